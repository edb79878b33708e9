/*
 * Starts main and bonus levels and plays the main board through the pointer. Begin and BeginBonus
 * first clear away the old screens with LeaveEverything, then set the saved level and show the
 * game screen before the new board is started. Play is the loop behind both ways of playing: it
 * waits for the board to rest, asks whether it is over and takes one turn, which follows a
 * tutorial, dismisses a popup or links the chain that ChainPicker chose. The state lives in the
 * game's own static objects, so a player can be made at any time.
 */
using Pebblix.Board;
using Pebblix.Bonus;
using Pebblix.Frame;
using Pebblix.Screens;

namespace Pebblix.Driver;

/// <summary>Plays the main board with the pointer.</summary>
internal sealed class LevelPlayer(GameRun game)
{
    private const double PatienceSeconds = 30;
    private const double PauseSeconds = 0.5;
    private const int MostTurnsWithoutAMove = 40;
    private const int MostMoves = 1000;

    /// <summary>A move is playing out, or the board is sliding in.</summary>
    public static bool IsBusy => Board.IsBusy || Screen.Parts.BoardSlide.IsTweening();

    /// <summary>
    /// Needs pieces as well as a design, so a level that has been set but not yet dealt counts as
    /// not up.
    /// </summary>
    public static LevelDesign LevelOnScreen =>
        PebblixManager.InstanceOrNull is { CurrentLevelDesign: { } level, Pieces.Count: > 0 }
            ? level
            : throw new CommandException("no level is up");

    /// <summary>
    /// A GameCompliment does not count as cover, so turns go on beneath it.
    /// </summary>
    public static bool IsCovered => Sight.All().Exists(one => one.Popup is not (null or GameCompliment));

    private static PebblixManager Board => PebblixManager.Ins;

    private static GameUIManager Screen => Board.GameUIManager;

    public void Begin(int number, LevelDesign design) => game.Stage.Run(() =>
    {
        var board = LeaveEverything();
        SaveGameManager.Ins._userData.currentLevel = number;
        // When this number also carries a bonus level, that one is marked finished; BeginBonus
        // marks it unfinished instead.
        PebblixMiniGameUI.SetFinishBonusLevel(PebblixMiniGameUI.IsBonuslevel(number));
        board.SetUpGoalsFromHome(design);
        Screen.Node.SetActive(true);
        // The board is started from the default design if SetUpGoalsFromHome left one, and from
        // the given design otherwise.
        board.initLevel(board.DefaultLevelDesign ?? design);
    });

    /// <summary>Starts a bonus level as the one before the first main level that carries any.</summary>
    public void BeginBonus(int number) => game.Stage.Run(() =>
    {
        LeaveEverything();
        SaveGameManager.Ins._userData.currentLevel = Math.Max(1, PebblixMiniGameUI.StartAtLevel);
        PebblixMiniGameUI.SetDataMiniGame(number);
        PebblixMiniGameUI.SetFinishBonusLevel(false);
        Screen.Node.SetActive(true);
        PebblixMiniGameUI.instance?.PlayLevel(number);
    });

    public void Link(IEnumerable<Cell> cells)
    {
        Hold(cells);
        game.Hand.Release();
    }

    public void Hold(IEnumerable<Cell> cells)
    {
        // Read only for its exception, so that a hold without a level fails with a clear message
        // before the pointer moves.
        _ = LevelOnScreen;
        game.Hand.Hold([.. cells.Select(cell => Camera.WorldToView(Board.WorldPositionOf(cell)))]);
    }

    public void Settle() => StepUntil(() => !IsBusy);

    /// <summary>Plays until the level's last popup, or the ad before it, is up. True for a win.</summary>
    public bool PlayToTheEnd()
    {
        Play(() => Board.isGameOver);
        // The result of this wait is dropped: if no popup comes within 30 seconds, the win or loss
        // is still read from the goals.
        game.StepUntil(() => Screen.HasOpenPopup || IsCovered, PatienceSeconds, allowRealTime: false);
        game.Wait(PauseSeconds);
        return Board.CheckBallsDone();
    }

