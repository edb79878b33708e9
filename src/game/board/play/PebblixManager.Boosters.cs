/*
 * Arms and plays the four boosters. setBoosterState stores what the next tap uses; useBooster
 * checks that the board is free, disarms it, raises isAction, starts the matching play method and
 * charges the stock through Spend. Each play method runs a tool's animation beside the change to
 * the board, and the timing constants keep the two in step. Hammer, broom and fan start removals
 * and close them with one ForceRemoveDotsPlusComplete; the shuffle runs shuffleMap1 and later
 * shuffleMap2.
 */
using Pebblix.Screens;
using Pebblix.Services;
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Board;

// The four boosters. None of them spends a move.
public sealed partial class PebblixManager
{
    private const float ToolGrowSeconds = 0.4f;
    private const float HammerSwingSeconds = 0.3f;
    private const float BroomSecondsPerCell = 0.1f;
    private const float ShuffleGlideSeconds = 0.7f;
    private const float ShuffleTurnSeconds = 0.2f;
    private const float ShuffleOffstage = 7;
    private const float FanBlowSeconds = 0.7f;

    /// <summary>
    /// Each state except None needs a row: setBoosterState finds it by stock type, and useBooster
    /// looks it up by state with First, which throws when there is none.
    /// </summary>
    private static readonly BoosterKind[] Boosters =
    [
        new(BoosterState.Hammer, BoosterType.Hammer, EventTracking.ItemType.Hammer, LogicTrackingManager.trackUseHammer),
        new(BoosterState.Broom, BoosterType.Broom, EventTracking.ItemType.Broom, LogicTrackingManager.trackUseBroom),
        new(BoosterState.Shuffle, BoosterType.Shuffle, EventTracking.ItemType.Shuffle, LogicTrackingManager.trackUseShuffle),
        new(BoosterState.Fan, BoosterType.Fan, EventTracking.ItemType.Fan, LogicTrackingManager.trackUseFan),
    ];

    /// <summary>What the next tap on a dot uses.</summary>
    public enum BoosterState
    {
        Hammer,
        Broom,
        Shuffle,
        Fan,
        None,
    }

    public BoosterState m_BoosterState { get; private set; } = BoosterState.None;

    public void setBoosterState(BoosterType type)
    {
        // A type without a row leaves the armed booster as it was.
        m_BoosterState = Array.Find(Boosters, kind => kind.Stock == type)?.State ?? m_BoosterState;
        Log.Info($"set:{type}");
    }

    public void setNoneBoosterState() => m_BoosterState = BoosterState.None;

    /// <summary>Uses a booster on a dot (the shuffle needs none) and takes it from the stock, whatever it removes.</summary>
    public void useBooster(DefaultBall? element, BoosterState state)
    {
        // A null element passes this test, since the shuffle has no dot. A refused tap returns
        // before the disarming, so the booster stays armed for another try.
        if (isAction || isGameOver || element is { isAffectedByBooster: false })
        {
            return;
        }

        setNoneBoosterState();
        // A dot booster without a dot, or the state None, gives null: the board is disarmed but
        // nothing is played or spent.
        Action? play = (state, element) switch
        {
            (BoosterState.Hammer, { } dot) => () => playHammer(dot),
            (BoosterState.Broom, { } dot) => () => playBroom(dot),
            (BoosterState.Fan, { } dot) => () => playFan(dot),
            (BoosterState.Shuffle, _) => playShuffle,
            _ => null,
        };
        if (play is not null)
        {
            // Raised before the animation starts, so another useBooster call returns early and the
            // hint countdown stands still.
            isAction = true;
            SoundMusicManager.playVibrateStrong();
            play();
            // The stock is charged as soon as the animation has started, not when it ends.
            Spend(Boosters.First(kind => kind.State == state));
        }
    }

    public void RefreshBooster() => m_GameUIManager.CallRefreshBooster();

    private void Spend(BoosterKind kind)
    {
        Player.IncreaseBooster(kind.Stock, -1);
        if (Config.Tutorial)
        {
            Scenes.Find<TutorialBoosterPopup>(includeInactive: true)?.close();
        }

        kind.Track();
        BoosterTrackingHelper.TrackUse(kind.Item, 1, Player.currentLevel);
        RefreshBooster();
    }

    /// <summary>Disarms the board and lets the bar drop its selection. A tutorial keeps its booster until it is used.</summary>
    private void DropBooster()
    {
        if (!Config.Tutorial)
        {
            setNoneBoosterState();
            Config.FirstTutBooster = false;
            m_GameUIManager.m_NewUIListBooster.checkDeselect();
        }
    }

