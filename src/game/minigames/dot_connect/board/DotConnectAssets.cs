using Pebblix.Board;
using Pebblix.UiKit;

namespace MiniGames.M06DC;

/// <summary>The pieces, effects and sounds of the dot-connection boards. Lengths are board units.</summary>
internal static class DotConnectAssets
{
    public const string StartSound = "line_start";
    public const string ConnectSound = "line_connect";
    public const string StarSound = "star_land";

    private const float BallSize = 0.86f;
    private const float CoinSize = 0.72f;
    private const float ObstacleSize = 0.86f;

    // What is drawn has a clear margin, and a line that only brushes that must not fail.
    private const float SolidShare = 0.45f;

    /// <summary>In the order of the main game's dots, whose ids the goals show.</summary>
    private static readonly (string Name, Tone Tone)[] Colours =
        [("Red", Tone.Red), ("Orange", Tone.Orange), ("Green", Tone.Green), ("Blue", Tone.Blue), ("Purple", Tone.Purple)];

    private static readonly Sprite[] Obstacles = [Art.ObstacleStone, Art.ObstacleCrate];

    public static MiniGameAssetData AssetData { get; } = new(
        new MiniGameAudioList(
            new MiniGameAudioItem(StartSound, ConfigSounds.tapButton),
            new MiniGameAudioItem(ConnectSound, ConfigSounds.chooseBooster),
            new MiniGameAudioItem(StarSound, ConfigSounds.starMove5)),
        [.. Colours.Select(colour => new Template(TouchEffectName(colour.Name), () => TouchEffect(colour.Tone)))]);

    public static Template XMark { get; } = new("XMark", () => BoardSprites.Shown(Art.XMark, 0.8f, BoardSprites.ParticleOrder));

    /// <summary>The colours repeat in a level with more lines than there are colours.</summary>
    public static int ColourIdOf(int line) => line % Colours.Length;

    public static string TouchEffectName(string colour) => colour + "-Touch";

    public static Node Ball(int id) =>
        Piece(Colours[id].Name + "-Ball", Art.Dot(id), BallSize, BoardTags.Ball).Add(new BallInfo(id));

    /// <summary>A little stack, since a single coin looks too much like the orange ball.</summary>
    public static Node Coin(CellPos cell, Node counter) =>
        Piece("Coin", Art.CoinStack, CoinSize, BoardTags.Coin).Add(new MyCoins(cell, counter));

    /// <summary>Kinds count from 1.</summary>
    public static Node Obstacle(int kind) => Piece("Obstacle", Obstacles[kind - 1], ObstacleSize, BoardTags.Obstacle);

    public static BoardLine Line(int id, float width)
    {
        var stroke = new LineRenderer(width, BoardSprites.LineOrder) { Color = Colours[id].Tone.Body };
        var shape = new PolylineCollider(width / 2) { Layer = BoardTags.Layer, Tag = BoardTags.Line };
        new Node(Colours[id].Name + "-LineRenderer").Add(stroke).Add(shape).Add(new BoardLine(stroke, shape), out var line);
        return line;
    }

    /// <summary>A square floor in a white rim, like the main board's.</summary>
    public static Node Tray(float size, out BoxCollider ground)
    {
        var side = size * Camera.CanvasUnitsPerWorldUnit + BoardLayout.Rim * 2;
        var rim = new BoxStyle(Color.White, BoardLayout.CornerRadius) { ShadowColor = Palette.Shadow, ShadowDrop = 14 };
        var floor = new BoxStyle(Palette.Ink, BoardLayout.CornerRadius - BoardLayout.Rim);
        var frame = Canvas.Create("Frame", BoardSprites.FrameOrder)
            .With(Ui.Panel(rim, side, side).With(Ui.Panel(floor, 0, 0).Stretched(BoardLayout.Rim)));
        frame.Require<Canvas>().ReceivesInput = false;
        return new Node("Board").With(frame)
            .Add(new BoxCollider(new Vector2(size)) { Layer = BoardTags.Layer, Tag = BoardTags.Ground }, out ground);
    }

    /// <summary>A faint peg on every cell. They only give the eye a grid: lines run freely.</summary>
    public static IEnumerable<Node> Pegs(LevelData level, Vector2 area) =>
        from row in Enumerable.Range(0, level.GridRows)
        from column in Enumerable.Range(0, level.GridCols)
        let place = level.CentreOf(new CellPos(row, column), area)
        select BoardSprites.Shown(Art.Circle, 0.14f, Layers.Board).Tinted(Color.White.WithAlpha(0.16f)).At(place.X, place.Y);

    private static Node Piece(string name, Sprite sprite, float size, string tag) =>
        new Node(name).With(BoardSprites.Shown(sprite, size, BoardSprites.PieceOrder))
            .Add(new CircleCollider(size * SolidShare) { Layer = BoardTags.Layer, Tag = tag });

    private static Node TouchEffect(Tone tone)
    {
        var sparks = new ParticleStyle(Art.Sparkle, Art.Circle)
        {
            Burst = 12,
            Lifetime = (0.3f, 0.5f),
            Radius = (40, 55),
            Speed = (220, 420),
            Drag = 3,
            Size = (22, 44),
            Colors = [tone.Light, tone.Body],
            AlphaOverLife = ParticleStyle.FadeOut,
        };
        return new Node().Add(new ParticleEmitter(sparks, BoardSprites.ParticleOrder)).Add(new DespawnParticleCallback());
    }
}
