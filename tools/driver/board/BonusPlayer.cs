/*
 * Wins a bonus level by tracing the routes stored in its level data, one unconnected route a turn,
 * and dismissing popups that get in the way. Cells come and go as X,Y with the rows flipped
 * against the level's own, and are turned into view points for the pointer. Waits are bounded, as
 * is the number of turns.
 */
using MiniGames.M06DC;
using Pebblix.Board;
using Pebblix.Bonus;

namespace Pebblix.Driver;

/// <summary>Plays the bonus board with the pointer, along the routes that its level stores.</summary>
internal sealed class BonusPlayer(GameRun game, M06DC board)
{
    private const double PatienceSeconds = 30;
    private const double PauseSeconds = 0.5;
    private const int MostTurns = 200;

    /// <summary>Null unless a bonus level is up.</summary>
    public static BonusPlayer? Of(GameRun game) => PebblixMiniGameUI.instance?.BonusBoard is { } board ? new(game, board) : null;

    /// <summary>
    /// Cells holds just the two ends of each route, not the whole grid.
    /// </summary>
    public object Describe() => new
    {
        Width = board.Level.GridCols,
        Height = board.Level.GridRows,
        Moves = board.CountMovesManager.MovingTurns,
        Busy = board.IsSlidingIn,
        Goals = board.GoalManager.OpenLines.Select(goal => new { Id = goal.Key, Count = goal.Value }).ToList(),
        Cells = board.Level.LinePositions.SelectMany(route => new[] { route[0], route[^1] })
            .Select(end => new { X = end.Col, Y = Flipped(end.Row), Id = BallOn(end).ballId }).ToList(),
    };

    public void Hold(IEnumerable<Cell> cells) => Hold(cells.Select(cell => new CellPos(Flipped(cell.Y), cell.X)));

    public void Settle() => game.StepUntil(() => !board.IsSlidingIn, PatienceSeconds, allowRealTime: false);

    /// <summary>Plays until the level's last popup, or the ad before it, is up. True for a win.</summary>
    public bool PlayToTheEnd()
    {
        Settle();
        for (var turn = 0; !M06DC.HasEnded; turn++)
        {
            // The check comes before the turn, so 200 turns are taken at most, and a level that
            // ends on the last of them still counts.
            if (turn == MostTurns)
            {
                throw new CommandException("the bonus level does not come to an end");
            }

            TakeTurn();
        }

        game.StepUntil(() => LevelPlayer.IsCovered, PatienceSeconds, allowRealTime: false);
        game.Wait(PauseSeconds);

        // A skip wins without meeting the goals.
        return GoalManager.isWin || PebblixMiniGameUI.DoesFinishCurrentBonusLevel();
    }

    private void TakeTurn()
    {
        if (LevelPlayer.IsCovered)
        {
            new DismissCommand(game).Dismiss();
        }
        else if (board.Level.LinePositions.Find(route => !BallOn(route[0]).isConnected) is { } route)
        {
            Hold(route);
            game.Hand.Release();
        }
    }

    private void Hold(IEnumerable<CellPos> cells) => game.Hand.Hold([.. cells.Select(board.WorldPositionOf).Select(Camera.WorldToView)]);

    /// <summary>
    /// Its own inverse, so it serves both directions: with 8 rows, row 0 becomes 7 and 7 becomes 0.
    /// </summary>
    private int Flipped(int row) => board.Level.GridRows - 1 - row;

    /// <summary>
    /// Takes the ball nearest to the cell's centre, however far off it is, so it fails only when
    /// there are no balls.
    /// </summary>
    private BallInfo BallOn(CellPos cell) => board.Balls.MinBy(ball => Vector2.Distance(ball.Node.Position, board.WorldPositionOf(cell)))
        ?? throw new CommandException("the bonus board has no balls");
}
