/*
 * Builds the board's pieces from the parsed level and fits the board to the view. DrawGame, run on
 * each restart, clears the last drawing, hangs the new pieces under one parent node, and gives the
 * goals and moves to their managers. Dragging later looks its line up in lineRenderers, so that
 * list and the parent are renewed together.
 */
namespace MiniGames.M06DC;

// Laying a level out. Everything on the board is placed in its own units, and the board is scaled to the view as a whole.
public sealed partial class M06DC
{
    private const float LineWidth = 0.4f;

    /// <summary>Between the board's edge and its cells.</summary>
    private const float Padding = 0.25f;

    /// <summary>In world units, beside the board and between the bar's mark and the board.</summary>
    private const float SideMargin = 0.5f, yOffset = 1.5f;

    private readonly List<BoardLine> lineRenderers = [];
    private Node? ballParent;
    private CoinRecord? _coinRecord;

    public IReadOnlyList<BallInfo> Balls => GameBoard.GetAllInChildren<BallInfo>();

    /// <summary>
    /// The scale at which the ground fills the view's width less both margins: a half width of 5.5
    /// and a ground 8 wide give (5.5 - 0.5) * 2 / 8 = 1.25.
    /// </summary>
    private float ScaleConstant => (Camera.HalfWidth - SideMargin) * 2 / parts.Ground.Size.X;

    private Vector2 CellArea => parts.Ground.Size - new Vector2(Padding * 2);

    public Vector2 WorldPositionOf(CellPos cell) => GameBoard.LocalToWorld(Level.CentreOf(cell, CellArea));

    private void DrawGame()
    {
        ResetGameState();
        _coinRecord = new CoinRecord(currentLevel);
        var pieces = new Node("BallParent").With(DotConnectAssets.Pegs(Level, CellArea));
        GameBoard.With(ballParent = pieces);

        foreach (var (index, route) in Level.LinePositions.Index())
        {
            var id = DotConnectAssets.ColourIdOf(index);
            // An empty route would throw here; LevelData.IsPlayable asks for at least two cells.
            Place(DotConnectAssets.Ball(id), route[0]);
            Place(DotConnectAssets.Ball(id), route[^1]);
            lineRenderers.Add(DotConnectAssets.Line(id, LineWidth));
            pieces.With(lineRenderers[^1].Node);
            parts.Goals.AddGoalBall(id);
        }

        foreach (var (cell, value) in Level.Items)
        {
            if (value != LevelData.CoinCell)
            {
                Log.Info("Bonus board: obstacle " + value);

                // Both kinds look alike on this board.
                Place(DotConnectAssets.Obstacle(1), cell);
            }
            else if (!_coinRecord.CheckCoinCollected(cell))
            {
                Place(DotConnectAssets.Coin(cell, parts.Bar.coinspos), cell);
            }
        }

        // Without a positive number the level gets one move for each line, which leaves none for a
        // failed attempt.
        parts.Moves.SetMovingTurn(Level.Moves > 0 ? Level.Moves : Level.LinePositions.Count);
        TotalMoveCount = 0;
        ScaleGameBoardBasedOnResolution();
        parts.Skip.SetupSkipButton();

        void Place(Node piece, CellPos cell)
        {
            pieces.With(piece);
            piece.LocalPosition = Level.CentreOf(cell, CellArea);
        }
    }

    private void ScaleGameBoardBasedOnResolution()
    {
        Log.Info($"Bonus board: view {View.Width} by {View.Height}");
        Log.Info($"Bonus board: height to width {View.Size.Y / View.Size.X}");
        // A slide still running from PlayAnimation would move the board away from the place set
        // below.
        GameBoard.KillTweens();
        GameBoard.SetScale(ScaleConstant);
        // The position is the board's centre, hence the half height: a mark at 4 and a ground 8
        // high at scale 1.25 give 4 - 1.5 - 5 = -2.5, with the top edge at 2.5.
        GameBoard.Position = new Vector2(0, parts.StartPart.Position.Y - yOffset - parts.Ground.Size.Y * ScaleConstant / 2);
    }

    private void ResetGameState()
    {
        parts.Marks.Clear();
        ballParent?.Destroy();
        lineRenderers.Clear();
        parts.Goals.ResetGoal();
        parts.Bar.ResetGameUI();
    }
}
