/*
 * Judges the board once a move has played out, and runs the routines that end a level. While
 * _decisionDue is set, DecideWhenSettled waits for actions, refills, goal flights and popups, then
 * CheckGameEnd picks Win, Continue, a reshuffle or nothing. Win records the level, pays the moves
 * left as stars, tracks the result and opens the popup, with its own path for a running bonus.
 * Lose is not picked by that check; cheatLose starts it. Once isGameOver is set, no further move
 * is judged.
 */
using System.Collections;
using MiniGames.M06DC;
using ORVGameEvent;
using Pebblix.Bonus;
using Pebblix.Services;
using Pebblix.Weekly;
using static Pebblix.Screens.GameUIManager;

namespace Pebblix.Board;

// The decision after each move, and the three ways in which a level ends.
public sealed partial class PebblixManager
{
    private const float SecondsPerStar = 0.1f;
    private const float SecondsAfterStars = 1;
    private const float SecondsBeforeContinue = 0.6f;
    private const float SecondsBeforeLose = 1;

    /// <summary>
    /// Set when a move awaits judgement and cleared just before CheckGameEnd runs.
    /// </summary>
    private bool _decisionDue;

    /// <summary>A move is still playing out, or has not been judged yet.</summary>
    public bool IsBusy => IsMoving || _decisionDue;

    /// <summary>
    /// Refills and goal flights are counted because several can overlap; the board rests only when
    /// both counts are back at zero.
    /// </summary>
    private bool IsMoving => isAction || _refills > 0 || _goalFlights > 0;

    public void PlusMoveFromPopup(int value)
    {
        AddMoveCount(value);

        // The move that ran out was never tested for a chain to follow it.
        _decisionDue = true;
    }

    public IEnumerator Win()
    {
        var bonus = RunningBonus;
        Config.NoAction = true;
        HideAdBreak();
        if (isFirstPlay)
        {
            // Must run before PassLevel raises currentLevel. A bonus is stored as the negative
            // number: at level 12 a normal win adds 12, a bonus win -12.
            Player.AddFirstLevelPassed(bonus is null ? Player.currentLevel : -Player.currentLevel);
        }

        // The popup opens once the moves left are paid, seconds from now, so its first frame need paint nothing.
        m_GameUIManager.PaintPopupAhead(PopUpType.WinNoPiggy);
        particalFireWorkAction(m_GameUIManager.Node);
        SoundMusicManager.playStarGoMove();
        if (bonus is null)
        {
            // The level counts as passed before the first wait, so the code below finds
            // currentLevel already one higher.
            PassLevel();
        }

        isGameOver = true;
        setNoneBoosterState();
        // The popup and the tracking wait until the stars are paid; NoAction stays on until then.
        yield return bonus is null ? PayMovesAsStars() : PayBonusMovesAsStars(bonus);

        Config.NoAction = false;
        TrackWin(bonus);
        if (FirebaseRemoteConfigMgr.interstitialEndLevel)
        {
            LogicAdsManager.showInterCompleteLevel(Player.currentLevel - 1, ShowWinPopup);
        }
        else
        {
            ShowWinPopup();
        }

        Config.countLevel++;
    }

    /// <summary>Out of moves: offers more.</summary>
    public IEnumerator Continue()
    {
        // Set before the wait, so that no booster or second judgement can start in the 0.6 seconds
        // before the popup.
        isGameOver = true;
        yield return Wait.Seconds(SecondsBeforeContinue);
        DropChain();
        m_GameUIManager.ShowPopUp(PopUpType.Continue, true);
        setNoneBoosterState();
    }

    public IEnumerator Lose()
    {
        yield return Wait.Seconds(SecondsBeforeLose);
        m_GameUIManager.ShowPopUp(PopUpType.Lose, true);
        isGameOver = true;
        setNoneBoosterState();
    }

    public void cheatWin()
    {
        // A running bonus is ended through its own event, not by starting Win here.
        if (RunningBonus is null)
        {
            StartRoutine(Win());
        }
        else
        {
            M06DC.onEndGame?.Invoke(true);
        }
    }

    public void cheatLose() => StartRoutine(Lose());

    public void cheatContinue() => StartRoutine(Continue());

