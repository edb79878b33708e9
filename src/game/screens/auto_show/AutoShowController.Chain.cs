using System.Collections;
using Molvar.Ads;
using ORVGameEvent;
using Pebblix.Economy;
using Pebblix.Services;
using Pebblix.SocialCore;
using Pebblix.SocialScreens;
using SocialServices.Demo.Advance;
using static Pebblix.Frame.PopupController;
using static Pebblix.Frame.TimeFromEventHelper;

namespace Pebblix.Screens;

// The list itself. Each entry answers whether it has started something.
public sealed partial class AutoShowController
{
    public const string RemoveAdsNewDayKey = "REMOVE_ADS_NEW_DAY";
    public const string BeginnerBundleNewDayKey = "BEGINNER_BUNDLE_NEW_DAY";
    public const string RATING_KEY = "RateShow";

    private const int LastLevelWithoutBeginnerBundle = 14;
    private const int LastLevelWithoutRating = 10;
    private const float OpeningDelay = 0.5f;

    // A popup that opens by itself need not open in the very frame that it falls due, so it waits behind the shield until what
    // it shows is painted ahead, in the spare time of a few drawings: its first frame would otherwise paint all of it at once,
    // 10 to 25 ms. The scene's popups are built behind the loading screen, before anything could paint them.
    private const float MostSecondsPaintingBeforeOpening = 0.5f;

    private static SaveGameManager Store => SaveGameManager.Ins;

    private static PopupController Popups => PopupController.instance;

    private void CheckAndShowEffectPopup()
    {
        // A popup keeps its callback, and may be closed during a level. Fly-ins that a quit cuts short call back too.
        if (!homeUIManager.Node.ActiveInTree || Stage.Current.HasQuit)
        {
            return;
        }

        if (CheckAndShowFreeCashOffer() || CheckAndShowFreeCashLinked() || CheckAndPlayStars() || CheckAndUnlockLevel() || CheckAndFlyKey())
        {
            IsPlayAction = true;
        }
        else if (CheckAndShowKeyFound() || CheckAndShowKeyLost() || CheckAndShowGift() || CheckAndShowGameEvent()
            || CheckAndShowPiggyBankNotification() || CheckAndShowRemovedAds() || CheckAndShowBeginnerBundle() || CheckAndShowGacha()
            || CheckAndShowSkipTicketShop() || CheckAndShowJoinATeam())
        {
            IsPlayAction = true;
            IsRate = false;
        }
        else if (IsRate && CheckAndShowRate())
        {
            IsPlayAction = true;
        }
        else
        {
            // Nothing more opens by itself: the player may press Play at any moment.
            homeUIManager.ReadyPlayAhead();
        }
    }

    private bool CheckAndShowFreeCashOffer()
    {
        if (!FreeCashManager.I.CanAutoShowFreeCashOffer())
        {
            return false;
        }

        FreeCashPopup.currentShowType = FreeCashPopup.ShowType.auto_show;
        SessionFlag.Enable = false;
        return Show(PopupName.Freecash);
    }

    private bool CheckAndShowFreeCashLinked() => FreeCashManager.I.CanShowFreeCashClaimed() && Show(PopupName.FreecashLinked);

    private bool CheckAndPlayStars()
    {
        if (!IsStarFountain)
        {
            return false;
        }

        IsStarFountain = false;
        var chest = homeUIManager.HomeView.StarChestManager;
        var gain = chest.GetCurrentStarChestAmount() - chest.prevStarChestAmount;
        if (gain <= 0)
        {
            // The bar may still lag behind an earlier addition, and the chest opens only with a full bar.
            homeUIManager.ShowStarProgress();
            return false;
        }

        AnimationController.instance.StarFountainController.Action = ResetCheckAction;
        AnimationController.instance.PlayStarFountain(homeUIManager.ShowStarProgress, gain);
        return true;
    }

    private bool CheckAndUnlockLevel() => homeUIManager.IsInit && homeUIManager.animationNextLevel();

    private bool CheckAndFlyKey()
    {
        var due = IsLuckyChestAddOneKey && Store.isTimer();
        IsLuckyChestAddOneKey = false;
        if (due)
        {
            AnimationController.instance.KeyFountainController.Action = ResetCheckAction;
            AnimationController.instance.PlayKeyFountain(homeUIManager.UpdateChestProgress, homeUIManager.CheckKeyDone());
        }

        return due;
    }

    private bool CheckAndShowKeyFound() => homeUIManager.checkKey() && Arm(PopupName.KeyRush);

    private bool CheckAndShowKeyLost()
    {
        if (!IsLuckyChestLose || !Arm(PopupName.KeyLost))
        {
            return false;
        }

        ActionLuckyChestLose?.Invoke();
        AnimationController.instance.DisableKey();
        (IsLuckyChestLose, ActionLuckyChestLose) = (false, null);
        return true;
    }

    private bool CheckAndShowGift() => homeUIManager.IsGiftDue() && Show(PopupName.RewardChest);

