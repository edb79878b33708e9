/*
 * Fills emptied cells by letting the pieces above fall and dropping new ones in from over the
 * board. downLineDots waits, then CloseGaps adds one new piece for each cell and moves the
 * affected columns down; OnLanded and OnRefillEnded follow on timers. Callers must have taken the
 * broken pieces out of m_ListBall before the wait ends, or those would be stacked with the rest.
 * Landing may collect pieces from the bottom row, which starts another refill.
 */
using System.Collections;
using Pebblix.Services;
using Pebblix.Weekly;
using PebblixMatch3Kit;

namespace Pebblix.Board;

// Closing the gaps. Every piece gets its final cell at once; the movement on screen follows.
public sealed partial class PebblixManager
{
    private const int SpawnRow = 12;
    private const float SecondsBeforeFall = 0.1f;
    private const float SecondsToLand = 0.4f;
    private const float SecondsToJudgeWin = 0.6f;
    private const float SecondsToJudgeMove = 1.05f;

    private RandomStrategy randomStrategy = new RandomFairly();
    private int spawnedCollectibleQuantity;
    private int goalCollectibleQuantity;

    /// <summary>The refills that have begun and not reached their last step.</summary>
    private int _refills;

    private void downLineDots(List<Cell> cells, float delayTime, bool checkCollectibleObj)
    {
        // Counted before the wait, so a refill that has not moved anything yet is already
        // included.
        _refills++;
        StartRoutine(Refill());

        IEnumerator Refill()
        {
            yield return Wait.Seconds(delayTime);
            CloseGaps(cells);
            After(SecondsToLand, () => OnLanded(checkCollectibleObj));
            // Both timers start as the fall is set off, so landing at 0.4 comes before the end at
            // 0.6 or 1.05. The goals are checked now, not when the timer runs out.
            After(CheckBallsDone() ? SecondsToJudgeWin : SecondsToJudgeMove, OnRefillEnded);
        }
    }

    // Loops, and not queries, go over the cells: a query over cells is compiled afresh for them on the first move of a run.
    private void CloseGaps(List<Cell> cells)
    {
        // -1 matches no index, so a refill brings at most one collectible.
        var collectibleAt = RollsCollectible() ? Chance.Range(0, cells.Count) : -1;
        var fresh = new List<DefaultBall>(cells.Count);
        for (var i = 0; i < cells.Count; i++)
        {
            fresh.Add(Put(i == collectibleAt ? DropDonut() : createADot(), cells[i] with { Y = SpawnRow }));
        }

        m_ListBall.AddRange(fresh);
        WeeklyChallengeHelper.Ins.CheckAndAddWeeklyObjToDropDots(fresh);

        // Each column once, in the order that the cells first name it, from its lowest emptied cell.
        var columns = new List<int>();
        var lowest = new List<int>();
        for (var i = 0; i < cells.Count; i++)
        {
            var (x, y) = (cells[i].X, cells[i].Y);
            var column = columns.IndexOf(x);
            if (column < 0)
            {
                columns.Add(x);
                lowest.Add(y);
            }
            else
            {
                lowest[column] = Math.Min(lowest[column], y);
            }
        }

        for (var column = 0; column < columns.Count; column++)
        {
            var (x, y) = (columns[column], lowest[column]);
            // With rows 1 and 3 emptied in a column of five, the pieces at 2 and 4 and two new
            // ones at SpawnRow move to 1, 2, 3 and 4. The spread in the call below copies them
            // before animationDown changes the rows being filtered on.
            var falling = m_ListBall.Where(piece => piece.x == x && piece.y > y).OrderBy(piece => piece.y);
            animationDown(x, y, [.. falling]);
        }
    }

    private void animationDown(int x, int y, List<DefaultBall> pieces)
    {
        foreach (var (i, piece) in pieces.Index())
        {
            piece.SetPosition(x, y + i);
            piece.FallTo(PlaceOf(piece.Cell), SecondsBeforeFall);
        }
    }

    private void OnLanded(bool checkCollectibleObj)
    {
        if (!isSkipAds)
        {
            CountDownAdBreak.CheckShowAdBreak();
        }

        isSkipAds = false;
        if (checkCollectibleObj)
        {
            CheckAndRemoveCollectibleObj();
        }
    }

    private void OnRefillEnded()
    {
        _refills--;
        _decisionDue = true;
        DropBooster();
        // A new chain may have been started since the landing, and then the timer is left alone.
        if (!IsDrawing)
        {
            resetTimer();
        }
    }

    private bool RollsCollectible() =>
        Level.levelData is { IsDropCollectible: true } data
        && Chance.Range(0, 100) < data.CollectibleDropPercent && CheckSpawnCollectibleObj();

    /// <summary>
    /// Collectibles dealt with the board count too, as createMap also adds them through
    /// AddCollectible.
    /// </summary>
    private bool CheckSpawnCollectibleObj() => spawnedCollectibleQuantity < goalCollectibleQuantity;

    private DefaultBall DropDonut() => AddCollectible(CollectibleType.Donut);

    private DefaultBall AddCollectible(CollectibleType type)
    {
        spawnedCollectibleQuantity++;
        return _mechanicFactory.CreateCollectibleObj((int)type, view.Pieces);
    }

    private DefaultBall createADot() => CreateBall(randomStrategy.RandomIndex(Level, BallPackScriptable.sprites.Count));

    private DefaultBall randomBall() => CreateBall(Chance.Range(0, BallPackScriptable.sprites.Count));

    private DefaultBall CreateBall(int index)
    {
        var dot = GPoolManager.Ins.Spawn(PieceTemplates.Dot, view.Pieces).Require<DefaultBall>();
        Paint(dot, index);
        // Breaking shrinks a dot to nothing, so a dot from the pool is given its full scale again.
        dot.Node.SetScale(dot.scaleFactor);
        return dot;
    }

    private void Paint(DefaultBall dot, int id) => dot.Init(id, BallPackScriptable.getSprite(id), BallPackScriptable.getColor(id));

    private DefaultBall Put(DefaultBall piece, Cell cell)
    {
        piece.SetPosition(cell.X, cell.Y);
        piece.Node.LocalPosition = PlaceOf(cell);
        return piece;
    }
}