    private static void PassLevel()
    {
        Player.currentLevel++;
        GameEventManager.instance.OnCompleteLevel();
        // Tracks only when at least one weekly object was collected.
        if (WeeklyChallengeHelper.Ins.wcGameplayIconHelper.GetQuantity() is >= 1 and var collected)
        {
            LogicTrackingManager.TrackCollectWcObject(collected);
        }
    }

    private static EventDispatcher.PushingStarModel OneStarFrom(Vector2 position) => new(position, 1, randomPos: false);

    private static IEnumerator PayBonusMovesAsStars(PebblixMiniGameUI bonus)
    {
        var bonusLevelUI = Scenes.Find<IngameUi>();
        // Read once, because the loop lowers MovingTurns as it pays. Without the bonus screen it
        // is 0, and only the closing wait remains.
        var target = bonusLevelUI?.countMovesManager.MovingTurns ?? 0;
        for (var i = 0; i < target; i++)
        {
            yield return Wait.Seconds(SecondsPerStar);
            if (bonusLevelUI?.countMovesManager is { MovingTurns: > 0 } moves)
            {
                bonusLevelUI.AddStar(OneStarFrom(moves.MovingTextPosition), false);
                moves.ModifyMovingTurnsBy(-1);
            }
        }

        bonus.SetupNextMiniGameLevel();
        PebblixMiniGameUI.SetFinishedCurrentBonusLevel(1);
        yield return Wait.Seconds(SecondsPerStar * target + SecondsAfterStars);
    }

    // The flights must land and a newer chain must play out before a move is judged. Under a popup the player may be
    // giving the level up, and it must not end a second way behind it.
    private void DecideWhenSettled()
    {
        if (_decisionDue && !IsMoving && !m_GameUIManager.HasOpenPopup)
        {
            // Cleared before judging, so that one move is judged once.
            _decisionDue = false;
            CheckGameEnd();
        }
    }

    private void CheckGameEnd()
    {
        // An endless game leaves here, so it is neither won nor reshuffled by this check.
        if (isGameOver || IsEndless)
        {
            return;
        }

        // The goals are tested before the moves, so reaching them with the very last move wins. A
        // stuck board matters only when moves are left.
        if (CheckBallsDone())
        {
            StartRoutine(Win());
        }
        else if (moveCount <= 0)
        {
            HideAdBreak();
            StartRoutine(Continue());
        }
        else if (CheckNoAvailableMove())
        {
            shuffleMap1();
            // shuffleMap2 waits until the shrinking that shuffleMap1 begins has had its time.
            After(ShuffleShrinkSeconds, shuffleMap2);
        }
    }

    private IEnumerator PayMovesAsStars()
    {
        var paysStars = Level.gameMode == LevelDesign.GameMode.Normal;
        // Fixed before the loop, since AddMoveCount lowers moveCount. With 5 moves the loop takes
        // 0.5 seconds and the closing wait 0.5 + 1. Other modes pay nothing and wait 1.1 seconds.
        var target = paysStars ? moveCount : 1;
        for (var i = 0; paysStars && i < target; i++)
        {
            yield return Wait.Seconds(SecondsPerStar);
            this.PostEvent(EventDispatcher.EventID.PushingStar, OneStarFrom(m_GameUIManager.GetMoveCountTxtPos()));
            AddMoveCount(-1);
        }

        if (PebblixMiniGameUI.DoesFinishCurrentBonusLevel())
        {
            PebblixMiniGameUI.SetFinishedCurrentBonusLevel(0);
        }

        yield return Wait.Seconds(SecondsPerStar * target + SecondsAfterStars);
    }

    private void TrackWin(PebblixMiniGameUI? bonus)
    {
        if (bonus is not null)
        {
            LogicTrackingManager.trackLevelWin(bonus.GetCurrentLevel() - 1, bonus.GetTotalMovesCount(), Config.BONUS_LEVEL_MODE);
            return;
        }

        // PassLevel has already moved on: after winning level 12, currentLevel is 13.
        var won = Player.currentLevel - 1;
        LogicTrackingManager.trackLevelWin(won, TotalMoveCount, "");
        LogicTrackingManager.trackingCompleteLV(won);
        LogicTrackingManager.TrackCompleteLevel(won);
        Log.Error($"Current level: {won}");
    }

    private void HideAdBreak() => m_GameUIManager.CountDownAdBreak?.HideAndResetDeltaTime();

    private void ShowWinPopup() => m_GameUIManager.ShowPopUp(PopUpType.WinNoPiggy, true);
}