    private bool CheckAndShowGameEvent()
    {
        var due = GameEventManager.instance.GetGameEvents([GameEventConstant.WEEKLY_CHALLENGE])
            .FirstOrDefault(gameEvent => gameEvent.CheckAutoShow(homeUIManager.EnterHomeCount));
        if (due is not null)
        {
            AfterShieldedPause(due.Show, due.ReadyToShow());
        }

        return due is not null;
    }

    private bool CheckAndShowPiggyBankNotification() =>
        !Store.CheckPiggyBankIsReady()
        && MapProgress.SavedLevel > HomeUIManager.LastLevelWithoutPiggyBank
        && Show(PopupName.PiggyBankNotification);

    private bool CheckAndShowRemovedAds() =>
        MapProgress.SavedLevel > FirebaseRemoteConfigMgr.levelStartShowingInter
        && homeUIManager.EnterHomeCount > 0
        && !Store.checkBuyRemoveAds()
        && ShowOnceADay(PopupName.RemoveAds, RemoveAdsNewDayKey);

    private bool CheckAndShowBeginnerBundle() =>
        MapProgress.SavedLevel > LastLevelWithoutBeginnerBundle
        && homeUIManager.EnterHomeCount > 0
        && !Store.checkBuyNewFriendOffer()
        && ShowOnceADay(PopupName.NewFriends, BeginnerBundleNewDayKey);

    private bool CheckAndShowGacha()
    {
        var due = GachaManager.InstanceOrNull is { } gacha && gacha.CheckGachaAvailableAndActive() && gacha.CheckOpenedNewDay()
            && !_justOpenGacha && !gacha.OnSkipShow && Arm(PopupName.Gacha);
        if (due)
        {
            _justOpenGacha = true;
            AfterShieldedPause(() => Popups.LoadPopup(PopupName.Gacha), Popups.GetPopupTranform(PopupName.Gacha));
        }

        return due;
    }

    private bool CheckAndShowSkipTicketShop() =>
        MeetConditionToExecuteNextEvent(SkipTicketPopup.SkipTicketResetKey)
        && SkipTicketShop.checkAvailableSkipTicketShop()
        && Show(PopupName.SkipTicket);

    private bool CheckAndShowJoinATeam()
    {
        if (MapProgress.SavedLevel < DataSocialController.instance.GetLevelToShowTeamChat()
            || JoinATeamPopup.isJoin()
            || !FirebaseManager.IsLoggedIn)
        {
            return false;
        }

        if (SocialGuildManager.instance.HasGuild)
        {
            JoinATeamPopup.Save();
            return false;
        }

        return Show(PopupName.JoinATeam);
    }

    private bool CheckAndShowRate() =>
        MapProgress.SavedLevel > LastLevelWithoutRating
        && Config.countLevel >= 1
        && !RatingCotroller.isRated()
        && PublisherSettings.Current.CanRate
        && ShowOnceADay(PopupName.Rate, RATING_KEY);

    /// <summary>Has a popup continue the chain as it closes; false when the scene has no such popup.</summary>
    private bool Arm(PopupName name)
    {
        var popup = Popups.FindPopup(name);
        popup?.SetCallBackAfterClose(ResetCheckAction);
        return popup is not null;
    }

    private bool Show(PopupName name)
    {
        var armed = Arm(name);
        if (armed)
        {
            OpenPainted(name);
        }

        return armed;
    }

    private void OpenPainted(PopupName name)
    {
        var popup = Popups.GetPopupTranform(name);
        Renderer.PaintAhead(popup, soon: true);
        if (!Renderer.IsPaintingAheadFor(popup))
        {
            Popups.LoadPopup(name);
            return;
        }

        TurnOnShield();
        StartRoutine(OpenOncePainted(popup, () => Popups.LoadPopup(name)));
    }

    private IEnumerator OpenOncePainted(Node popup, Action open)
    {
        var givingUpAt = Time.UnscaledElapsed + MostSecondsPaintingBeforeOpening;
        yield return Wait.Until(() => !Renderer.IsPaintingAheadFor(popup) || Time.UnscaledElapsed > givingUpAt);
        open();
    }

    private bool ShowOnceADay(PopupName name, string dayKey)
    {
        var shown = MeetConditionToExecuteNextEvent(dayKey) && Show(name);
        if (shown)
        {
            OnEventExecute(dayKey);
        }

        return shown;
    }

    /// <param name="shown">What will open, which is painted ahead meanwhile; if it is not painted by the end of the pause, the
    /// shield stays until it is, as for a popup that opens at once.</param>
    private void AfterShieldedPause(Action open, Node? shown = null)
    {
        if (shown is not null)
        {
            Renderer.PaintAhead(shown, soon: true);
        }

        TurnOnShield();
        Tween.Delay(OpeningDelay, () =>
        {
            if (shown is not null && Renderer.IsPaintingAheadFor(shown))
            {
                StartRoutine(OpenOncePainted(shown, Open));
                return;
            }

            Open();
        }).SetTarget(this);

        void Open()
        {
            TurnOffShield();
            open();
        }
    }
}
