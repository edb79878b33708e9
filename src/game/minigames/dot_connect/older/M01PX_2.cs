/*
 * Runs one line-drawing board at a time. Init reads the current level's file and DrawGame builds
 * its pieces under ballParent, replacing the earlier ones. OnFrame starts a Drag when an
 * unconnected ball is pressed, then feeds the pointer's path to its line step by step, and
 * TestStep decides whether a step fails the line, connects the pair or does neither. The points
 * and moves counters raise M06DC.onEndGame, which EndGame answers by setting _isOver; DrawGame
 * clears it again.
 */
namespace MiniGames.M06DC;

/// <summary>The older line game: a fixed series of levels, ten moves each, in which only the pointer itself must stay clear.</summary>
public sealed class M01PX_2(OlderBoardParts parts) : MiniGame(DotConnectAssets.AssetData)
{
    private const string LevelFolder = "_M06DC/LevelFiles/basic-7x7";
    private const float LineWidth = 0.5f;
    private const int Moves = 10;

    private readonly List<BoardLine> lineRenderers = [];
    /// <summary>
    /// Ordinal order compares character codes, whatever the culture, so "10" would sort before "2".
    /// Level n is the file at index n - 1.
    /// </summary>
    private readonly string[] levelFiles = [.. Directory.GetFiles(Content.PathOf(LevelFolder)).Order(StringComparer.Ordinal)];
    private int currentLevel = 1;
    private Node? ballParent;
    /// <summary>
    /// Null while no line is being drawn.
    /// </summary>
    private Drag? _drag;
    private bool _isOver;

    public LevelData Level { get; private set; } = new();

    private Node GameBoard => parts.Ground.Node;

    public override void Load(FieldMap data)
    {
        base.Load(data);
        Delegate?.IMiniGame_SetActiveLoading(true);
        Init();
        Delegate?.IMiniGame_SetActiveLoading(false);
    }

    public override void RestartGame() => DrawGame();

    public void LoadNextLevel()
    {
        // Wraps within 1 to the file count: with 3 files, 1 gives 2, and 3 gives 3 % 3 + 1 = 1.
        currentLevel = currentLevel % levelFiles.Length + 1;
        Init();
    }

    protected override void OnStart()
    {
        // The counters are shared with the newer board, and raise its event.
        M06DC.onEndGame += EndGame;
        Init();
    }

    /// <summary>
    /// The event is static and would otherwise go on calling a destroyed board.
    /// </summary>
    protected override void OnDestroy() => M06DC.onEndGame -= EndGame;

    protected override void OnFrame()
    {
        if (Input.Pressed && !_isOver && BoardTags.BallAt(Input.WorldPressPosition) is { isConnected: false } ball)
        {
            _drag = new Drag(ball, lineRenderers[ball.ballId]);
            _drag.Line.Begin(ball.Node.LocalPosition);
            parts.Marks.TouchEffect(ball.Node);
        }

        if (_drag is not { } drag)
        {
            return;
        }

        // SelectMany is lazy, so a path point is not passed to GrowTo until the loop gets to it;
        // leaving the loop early drops the rest of the path.
        using var steps = Input.Path.Select(Camera.ViewToWorld).Select(GameBoard.WorldToLocal).SelectMany(drag.Line.GrowTo).GetEnumerator();
        var isOnBoard = true;
        while (isOnBoard && !drag.Line.IsFinished && steps.MoveNext())
        {
            var touched = Colliders.AtPoint(GameBoard.LocalToWorld(steps.Current), BoardTags.Layer);
            // A step that touches no collider of the layer counts as off the board.
            isOnBoard = touched.Count > 0;
            // A failed line still follows the pointer but is no longer tested, so one drag costs
            // at most one move.
            if (!drag.HasFailed)
            {
                TestStep(drag, touched);
            }
        }

        // A finished line stays the current drag until the pointer is released.
        if (!isOnBoard || !Input.Held)
        {
            drag.Drop();
            _drag = null;
        }
    }

    private void Init()
    {
        Level = LevelData.FromText(File.ReadAllText(levelFiles[currentLevel - 1]));
        DrawGame();
    }

    private void DrawGame()
    {
        (_drag, _isOver) = (null, false);
        parts.LevelCompletePanel.SetActive(false);
        parts.Marks.Clear();
        parts.LevelText.Text = $"LEVEL - {currentLevel}";
        parts.Points.SetLevelPoint(Level.LinePositions.Count);
        parts.Moves.SetMovingTurn(Moves);

        lineRenderers.Clear();
        // The order must follow the routes, because OnFrame finds a ball's line by using ballId as
        // the index.
        lineRenderers.AddRange(Level.LinePositions.Select((_, id) => DotConnectAssets.Line(id, LineWidth)));
        // The two ends of a route get balls with the same id, so 5 routes make 10 balls.
        var balls = Level.LinePositions
            .SelectMany((route, id) => new[] { route[0], route[^1] }.Select(end => On(end, DotConnectAssets.Ball(id))));
        var items = Level.Items.Select(item => On(item.Cell, item.Value == LevelData.CoinCell
            ? DotConnectAssets.Coin(item.Cell, parts.CoinIcon)
            : DotConnectAssets.Obstacle(item.Value)));
        ballParent?.Destroy();
        ballParent = new Node("BallParent")
            .With([.. DotConnectAssets.Pegs(Level, parts.Ground.Size), .. lineRenderers.Select(line => line.Node), .. balls, .. items]);
        GameBoard.With(ballParent);

        Node On(CellPos cell, Node piece)
        {
            var place = Level.CentreOf(cell, parts.Ground.Size);
            return piece.At(place.X, place.Y);
        }
    }

    private void TestStep(Drag drag, List<Collider> touched)
    {
        // Coins touched on the way are paid out only if the line finishes.
        drag.GatherCoins(touched);
        // Tested before the target, so a step that touches both a blocker and the target fails.
        if (touched.Find(collider => collider.Blocks(drag.Line)) is { } blocker)
        {
            if (blocker.Tag != BoardTags.Ball)
            {
                Log.Info(blocker.Tag == BoardTags.Line ? "Hit line mesh!!!!!!!!!" : "Hit the damnnnn obstacle!!!");
            }

            drag.HasFailed = true;
            parts.Marks.ShowXIcon(drag.Line.Points[^1]);
            parts.Moves.DecreaseMovingTurn();
        }
        else if (touched.Find(collider => collider.Tag == BoardTags.Ball)?.Node.Get<BallInfo>() is { } target && target != drag.Start)
        {
            Log.Info("hit target ball");
            parts.Marks.TouchEffect(target.Node);
            drag.Line.Finish(target.Node.LocalPosition);
            drag.Start.SetConnectedBallAndLineRenderer(target, drag.Line);
            // The point must come before the move: on the last move the loss would otherwise reach
            // EndGame first and hide the win.
            parts.Points.IncreaseLevelPoint();
            parts.Moves.DecreaseMovingTurn();
            drag.Coins.ForEach(coin => coin.MoveToCoinIcon());
        }
    }

    private void EndGame(bool isWin)
    {
        // A win on the last move is followed by the moves counter's loss.
        if (_isOver)
        {
            return;
        }

        _isOver = true;
        parts.LevelCompletePanel.SetActive(isWin);
        if (!isWin)
        {
            Log.Info("You lose!!!!");
        }
    }
}
