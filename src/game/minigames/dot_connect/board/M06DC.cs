using System.Text.Json.Nodes;
using Pebblix.Board;
using Pebblix.UiKit;

namespace MiniGames.M06DC;

/// <summary>The dot-connection board: join each pair of balls with a line that touches nothing of another colour.</summary>
public sealed partial class M06DC(DotConnectParts parts) : MiniGame(DotConnectAssets.AssetData)
{
    private const int ReviveMoves = 5;

    private static readonly StageLocal<State> Current = new();

    private int currentLevel;

    /// <summary>The host has been told of the end, which it must hear once.</summary>
    private bool _endReported;

    /// <summary>Whether the board takes input.</summary>
    public enum GameState
    {
        Pausing,
        Playing,
    }

    /// <summary>A board that has ended stays pausing, whichever popup closes over it.</summary>
    public static GameState gameState { get => HasEnded ? GameState.Pausing : Current.Value.Play; set => Current.Value.Play = value; }

    /// <summary>The level is won or lost, until a revive or a restart.</summary>
    public static bool HasEnded { get => Current.Value.HasEnded; internal set => Current.Value.HasEnded = value; }

    /// <summary>Raised with true for a win, a skip included, and with false for a loss.</summary>
    public static Action<bool>? onEndGame { get => Current.Value.Ended; set => Current.Value.Ended = value; }

    public LevelData Level { get; } = new();

    public Node BottomUI => parts.AboveBanner;

    public CountMovesManager CountMovesManager => parts.Moves;

    public GoalManager GoalManager => parts.Goals;

    /// <summary>The connections and failed attempts since the level was drawn.</summary>
    public int TotalMoveCount { get; private set; }

    public bool IsSlidingIn => GameBoard.IsTweening();

    private Node GameBoard => parts.Ground.Node;

    public override void Load(FieldMap data)
    {
        base.Load(data);
        parts.Hud.Order = Layers.Screen + CanvasSortOrder;
        Delegate?.IMiniGame_SetActiveLoading(true);
        onEndGame += EndGame;
        currentLevel = data.GetValueOrDefault(MiniGameKeys.Level) as int? ?? 1;
        var design = data.GetValueOrDefault(MiniGameKeys.LevelData) as JsonNode;
        Level.ParseLevelFromJSONNode(LevelLoadManager.PlayableOrDefault(design, currentLevel));
        RestartGame();
        Delegate?.IMiniGame_SetActiveLoading(false);
    }

    public override void ResumeGame() => gameState = GameState.Playing;

    public override void ReviveGame()
    {
        parts.Moves.SetMovingTurn(ReviveMoves);
        Reopen();
    }

    public override void RestartGame()
    {
        PebblixManager.Ins.CheckIfFirstBonusLevelPlay();
        Reopen();
        DrawGame();
    }

    public override void ExitGame()
    {
        onEndGame -= EndGame;
        ResetGameState();
    }

    public void PauseGame()
    {
        // In these states the host shows no settings, and so nothing would resume the board.
        if (!HasEnded && !Config.NoAction && !Config.Tutorial)
        {
            Delegate?.IMiniGame_PauseGame();
            gameState = GameState.Pausing;
        }
    }

    /// <summary>The bottom bar rises and the board slides in from the right, each a little too far and back.</summary>
    public void PlayAnimation()
    {
        var bar = parts.Bottom;
        var rest = bar.AnchoredPosition;
        bar.AnchoredPosition = rest with { Y = rest.Y - 400 };
        Tween.Sequence(bar).Append(bar.AnchorMoveYTo(rest.Y + 10, 0.5f)).Append(bar.AnchorMoveYTo(rest.Y, 0.25f));

        GameBoard.Position = new Vector2(11, 0);
        Tween.Sequence(GameBoard)
            .AppendInterval(0.1f)
            .Append(GameBoard.MoveXTo(-2, 0.3f))
            .AppendInterval(0.05f)
            .Append(GameBoard.MoveXTo(0, 0.3f));
    }

    protected override void OnCreate() => parts.Settings.Clicked += PauseGame;

    private void EndGame(bool isWin)
    {
        if (!_endReported)
        {
            _endReported = HasEnded = true;
            Delegate?.IMiniGame_EndGame(isWin);
        }
    }

    private void Reopen()
    {
        ResetStateWhenMouseUp();
        _endReported = HasEnded = false;
        gameState = GameState.Playing;
    }

    private sealed class State
    {
        public GameState Play = GameState.Playing;
        public bool HasEnded;
        public Action<bool>? Ended;
    }
}
