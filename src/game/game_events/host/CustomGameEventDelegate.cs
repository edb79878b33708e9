/*
 * Connects the event framework to the game's balances, analytics, ads and loading panel. A claim
 * enters through OnGetRewards, which blocks the home screen, passes each reward to Grant and hands
 * the collected pictures to the fly-in animation. When that animation ends, EndGrant lifts the
 * block and lets the auto-show chain go on. The flag _isPaying spans this whole path, and
 * isPlayingAnim also covers rewards that still float before their grant.
 */
using EventTracking;
using Molvar.Ads;
using Molvar.Analytics;
using OrvaneLibs;
using ORVGameEvent.DynamicReward;
using Pebblix.Economy;
using Pebblix.GameEvents;
using Pebblix.Screens;
using Pebblix.Services;
using static Pebblix.Economy.UIItemReward;

namespace ORVGameEvent;

/// <summary>The game's side of the host port. It turns reward codes into balances, reports and a fly-in.</summary>
public sealed class CustomGameEventDelegate(CustomRewardItemList _customRewardItemList) : Component, IGameEventManager
{
    private const ItemIDSource Source = ItemIDSource.WeeklyChallenge;
    private const float MinutesPerHour = 60;

    /// <summary>
    /// Ties a booster's code to the balance it raises, the picture that flies in and the item named
    /// in analytics. Grant handles a booster only if it has a row here.
    /// </summary>
    private static readonly Dictionary<string, (GameBooster.BoosterType Balance, TypeReward Look, ItemType Item)> Boosters = new()
    {
        [RewardCodes.Hammer] = (GameBooster.BoosterType.Hammer, TypeReward.hammer, ItemType.Hammer),
        [RewardCodes.Broom] = (GameBooster.BoosterType.Broom, TypeReward.broom, ItemType.Broom),
        [RewardCodes.Shuffle] = (GameBooster.BoosterType.Shuffle, TypeReward.shuffle, ItemType.Shuffle),
        [RewardCodes.Fan] = (GameBooster.BoosterType.Fan, TypeReward.fan, ItemType.Fan),
    };

    private bool _isPaying;

    /// <summary>A grant's fly-in is under way; its end lowers the home screen's shield and resumes the auto-show chain.</summary>
    /// <remarks>It holds from the claim on: several rewards are still floating when the claim panel reports that it has closed.</remarks>
    public bool isPlayingAnim => _isPaying || GameEventFloatingReward.Instance is { OwesGrant: true };

    private static Pebblix.SaveGameManager.UserData Player => Pebblix.SaveGameManager.Ins._userData;

    private static AutoShowController AutoShow => AutoShowController.instance;

    /// <summary>
    /// One below the saved level, so a saved 1 is reported as 0. The claim reports in Grant use the
    /// saved number unshifted.
    /// </summary>
    public int GetCurrentLevel() => Player.currentLevel - 1;

    public void TrackEvent(string eventName, FieldMap? parameters) => TrackingManager.instance.TrackEvent(eventName, parameters ?? []);

    public void OnGetRewards(IReadOnlyList<(string Code, int Amount)> rewards, GameEvent? fromGameEvent)
    {
        // The items bob in an endless loop, which has to be stopped before the rewards fly in.
        _customRewardItemList.KillItemRewardsAnim();
        AutoShow.IsPlayAction = true;
        AutoShow.TurnOnShield();
        // Set before the animation starts, so that an EndGrant called at once would still leave it
        // false.
        _isPaying = true;
        Log.Info("game event get reward anim");

        var identity = fromGameEvent?.GameEventType();
        var flyIn = new List<UIItemRewardData>();
        foreach (var (code, amount) in rewards)
        {
            Log.Info($"game event reward {code}: {amount} from {identity?.Name} or {identity?.Id}");
            Grant(code, amount, flyIn);
        }

        // EndGrant is the only place that lowers the shield again, so the callback must also come
        // for an empty list, as when a claim holds nothing but skip tickets.
        AnimationController.instance.PlayReceivingRewardAnim(flyIn, EndGrant, AnimationController.TypeTarget.Home);
    }

    public void SetEnableBannerAds(bool enable)
    {
        if (enable)
        {
            AdsManager.instance.ShowBanner();
        }
        else
        {
            AdsManager.instance.HideBanner();
        }
    }

    public void ShowLoadingPanel(string message) => RestorePanel.instance.Show(message);

    public void HideLoadingPanel() => RestorePanel.instance.InstantHide();

    /// <summary>
    /// Registers this component as the framework's host, so it has to be created before an event
    /// calls on the game.
    /// </summary>
    protected override void OnCreate() => GameEventManager.Delegate = this;

    // Coins and unlimited lives are credited by the fly-in, as they land.
    private static void Grant(string code, int amount, List<UIItemRewardData> flyIn)
    {
        var level = Player.currentLevel;
        // A code that matches no case grants nothing and raises no error; the log line in
        // OnGetRewards is its only trace.
        switch (code)
        {
            case RewardCodes.Coins:
                AddToEntry(flyIn, TypeReward.coin, amount);
                BoosterTrackingHelper.TrackClaim(Source, ItemType.Coin, amount, level);
                break;
            case RewardCodes.UnlimitedLives:
                // The amount is in minutes and the picture counts hours: 90 becomes 1.5. The
                // report below keeps the minutes.
                AddToEntry(flyIn, TypeReward.heart, amount / MinutesPerHour);
                HeartTrackingHelper.TrackClaim(Source, amount, level, isTime: true);
                break;
            // Only reported here, because the weekly challenge credits and pictures this item
            // itself.
            case RewardCodes.DoubleCollect:
                BoosterTrackingHelper.TrackClaim(Source, ItemType.DoubleCollectObj, amount, level, isTime: true);
                break;
            case RewardCodes.SkipTicket:
                Player.AddSkipTicket(amount);
                BoosterTrackingHelper.TrackClaim(Source, ItemType.SkipTicket, amount, level);
                break;
            // Credited at once, unlike coins, so the fly-in is only a picture. Two rewards of the
            // same booster fly as two entries.
            case var _ when Boosters.TryGetValue(code, out var booster):
                flyIn.Add(new UIItemRewardData(booster.Look, amount));
                Player.IncreaseBooster(booster.Balance, amount);
                BoosterTrackingHelper.TrackClaim(Source, booster.Item, amount, level);
                break;
        }
    }

    /// <summary>
    /// Merges rewards of one kind into a single picture: coins of 100 and 50 fly in as one entry of
    /// 150.
    /// </summary>
    private static void AddToEntry(List<UIItemRewardData> flyIn, TypeReward kind, float total)
    {
        if (flyIn.Find(entry => entry.TypeReward == kind) is { } entry)
        {
            entry.Total += total;
        }
        else
        {
            flyIn.Add(new UIItemRewardData(kind, total));
        }
    }

    private void EndGrant()
    {
        // Cleared before the chain resumes, so that anything asking isPlayingAnim from then on no
        // longer sees this grant.
        _isPaying = false;
        AutoShow.TurnOffShield();
        AutoShow.ResetCheckAction();
    }
}
