/*
 * Draws the lines of a chain and shows a hint to an idle player. drawLineWithDot adds one line per
 * link to m_ListLine, while the single lineNotDot follows the finger; both use the colour last
 * given to setLineColor. CountDownHint runs CountDownToHint down, and when it drops below zero,
 * hint pulses a chain found by findNearBall. Those dots stay in m_listHint until stopHint settles
 * them.
 */
namespace Pebblix.Board;

// The lines of a chain, and the hint for an idle player.
public sealed partial class PebblixManager
{
    private const float HintSeconds = 5;
    private const float HintOff = -1;
    private const float ShortestFingerLine = 0.5f;
    private const float LongestFingerLine = 1;

    /// <summary>Seconds of idleness left before the hint shows; negative while the countdown is off.</summary>
    public float CountDownToHint = HintSeconds;

    private readonly List<LineRenderer> m_ListLine = [];
    private readonly List<DefaultBall> m_listHint = [];
    /// <summary>
    /// One line, hidden at first, is reused for the finger, so it never enters m_ListLine.
    /// </summary>
    private readonly LineRenderer lineNotDot = PieceTemplates.Line.Instantiate(view.Cells).Inactive().Require<LineRenderer>();
    private Color lineColor;

    public void resetTimer() => CountDownToHint = HintSeconds;

    private void setLineColor(Color color) => lineColor = color;

    private void drawLineWithDot(DefaultBall currentBall, DefaultBall nextBall)
    {
        var line = SpawnEffect(PieceTemplates.Line, Vector2.Zero).Require<LineRenderer>();
        line.Color = lineColor;
        line.SetPoints(PlaceOf(currentBall.Cell), PlaceOf(nextBall.Cell));
        m_ListLine.Add(line);
    }

    private void DespawnLine(LineRenderer line)
    {
        m_ListLine.Remove(line);
        DespawnEffect(line.Node);
    }

    /// <summary>
    /// Works on a copy, because DespawnLine removes each line from m_ListLine.
    /// </summary>
    private void despawnAllLine() => Array.ForEach([.. m_ListLine], DespawnLine);

    /// <summary>Draws the stub from the chain's last dot towards the finger.</summary>
    private void drawLineNotDot()
    {
        var from = getLastBall().Node.LocalPosition;
        // Brought into the cells' space, where the dot's local position is also measured.
        var finger = view.Cells.WorldToLocal(Input.WorldPosition);
        var distance = MathVarn.GetDistance(from, finger);
        if (distance < ShortestFingerLine)
        {
            hideLineNotADot();
            return;
        }

        lineNotDot.Node.SetActive(true);
        lineNotDot.Color = lineColor;
        // Caps the stub at one unit: at distance 4 the factor is 0.25, at 0.8 it is 1 and the line
        // reaches the finger. The early return above also keeps the divisor from being zero.
        lineNotDot.SetPoints(from, Vector2.Lerp(from, finger, Math.Min(1, LongestFingerLine / distance)));
    }

    private void hideLineNotADot() => lineNotDot.Node.SetActive(false);

    private void CountDownHint()
    {
        // While the board is busy the countdown is held, not reset; only a hint on show is ended.
        if (!view.Node.ActiveInTree || isAction || isGameOver || !SaveGameManager.Ins.getHint())
        {
            stopHint();
        }
        else if (CountDownToHint >= 0 && (CountDownToHint -= Time.Delta) < 0)
        {
            Log.Info("hint");
            hint();
            CountDownToHint = HintOff;
        }
    }

    private void hint()
    {
        stopHint();
        // The query is lazy, so the search stops at the first start whose walk is long enough. If
        // there is none, nothing pulses.
        var walks = m_ListBall.Where(piece => piece.isTurnOnHint).Select(findNearBall);
        foreach (var dot in walks.FirstOrDefault(walk => walk.Count >= ChainRules.ShortestChain) ?? [])
        {
            Log.Info($"hint: ({dot.x},{dot.y}), id: {dot.id}");
            m_listHint.Add(dot);
            dot.turnOnHint();
        }
    }

    private void stopHint()
    {
        m_listHint.ForEach(dot => dot.turnOffHint());
        m_listHint.Clear();
    }

    /// <summary>A chain of the ball's colour, found in one pass over the pieces.</summary>
    private List<DefaultBall> findNearBall(DefaultBall ball)
    {
        var walk = new List<DefaultBall>();
        foreach (var piece in m_ListBall)
        {
            if (piece.id == ball.id && checkDistance(ball, piece))
            {
                // The found piece becomes the one to measure from, so each link must come later in
                // m_ListBall than the link before it. The pass never turns back or branches.
                walk.Add(ball = piece);
            }
        }

        return walk;
    }
}
