using MiniGames.M06DC;
using Pebblix.Bonus;
using Pebblix.Screens;
using Pebblix.Services;
using PebblixMatch3Kit;

namespace Pebblix.Board;

/// <summary>The board: the level in play, its pieces and moves, the chain being drawn and all that follows its release.</summary>
/// <remarks>It prepares levels while the level screen is hidden, so it lives outside that tree.</remarks>
public sealed partial class PebblixManager(BoardView view, GameUIManager m_GameUIManager) : SingletonMono<PebblixManager>
{
    /// <summary>The piece that the booster tutorials point at.</summary>
    private const int CenterIndex = 20;

    /// <summary>Pieces are being removed, dropped or dealt anew: no chain grows and no booster is used.</summary>
    public bool isAction;

    /// <summary>The level is won, out of moves or given up.</summary>
    public bool isGameOver;

    public int moveCount;

    /// <summary>The player's level when the game started, or when the progress was last synced with the cloud.</summary>
    public int FirstLevelPlay;

    private readonly MechanicFactory _mechanicFactory = MechanicFactory.Default;
    private readonly List<DefaultBall> m_ListBall = [];
    private LevelDesign? m_CurrentLevelDesign;
    private Node? clone;

    /// <summary>The prepared design, with its goals rolled: the source of every start and restart.</summary>
    public LevelDesign? DefaultLevelDesign { get; set; }

    /// <summary>The design in play, whose goal counts fall.</summary>
    public LevelDesign? CurrentLevelDesign => m_CurrentLevelDesign;

    public BallPackScriptable BallPackScriptable { get; } = BallPackScriptable.Default;

    public GameUIManager GameUIManager => m_GameUIManager;

    /// <summary>The moves made in this level.</summary>
    public int TotalMoveCount { get; private set; }

    /// <summary>Every piece on the board, in the order in which they came.</summary>
    public IReadOnlyList<DefaultBall> Pieces => m_ListBall;

    private static PebblixMiniGameUI? RunningBonus => PebblixMiniGameUI.instance is { isPlaying: true } host ? host : null;

    private static SaveGameManager.UserData Player => SaveGameManager.Ins._userData;

    private LevelDesign Level => m_CurrentLevelDesign ?? throw new InvalidOperationException("No level has been prepared.");

    public static bool IsIdOfColorDot(int id) => id < MechanicFactory.CollectibleId;

    /// <summary>The moves left on whichever board is being played.</summary>
    public int MoveCount() => RunningBonus is null ? moveCount : Scenes.Find<IngameUi>()?.countMovesManager.MovingTurns ?? 0;

    public Node getBallCenter() => m_ListBall[Math.Min(CenterIndex, m_ListBall.Count - 1)].Node;

    /// <summary>The world point on which a cell's piece rests.</summary>
    public Vector2 WorldPositionOf(Cell cell) => view.Cells.LocalToWorld(PlaceOf(cell));

    /// <summary>Has the goals rolled again when the goals popup opens next.</summary>
    public void ResetGoals() => GoalsPopup.IsReset = true;

    public void restartGame()
    {
        if (RunningBonus is { } bonus)
        {
            bonus.CallMiniGame_RestartGame();
            LogicTrackingManager.trackLevelRestart(bonus.GetCurrentLevel(), Config.BONUS_LEVEL_MODE);
        }
        else if (DefaultLevelDesign is { } design)
        {
            CloseGame();
            initLevelRestart(design);
        }
    }

    /// <summary>Fires the confetti of a win.</summary>
    public void particalFireWorkAction(Node parent)
    {
        RemovePatical();
        clone = GPoolManager.Ins.Spawn(BoardEffects.Confetti, parent);
        clone.Position = Node.Position;
    }

    public void RemovePatical()
    {
        if (clone is not null)
        {
            GPoolManager.Ins.Despawn(clone);
            clone = null;
        }
    }

    /// <summary>Takes everything off the board and forgets what was under way, so that nothing of it reaches the next level.</summary>
    public void ClearBoard()
    {
        this.KillTweens();
        StopAllRoutines();
        DropChain();
        stopHint();
        foreach (var effect in view.Effects.Children.ToArray())
        {
            DespawnEffect(effect);
        }

        // Pieces that are breaking have left the list already.
        foreach (var piece in view.Pieces.Children.ToArray())
        {
            piece.Require<DefaultBall>().Despawn();
        }

        m_ListBall.Clear();
        _blastedCells.Clear();
        isAction = _rocketDue = _loopClosed = isSkipAds = _decisionDue = false;
        _goalFlights = _refills = 0;
        setNoneBoosterState();
    }

    protected override void OnStart() => FirstLevelPlay = Player.currentLevel;

    protected override void OnFrame()
    {
        ReadPointer();
        CountDownHint();
        DecideWhenSettled();
    }

    private static void DespawnEffect(Node effect)
    {
        effect.KillTweens();
        GPoolManager.Ins.Despawn(effect);
    }

    private Vector2 PlaceOf(Cell cell) => new(cell.X - widthDistance, cell.Y - heightDistance);

    /// <summary>A delayed call that <see cref="ClearBoard"/> cancels.</summary>
    private void After(float seconds, Action action) => Tween.Delay(seconds, action).SetTarget(this);

    private Node SpawnEffect(Template template, Vector2 place, float scale = 1) =>
        GPoolManager.Ins.Spawn(template, view.Effects).At(place.X, place.Y).Scaled(scale).Rotated(0);

    private Node Burst(Template template, Vector2 place)
    {
        var burst = SpawnEffect(template, place);
        After(BoardEffects.BurstSeconds, () => DespawnEffect(burst));
        return burst;
    }

    private void Shake(float strength)
    {
        view.Node.KillTweens(complete: true);
        view.Node.ShakePosition(strength, duration: 0.3f, vibrato: 24);
    }
}