    private void playHammer(DefaultBall dot)
    {
        Log.Info("hammer");
        var place = PlaceOf(dot.Cell);

        // Beside the last column there is no room to swing from the right.
        var side = dot.x == Level.width - 1 ? -1 : 1;
        var hammer = SpawnEffect(BoardEffects.Hammer, place + new Vector2(side, 0.6f), scale: 0);
        // The blow lands after 0.4 + 0.3 = 0.7 seconds. The dot is removed in the callback at that
        // moment, and the hammer then swings back and shrinks on its own.
        Tween.Sequence(hammer)
            .Append(hammer.ScaleTo(1, ToolGrowSeconds))
            .Append(hammer.RotateTo(90 * side, HammerSwingSeconds).SetEase(Ease.InBack, overshoot: 3))
            .AppendCallback(() =>
            {
                SoundMusicManager.PlaySound(ConfigSounds.hammer);
                Burst(BoardEffects.Impact, place);
                Shake(0.06f);
                ForceRemoveADotPlusStart(dot, 0, 0);
                ForceRemoveDotsPlusComplete();
            })
            .Append(hammer.RotateTo(0, HammerSwingSeconds))
            .Append(hammer.ScaleTo(0, ToolGrowSeconds))
            .OnComplete(() => DespawnEffect(hammer));
    }

    private void playBroom(DefaultBall dot)
    {
        Log.Info("broom");
        SoundMusicManager.playSoundUseBroomBooster();
        var start = PlaceOf(new Cell(-1, dot.y)) + new Vector2(0, 0.2f);
        var broom = SpawnEffect(BoardEffects.Broom, start, scale: 0);
        Tween.Sequence(broom)
            .Append(broom.ScaleTo(1, ToolGrowSeconds))
            .Append(broom.LocalMoveXTo(start.X + 13.5f, 2.2f))
            .OnComplete(() => DespawnEffect(broom));

        // OrderBy collects the matching pieces before handing out the first, so the loop does not
        // walk m_ListBall itself while removals start. Pieces that boosters may not touch stay in
        // the row.
        foreach (var piece in m_ListBall.Where(piece => piece.isAffectedByBooster && piece.y == dot.y).OrderBy(piece => piece.x))
        {
            // Column x is timed for 0.4 + 0.1 * x seconds after the start, so column 3 for 0.7;
            // SecondsBeforeBreak is taken off as the lead that a removal needs.
            ForceRemoveADotPlusStart(piece, ToolGrowSeconds - SecondsBeforeBreak + BroomSecondsPerCell * piece.x);
        }

        // Closes the removals at the last column's time: with a width of 7, after 0.4 + 6 * 0.1 =
        // 1 second.
        After(ToolGrowSeconds + (Level.width - 1) * BroomSecondsPerCell, ForceRemoveDotsPlusComplete);
    }

    private void playShuffle()
    {
        Log.Info("shuffle");
        var wand = SpawnEffect(BoardEffects.Shuffle, Vector2.Zero, scale: 1 / gameTileScale);
        // The middle is read before the wand is moved aside, as both the way in and the way out
        // are measured from it.
        var middle = wand.Position;
        wand.Position -= new Vector2(ShuffleOffstage, 0);
        // shuffleMap1 runs after 0.7 + 0.2 + 0.2 = 1.1 seconds, and shuffleMap2 once the wand has
        // left, 0.7 seconds later. The second must follow the first.
        Tween.Sequence(wand)
            .Append(wand.MoveTo(middle, ShuffleGlideSeconds))
            .Append(wand.RotateTo(-45, ShuffleTurnSeconds))
            .Append(wand.RotateTo(90, ShuffleTurnSeconds))
            .AppendCallback(shuffleMap1)
            .Append(wand.MoveXTo(middle.X + ShuffleOffstage, ShuffleGlideSeconds))
            .OnComplete(() =>
            {
                DespawnEffect(wand);
                shuffleMap2();
                DropBooster();
            });
    }

    private void playFan(DefaultBall dot)
    {
        Log.Info("Fan");
        var fan = SpawnEffect(BoardEffects.Fan, PlaceOf(dot.Cell), scale: 0);
        // This spin loops forever and never completes, so the cleanup hangs on the sequence below.
        fan.RotateBy(-360, 0.5f).SetDelay(ToolGrowSeconds).SetEase(Ease.Linear).SetLoops(Tween.Forever);
        Tween.Sequence(fan)
            .Append(fan.ScaleTo(1, ToolGrowSeconds))
            .AppendCallback(SoundMusicManager.playSoundUseFanBooster)
            .Insert(1.2f, fan.ScaleTo(0, 0.5f).SetEase(Ease.InSine))
            .OnComplete(() =>
            {
                Log.Info("kill");
                DespawnEffect(fan);
            });

        // Takes all pieces with the tapped dot's id, wherever they lie. FindAll returns a new
        // list, so clearListDots does not receive m_ListBall itself.
        clearListDots(0, m_ListBall.FindAll(piece => piece.id == dot.id), FanBlowSeconds - SecondsBeforeBreak);
        After(FanBlowSeconds, ForceRemoveDotsPlusComplete);
    }

    /// <summary>One booster in the board's, the stock's and the analytics' terms.</summary>
    private sealed record BoosterKind(BoosterState State, BoosterType Stock, EventTracking.ItemType Item, Action Track);
}
