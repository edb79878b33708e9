using System.Collections;
using Molvar.Ads;
using Molvar.Analytics;
using Pebblix.Economy;
using Sink = EventTracking.ItemIDSinkSkipTicket;

namespace Pebblix.Services;

public sealed partial class LogicAdsManager
{
    private const float BroadcastSeconds = 1;

    /// <summary>Told once a second whether a reward can be had.</summary>
    public static Action<bool>? OnUpdateRewardedAdStatus
    {
        get => Current.Value.RewardedStatus;
        set => Current.Value.RewardedStatus = value;
    }

    private static bool IsVideoReady => AdsManager.I.IsRewardAvailable() && AdsManager.HasInternet();

    /// <summary>On the level that brings skip tickets, none is spent before the player has been told of them.</summary>
    public static bool checkAvailableSkipTicketAds()
    {
        var first = FirebaseRemoteConfigMgr.levelStartShowingSkipTicketShop;
        return SkipTicketComp.checkSkipAds()
            && (CurrentLevel > first || (CurrentLevel == first && SkipTicketPopup.CheckOpenSkipTicketPopup()));
    }

    public static bool checkAvailableRewardAds() => IsVideoReady || checkAvailableSkipTicketAds();

    public static void checkAdsAvailableAndSetStatusButton(StatusButton statusButton)
    {
        if (checkAvailableRewardAds())
        {
            statusButton.enableButton();
        }
        else
        {
            statusButton.disableButton();
        }
    }

    /// <summary>Skip tickets do not count for this kind of button.</summary>
    public static void checkAdsAvailableAndSetStatusButtonCustom(StatusButonCustom statusButton)
    {
        if (IsVideoReady)
        {
            statusButton.enableButton();
        }
        else
        {
            statusButton.disableButton();
        }
    }

    /// <summary>Spends a skip ticket or shows a video. With neither to be had the callback never comes.</summary>
    /// <param name="callback">Told whether the reward was earned.</param>
    /// <param name="reason">Where it was asked for, for the reports.</param>
    /// <param name="id">What a ticket is reported as spent on: an <see cref="Sink"/>.</param>
    public static void showRewardAds(Action<bool>? callback, string reason, int id)
    {
        if (!claimSkipTicketAds(callback))
        {
            AdsManager.I.ShowRewardVideo(callback, reason);
            return;
        }

        if (string.IsNullOrEmpty(reason))
        {
            TrackingManager.instance.TrackEvent("Skip_use");
        }
        else
        {
            TrackingManager.instance.TrackEvent("Skip_use", new FieldMap { ["Param_location"] = reason });
        }

        SkipTicketShop.TrackUse(id);
    }

    public static bool claimSkipTicketAds(Action<bool>? callback)
    {
        if (!checkAvailableSkipTicketAds())
        {
            return false;
        }

        var left = --SaveGameManager.Ins._userData.nSkipTicket;
        MessageBus.Default.Publish(new SkipTicketPayload { AmountTicket = left });
        callback?.Invoke(true);
        return true;
    }

    public static void showWatchAdsToGetLive(Action? action) => showRewardGetXClaim(action, null, "Live: Add 1 live", (int)Sink.Get_Heart);

    public static void showRewardToGet5Move(Action? action) =>
        showRewardGetXClaim(action, null, "Play: Add 5 moves", (int)Sink.Get_Five_Move_To_Continue);

    public static void showAdsToGetCoins(Action? action) =>
        showRewardGetXClaim(action, null, "Shop: Watch Video To Get Coin", (int)Sink.Shop_Watch_Video_To_Get_Coin);

    public static void showAdsToGetBooster(Action? action, string tracking, int id) => showRewardGetXClaim(action, null, tracking, id);

    public static void ShowRVToSkipBonusLevel(Action<bool>? action) =>
        showRewardGetXClaim(() => action?.Invoke(true), () => action?.Invoke(false), "Play: Skip bonus level", (int)Sink.Skip_Bonus_Level);

    /// <summary>Runs one of the two actions, and puts off the next ad break either way.</summary>
    public static void showRewardGetXClaim(Action? action, Action? actionFail, string tracking, int id) => showRewardAds(
        rewarded =>
        {
            (rewarded ? action : actionFail)?.Invoke();
            resetDeltaTime();
        },
        tracking,
        id);

    public static void showAdsToGetCoinPiggyBank(Action? action) => showRewardAds(
        rewarded => (rewarded ? action : null)?.Invoke(),
        "Piggy Bank: Add coin to piggy bank",
        (int)Sink.Piggy_Bank_Add_Coin_To_Piggy_Bank);

    private static IEnumerator BroadcastAvailability()
    {
        while (true)
        {
            yield return Wait.Seconds(BroadcastSeconds);
            OnUpdateRewardedAdStatus?.Invoke(checkAvailableRewardAds());
        }
    }
}
