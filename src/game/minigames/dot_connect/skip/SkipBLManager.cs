/*
 * Offers to skip a bonus level and carries the skip out. SetupSkipButton decides whether the
 * button shows and whether it asks for a video or for coins; a click then follows that stored
 * choice. Both ways end in Skip, which raises M06DC.onEndGame as a win. The videos used are
 * counted in Prefs, and CheckRVAvailable sets the count back to 0 when the time helper allows it.
 */
using Pebblix;
using Pebblix.Bonus;
using Pebblix.Services;

namespace MiniGames.M06DC;

/// <summary>The button that ends a bonus level as a win, for a video or else for coins.</summary>
public sealed class SkipBLManager(
    IngameUi ingameUI, Node coinSection, Node videoSection, Label coinNumber, StatusIconButton skipButtonStatus, Node? skipTicketComp)
    : Component
{
    private const string rvCountString = "RV_COUNT_BONUS_LEVEL";
    private const string rvTimeResetKey = "RV_RESET_BONUS_LEVEL";

    /// <summary>A daily allowance of this many videos or more is no limit.</summary>
    private const int Unlimited = 100;

    /// <summary>Chosen at the set-up, and kept until the next.</summary>
    private bool isRVAvailable;

    public void SetupSkipButton()
    {
        var from = PebblixMiniGameUI.LevelToStartSkip;
        // With a start level of 5, the button is hidden at bonus level 4 and shown at 5. Zero or
        // less hides it at every level.
        Node.SetActive(from > 0 && PebblixMiniGameUI.GetDataMiniGame() >= from);
        if (!Node.ActiveSelf)
        {
            return;
        }

        // Undoes a disabled state that an earlier ad status may have left.
        EnableButton(true);
        isRVAvailable = CheckRVAvailable();
        videoSection.SetActive(isRVAvailable);
        skipTicketComp?.SetActive(isRVAvailable);
        coinSection.SetActive(!isRVAvailable);
        coinNumber.Text = $"{PebblixMiniGameUI.CoinToSkip}";
    }

    public void OnSkipButtonClick()
    {
        if (M06DC.gameState == M06DC.GameState.Pausing)
        {
            return;
        }

        if (isRVAvailable)
        {
            SkipByRV();
        }
        else
        {
            SkipByCoins();
        }
    }

    /// <summary>Follows whether a video can be had, also while the button asks for coins.</summary>
    public void EnableButton(bool isEnable) => skipButtonStatus.SetEnabled(isEnable);

    protected override void OnCreate() => skipButtonStatus.m_Button.Clicked += OnSkipButtonClick;

    /// <summary>
    /// Subscribed only while enabled; OnDisable must mirror this, since the event is static.
    /// </summary>
    protected override void OnEnable() => LogicAdsManager.OnUpdateRewardedAdStatus += EnableButton;

    protected override void OnDisable() => LogicAdsManager.OnUpdateRewardedAdStatus -= EnableButton;

    private static bool CheckRVAvailable()
    {
        // The reset must come before the count is read below, or an old count would still use up
        // the allowance.
        if (TimeFromEventHelper.MeetConditionToExecuteNextEvent(rvTimeResetKey))
        {
            Prefs.SetInt(rvCountString, 0);
        }

        var allowance = PebblixMiniGameUI.RvNumberPerDay;
        // With an allowance of 3, counts 0 to 2 pass and 3 does not; with 100, the count no longer
        // matters. Either way a video must be ready.
        return (Prefs.GetInt(rvCountString) < allowance || allowance >= Unlimited) && LogicAdsManager.checkAvailableRewardAds();
    }

    private static void Skip()
    {
        LogicTrackingManager.TrackBonusLevelSkip();
        MiniGameVibrateManager.TriggerLightImpact();
        M06DC.onEndGame?.Invoke(true);
    }

    private void SkipByRV() => LogicAdsManager.ShowRVToSkipBonusLevel(watched =>
    {
        // A late reward must not win a later board.
        if (watched && !IsDestroyed)
        {
            // Counted only after a watched video, so breaking one off uses up nothing.
            Prefs.SetInt(rvCountString, Prefs.GetInt(rvCountString) + 1);
            TimeFromEventHelper.OnEventExecute(rvTimeResetKey);
            Skip();
        }
    });

    private void SkipByCoins()
    {
        var (player, price) = (SaveGameManager.Ins._userData, PebblixMiniGameUI.CoinToSkip);
        // A balance equal to the price is enough. With less, the shop opens and the level goes on.
        if (player.GetCoin() < price)
        {
            LogicTrackingManager.trackOut_Of_Coin();
            PopupController.instance.LoadPopup(PopupController.PopupName.Shop);
            return;
        }

        player.AddCoin(-price, "skip_bonus_level", Config.BONUS_LEVEL_MODE);
        BoosterTrackingHelper.TrackSkipBonusLevelWithCoin(price, PebblixMiniGameUI.GetDataMiniGame());
        // Read after the deduction, so the screen shows the new balance.
        ingameUI.SetCoinAndUpdateCoinText(player.GetCoin());
        Skip();
    }
}
