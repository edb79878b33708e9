/*
 * Offers two ways to more lives, and both refuse when the lives are full. A video adds one life in
 * its callback, while a refill takes the coins at once or leads to the shop when there are too
 * few. Each then announces the gain through ShowGain, closes the popup and tracks the source.
 * OnFrame keeps the buttons in step with the lives, and a repeating call updates the count and the
 * cooldown each second.
 */
using EventTracking;
using Pebblix.Services;
using static Pebblix.Frame.EventDispatcher;

namespace Pebblix.Economy;

/// <summary>Gives one life for a video, or refills the lives for coins.</summary>
/// <param name="gameplayUI">The level's tree, which tells where a refill was bought.</param>
public sealed class LivePopup(PopupFrame frame, LivePopup.Parts parts, Node gameplayUI) : GamePopup(frame)
{
    public const int m_Coin5Cost = 150;

    private const string SpendItem = "heart_item";
    private const float TicketEffectSeconds = 1;

    /// <summary>
    /// True from the tap on the video until the popup is enabled again, which blocks a second video
    /// and keeps OnFrame from enabling the button.
    /// </summary>
    private bool skipUpdateStatusAds;

    private static SaveGameManager Store => SaveGameManager.Ins;

    private static bool IsFull => Store.GetHeart() >= SaveGameManager.MaximumHeart;

    public void SwitchPopUp(bool noMoreLive) => parts.Title.Text = noMoreLive ? Config.noMoreLive : Config.getMoreLive;

    public void ClosePopup() => Close();

    public void onClickAds()
    {
        if (skipUpdateStatusAds || IsFull)
        {
            return;
        }

        skipUpdateStatusAds = true;
        // Noted at the tap for the callback, which closes the popup a second later if a ticket was
        // used and at once otherwise.
        var withTicket = SkipTicketComp.checkSkipAds();
        parts.Video.disableButton();
        LogicAdsManager.showWatchAdsToGetLive(() =>
        {
            Store.IncreaseHeart(1);
            ShowGain();
            HeartTrackingHelper.TrackClaim(ItemIDSource.HeartReward, 1, Store._userData.currentLevel);
            if (withTicket)
            {
                Tween.Delay(TicketEffectSeconds, ClosePopup).SetTarget(this);
            }
            else
            {
                ClosePopup();
            }
        });
    }

    public void onClickBuyCoin()
    {
        // The lives may have come back since the popup opened.
        if (IsFull)
        {
            return;
        }

        var player = Store._userData;
        // Exactly 150 coins are enough; with 149 the shop opens and nothing is spent.
        if (player.GetCoin() < m_Coin5Cost)
        {
            LogicTrackingManager.trackOut_Of_Coin();
            PopupController.instance.LoadPopup(PopupController.PopupName.Shop);
            return;
        }

        player.AddCoin(-m_Coin5Cost, SpendItem);
        this.PostEvent(EventID.UsingCoin);
        IAPGameManager.instance.updateAllUICoin();
        // Adds the full maximum whatever number of lives is left, so a cap on the total is up to
        // IncreaseHeart.
        Store.IncreaseHeart(SaveGameManager.MaximumHeart);
        ShowGain();
        Close();
        // An active level tree books the refill under TryAgain, an inactive one under Home.
        var (sink, source) = gameplayUI.ActiveInTree ? (ItemIDSink.TryAgain, ItemIDSource.TryAgain) : (ItemIDSink.Home, ItemIDSource.Home);
        HeartTrackingHelper.TrackBuy(SaveGameManager.MaximumHeart, sink, source, player.currentLevel, m_Coin5Cost);
    }

    protected override void OnCreate()
    {
        closeButton?.Clicked += ClosePopup;
        parts.Video.m_Button.Clicked += onClickAds;
        parts.Refill.Clicked += onClickBuyCoin;
    }

    protected override void OnEnable()
    {
        // A failed video never calls back.
        skipUpdateStatusAds = false;
        UpdateHeartText();
        StartRepeating(nameof(UpdateHeartText), UpdateHeartText, 1, 1);
        var isOut = Store.GetHeart() == 0;
        SwitchPopUp(isOut);
        if (isOut)
        {
            LogicTrackingManager.trackOut_of_live();
        }
    }

    protected override void OnDisable()
    {
        CancelRepeating(nameof(UpdateHeartText));
        // Drops the delayed close of a ticket video, which could otherwise shut the popup after it
        // has been opened again.
        this.KillTweens();
    }

    protected override void OnFrame()
    {
        // Checked each frame because lives also come back with time while the popup is open.
        parts.Refill.Interactable = !IsFull;
        if (skipUpdateStatusAds || IsFull)
        {
            parts.Video.disableButton();
        }
        else
        {
            LogicAdsManager.checkAdsAvailableAndSetStatusButton(parts.Video);
        }
    }

    private void UpdateHeartText() => (parts.Count.Text, parts.Cooldown.Text) = ($"{Store.GetHeart()}", Store.TimeToNextHeart());

    /// <summary>
    /// Call it after the lives have been raised: the UsingHeart event makes the LivesReadout
    /// displays read the count again.
    /// </summary>
    private void ShowGain()
    {
        UpdateHeartText();
        this.PostEvent(EventID.UsingHeart);
        SoundMusicManager.playVibrateLow();
    }

    /// <summary>The popup's objects.</summary>
    public sealed record Parts(Label Title, Label Count, Label Cooldown, Button Refill, StatusButton Video);
}