    /// <summary>Answers the moves made, and stops short of the celebration.</summary>
    public int PlayUntilGoalsAreMet()
    {
        Play(() => Board.CheckBallsDone() || Board.isGameOver);
        return Board.TotalMoveCount;
    }

    /// <summary>
    /// Fails before it changes anything if the game has not started. It leaves the game screen
    /// hidden, so a caller must show it again.
    /// </summary>
    private static PebblixManager LeaveEverything()
    {
        var board = PebblixManager.InstanceOrNull ?? throw new CommandException("the game has not started");
        PebblixMiniGameUI.instance?.CallMiniGame_ExitGame();
        Screen.Node.SetActive(false);
        Screen.Node.Parent?.Find("Home")?.SetActive(false);
        foreach (var popup in Scenes.FindAll<GamePopup>(includeInactive: true).Where(popup => popup.Node.ActiveSelf))
        {
            popup.Node.SetActive(false);
        }

        // Left over from the old level, NoAction would keep TakeTurn from linking and Tutorial
        // would send it after a booster.
        Config.IsPopup = Config.NoAction = Config.Tutorial = false;
        return board;
    }

    private void Play(Func<bool> isOver)
    {
        if (!game.StepUntil(() => PebblixManager.InstanceOrNull?.Pieces.Count > 0, PatienceSeconds, allowRealTime: false))
        {
            throw new CommandException("no level is up");
        }

        // A move resets the count to 0 and the loop then adds 1, so after a move 39 turns in a row
        // without another end the play; at the start it takes 40. The cap of 1000 moves ends
        // levels that keep moving but never finish.
        for (var idleTurns = 0; idleTurns < MostTurnsWithoutAMove && Board.TotalMoveCount < MostMoves; idleTurns++)
        {
            // An open popup also ends the wait, since the board may stay busy until TakeTurn has
            // dismissed it.
            StepUntil(() => isOver() || !IsBusy || Screen.HasOpenPopup);
            if (isOver())
            {
                return;
            }

            var movesBefore = Board.TotalMoveCount;
            TakeTurn();
            idleTurns = Board.TotalMoveCount > movesBefore ? 0 : idleTurns;
        }

        throw new CommandException("the level does not come to an end");
    }

    private void TakeTurn()
    {
        if (Config.Tutorial)
        {
            FollowBoosterTutorial();
        }
        else if (IsCovered)
        {
            new DismissCommand(game).Dismiss();
        }
        else if (!Config.NoAction && new ChainPicker(Board.Pieces, LevelOnScreen).Best() is { Count: > 0 } chain)
        {
            Link(chain);
            // A link that set isAction needs no pause, as Play waits for the board before the next
            // turn. Otherwise the pause below gives the game time to change.
            if (Board.isAction)
            {
                return;
            }
        }

        game.Wait(PauseSeconds);
    }

    /// <summary>A tutorial teaches the booster that was unlocked last.</summary>
    private void FollowBoosterTutorial()
    {
        var taught = Screen.m_NewUIListBooster.m_ListNewItemBoosters.Last(booster => booster.Node.Require<Button>().Interactable);
        // This takes two turns: with no booster active it taps the booster, and once the state has
        // changed it taps the ball at the centre.
        game.Hand.Tap((Board.m_BoosterState == PebblixManager.BoosterState.None ? taught.Node : Board.getBallCenter()).ViewPosition);
    }

    private void StepUntil(Func<bool> done)
    {
        // Turns a wait that ran out into an exception, so that callers can go on as if the
        // condition holds.
        if (!game.StepUntil(done, PatienceSeconds, allowRealTime: false))
        {
            throw new CommandException("the board does not settle");
        }
    }
}
