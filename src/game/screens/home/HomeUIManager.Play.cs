using Molvar.Ads;
using ORVGameEvent;
using Pebblix.Board;
using Pebblix.Bonus;
using Pebblix.Services;
using Pebblix.Weekly;
using static Pebblix.Frame.PopupController;

namespace Pebblix.Screens;

// The ways from the map into a level.
public sealed partial class HomeUIManager
{
    private const float PaintAheadAfterOpening = 0.5f;

    /// <summary>Ends the start-up: a new player goes straight into level 1, even without a life.</summary>
    public void SetUpGame()
    {
        if (MapProgress.SavedLevel < 2)
        {
            OnPlayButtonClicked();
            Store.IncreaseHeart(-1);
        }
    }

    /// <summary>Starts the current level for a life, or offers lives when there is none.</summary>
    public void playGame()
    {
        var isFree = Store.isUnlimitHeartTime();
        if (!isFree && Store.GetHeart() <= 0)
        {
            Popups.LoadPopup(PopupName.Lives);
            return;
        }

        screen.EntryAnimation.saveVector();
        OnPlayButtonClicked();
        if (!isFree)
        {
            Store.IncreaseHeart(-1);
        }
    }

    /// <summary>Whether a lucky chest is to be offered before the current level.</summary>
    public bool checkChest() => LuckyChestManager.checkChest(MapProgress.SavedLevel) && !Store.checkHasKey() && !MapProgress.IsAtBonusLevel;

    /// <summary>Has what the map's Play opens readied ahead, as far as it can be before the press.</summary>
    public void ReadyPlayAhead()
    {
        if (!checkChest())
        {
            Popups.GetPopupTranform(PopupName.Goals).Require<GoalsPopup>().ReadyAhead();
        }
    }

    public void OnPlayButtonClicked()
    {
        var goals = PrepareLevel();
        AdsLimiter.ResetLimitInter(AdsLimitType.AdBreak);
        if (goals.checkBonusLevel && PebblixMiniGameUI.instance is { } bonusHost)
        {
            LogicTrackingManager.trackLevelStart(bonusHost.GetCurrentLevel(), Config.BONUS_LEVEL_MODE);
            WeeklyChallengeHelper.Ins.OnPlayGame();
            OnPlayMinigameClicked();
        }
        else
        {
            GameEventManager.instance.OnPlayGame();
            WeeklyChallengeHelper.Ins.OnPlayGame();
            LogicTrackingManager.trackLevelStart(currentUserLevel, "");

            // First, so that the level screen is listening when the board announces the difficulty.
            _gameUI.SetActive(true);
            var board = PebblixManager.Ins;
            board.initLevel(board.DefaultLevelDesign ?? throw new InvalidOperationException("The level was not prepared."));
            homeTree.SetActive(false);
        }

        // Play can be pressed while the map slides away, and the player must not come back to a hidden page.
        screen.Navigation.Manager.GoToHomeView();
        screen.LeaderboardPage.SetActive(false);
        TrevinAdsAdapter.OnTryInit();
    }

    public void OnPlayMinigameClicked()
    {
        _gameUI.SetActive(true);
        homeTree.SetActive(false);
        this.PostEvent(EventDispatcher.EventID.ChangeDifficultColor, (int)LevelDesign.Difficult.Normal);
        PebblixMiniGameUI.instance?.PlayMiniGame();
    }

    /// <summary>Opening the goals popup rolls the goals and chooses between main and bonus level, so it opens unseen if need be.</summary>
    private static GoalsPopup PrepareLevel()
    {
        var goals = Popups.GetPopupTranform(PopupName.Goals).Require<GoalsPopup>();
        if (!goals.Node.ActiveSelf)
        {
            goals.Open(animated: false);
            goals.Close(animated: false);
        }

        return goals;
    }

    private void OnPlayPressed()
    {
        if (!_keyChestDue && screen.PlayButton.IsPlayable())
        {
            Popups.LoadPopup(checkChest() ? PopupName.ChestRush : PopupName.Goals);

            // While the player reads the goals, so that the level's first frame paints little; once the popup has grown open,
            // since its background is one large picture that takes a frame's spare time alone.
            Tween.Delay(PaintAheadAfterOpening, levelScreen.PaintAhead).SetTarget(this);
        }
    }
}
