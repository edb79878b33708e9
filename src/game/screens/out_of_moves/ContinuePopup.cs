/*
 * Runs the choice at the end of a lost level: pay coins, watch a video or give up. Open fills the
 * popup for a main or a bonus level, and the first choice to succeed sets IsDecided, which shuts
 * out the others. Both ways of continuing meet in Continue, which plays the extra-moves animation,
 * grants the moves through it and then closes the popup.
 */
using EventTracking;
using Molvar.Ads;
using Pebblix.Board;
using Pebblix.Economy;
using Pebblix.Services;
using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>Offers more moves, for coins or for a video, when a level has run out of them.</summary>
public sealed class ContinuePopup(PopupFrame frame, ContinuePopupParts parts) : GiveUpPopup(frame, parts.Warning)
{
    public const int cost = 100;
    public const int ExtraMoves = 5;

    /// <summary>
    /// Holds the place until Open builds the real one, so the field is never null.
    /// </summary>
    private VideoContinues _videos = new(configured: 0);
    private bool isHideAds;

    private static PebblixManager Board => PebblixManager.Ins;

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        if (parts.Offers.SlideIn())
        {
            // The banner makes way only when an offer slides in, and isHideAds remembers that
            // Close has to bring it back.
            AdsManager.I.HideBanner();
            isHideAds = true;
        }

        var bonus = LevelInPlay.Bonus;
        LogicTrackingManager.trackOut_of_move(LevelInPlay.Mode);
        parts.BonusMessage.SetActive(bonus is not null);
        parts.MissingGoals.Node.SetActive(bonus is null);
        if (bonus is not null)
        {
            LogicTrackingManager.trackLevelLose(bonus.GetCurrentLevel(), bonus.GetTotalMovesCount(), Config.BONUS_LEVEL_MODE);
        }
        else
        {
            LogicTrackingManager.trackLevelLose(LevelInPlay.Number, Board.TotalMoveCount);
            parts.MissingGoals.Show(
                from goal in GoalShelf.GoalsOf(Board.CurrentLevelDesign)
                where goal.count > 0
                select new UIItemBallGoal.DataUIItemBallGoal(goal.id, goal.count));
        }

        // Built anew at each opening, so a changed remote configuration counts from the next one.
        _videos = new VideoContinues(FirebaseRemoteConfigMgr.continueWithVideo);
        RefreshVideoButton();
        // The popup opens as Only, whatever type the caller passed.
        base.Open(animated, TypePopup.Only);
    }

    public override void OpenDone()
    {
        base.OpenDone();
        parts.Offers.FillSavings();
    }

    public override void Close(bool animated = true)
    {
        if (isHideAds)
        {
            // Cleared at once, so a second Close does not show the banner again.
            isHideAds = false;
            AdsManager.I.ShowBanner();
        }

        base.Close(animated);
    }

    public static void showPopupShop() => PopupController.instance.LoadPopup(PopupController.PopupName.Shop);

    /// <summary>Locks nothing until the video has paid, since some failures never call back.</summary>
    public void ContinueForVideo()
    {
        if (IsDecided || !parts.VideoButton.isActive)
        {
            return;
        }

        LogicAdsManager.showRewardToGet5Move(() =>
        {
            // Checked again because the player may have paid or given up while the video was on
            // its way.
            if (!IsDecided)
            {
                Continue();
                _videos.Spend();
            }
        });
    }

    public void ContinueForCoins()
    {
        if (IsDecided)
        {
            return;
        }

        var player = SaveGameManager.Ins._userData;
        // A balance of exactly 100 is enough. With 99 the shop opens and nothing is decided, so
        // the player can come back and pay.
        if (player.GetCoin() < cost)
        {
            LogicTrackingManager.trackOut_Of_Coin();
            showPopupShop();
            return;
        }

        player.AddCoin(-cost, "countinue_add_5_moves", LevelInPlay.Bonus is null ? "" : Config.BONUS_LEVEL_MODE);
        LogicTrackingManager.trackCoinExtraMove(LevelInPlay.Mode);
        Continue();
        IAPGameManager.instance.updateAllUICoin();
        ResourceChangeTracking.TrackSinkDefault(ItemTypeSink.Continue, ItemIDSink.OutOfMove, cost, ItemType.Coin, LevelInPlay.Number);
    }

    protected override void OnCreate() => closeButton?.Clicked += GiveUp;

    /// <summary>
    /// Asked every frame, because a video may become available and the time to the reset runs on
    /// while the popup is open.
    /// </summary>
    protected override void OnFrame() => RefreshVideoButton();

    private static void GrantMoves()
    {
        // A bonus level's host revives its own game and is not told ExtraMoves; a main level gets
        // the moves first and then stops being over.
        if (LevelInPlay.Bonus is { } bonus)
        {
            bonus.CallMiniGame_ReviveGame();
        }
        else
        {
            Board.PlusMoveFromPopup(ExtraMoves);
            Board.isGameOver = false;
        }
    }

    private void Continue()
    {
        // Set before any animation starts, so a tap during the flight cannot pay or grant twice.
        IsDecided = true;
        SoundMusicManager.playVibrateLow();
        if (Warning.IsShown)
        {
            Warning.Shrink(Fly);
        }
        else
        {
            Fly();
        }

        // A warning on show shrinks away before this starts. The popup closes without its own
        // animation, as the flight has already ended the scene.
        void Fly() => parts.PlusMoves.Play(GrantMoves, () => Close(animated: false));
    }

    private void RefreshVideoButton()
    {
        // Read once, so the button, its icon and its caption agree within a frame.
        var usedUp = _videos.IsUsedUp;
        parts.VideoButton.SetEnabled(_videos.IsOffered && !usedUp && LogicAdsManager.checkAvailableRewardAds());
        parts.VideoIcon.SetActive(!usedUp);
        parts.VideoButton.m_Button.Look().Caption.Text = usedUp ? VideoContinues.TimeToReset : "Free";
    }
}
