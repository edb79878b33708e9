/*
 * Builds the board's particle effects and booster tools as templates, which PebblixManager spawns
 * from the pool under the board's effects node, or under a given parent for the confetti. Four
 * recipes (Debris, Wave, Wake and Cannon) return particle styles, Emitting turns a style into a
 * node, and each template layers such nodes, some with a sprite. Effects made of Debris and Wave
 * end by themselves, while those with a Wake loop until their node is despawned. The curves and
 * colours are shared, so changing one alters several effects at once.
 */
using Pebblix.UiKit;
using static Pebblix.Board.BoardSprites;

namespace Pebblix.Board;

/// <summary>The particles of the board, and the tools that the boosters swing over it.</summary>
internal static class BoardEffects
{
    /// <summary>No burst lasts longer.</summary>
    public const float BurstSeconds = 0.8f;

    /// <summary>
    /// Two above the order given to GoalHit and Confetti, so a swung tool is drawn over both.
    /// </summary>
    private const int ToolOrder = Layers.BoardEffects + 2;

    /// <summary>
    /// Debris keeps 80% of its size until half its life and then collapses: a shard of 38 is still
    /// about 30 wide halfway.
    /// </summary>
    private static readonly Curve Shrink = new((0, 1), (0.5f, 0.8f), (1, 0));
    /// <summary>
    /// Starts at 30% and does most of its growing early: the 620 shockwave opens at 186 and reaches
    /// 496 after 35% of its 0.45 seconds.
    /// </summary>
    private static readonly Curve Swell = new((0, 0.3f), (0.35f, 0.8f), (1, 1));
    private static readonly Curve Fade = new((0, 1), (1, 0));
    private static readonly Color[] Fire = [Tone.Gold.Light, Tone.Gold.Body, Tone.Orange.Body, Color.White];
    private static readonly Color[] Bright =
        [Tone.Red.Body, Tone.Orange.Body, Tone.Green.Body, Tone.Blue.Body, Tone.Purple.Body, Tone.Gold.Body];

    /// <summary>
    /// Also the base that Wake copies, so its looping, fading size and trail setting carry over to
    /// the rocket, broom, shuffle and fan. It must stay below Fade, because static fields are
    /// initialised in the order they are written.
    /// </summary>
    public static readonly ParticleStyle Trail = new(Art.Circle)
    {
        Rate = 22,
        Duration = 1,
        Loop = true,
        Lifetime = 0.25f,
        Size = (24, 40),
        SizeOverLife = Fade,
        LeavesTrail = true,
    };

    /// <summary>Its root emitter takes the colour of the dot.</summary>
    public static readonly Template Break = new("Break", () => Emitting(Debris(Art.Shard, 7, speed: 480, size: 38) with { Gravity = 1300 })
        .With(Emitting(Wave(Art.Ring, 190, 0.28f))));

    /// <summary>
    /// The glow is gone after 0.35 seconds and the shockwave after 0.45, leaving puffs and faster
    /// sparkles for up to 0.6, still within BurstSeconds.
    /// </summary>
    public static readonly Template Explosion = new("Explosion", () => new Node("Explosion").With(
        Emitting(Wave(Art.Glow, 820, 0.35f) with { Colors = [Tone.Gold.Light] }),
        Emitting(Wave(Art.Shockwave, 620, 0.45f)),
        Emitting(Debris(Art.Puff, 14, speed: 720, size: 150) with { Colors = Fire }),
        Emitting(Debris(Art.Sparkle, 14, speed: 1300, size: 70) with { Colors = Fire })));

    public static readonly Template Impact = new("Impact", () => new Node("Impact").With(
        Emitting(Wave(Art.Shockwave, 330, 0.3f)),
        Emitting(Debris(Art.Sparkle, 10, speed: 800, size: 64) with { Colors = Fire })));

    public static readonly Template GoalHit = new("GoalHit", () =>
        Emitting(Debris(Art.Sparkle, 10, speed: 520, size: 56) with { Colors = Fire }, Layers.BoardEffects));

    /// <summary>
    /// The smoke starts half a cell to the left of the root and the rocket half is drawn one order
    /// above it, so turning the root turns both together.
    /// </summary>
    public static readonly Template RocketStreak = new("RocketStreak", () => new Node("RocketStreak").With(
        Emitting(Wake(Art.Puff, Fire, size: 80)).At(-0.5f, 0),
        Shown(Art.RocketHalf, 1.3f, ParticleOrder + 1)));

    /// <summary>Upright, and turning about the end of its handle.</summary>
    public static readonly Template Hammer = new("Hammer", () =>
        new Node("Hammer").With(Shown(Art.Hammer, 1.7f, ToolOrder).At(0, 0.62f).Rotated(-35)));

    public static readonly Template Broom = new("Broom", () => new Node("Broom").With(
        Emitting(Wake(Art.Sparkle, Fire, size: 60)).At(0, -0.2f),
        Shown(Art.Broom, 1.9f, ToolOrder).At(0.3f, 0.3f)));

    public static readonly Template Shuffle = new("Shuffle", () => new Node("Shuffle").With(
        Emitting(Wake(Art.Sparkle, Bright, size: 90) with { Radius = (0, 160) }),
        Shown(Art.Glow, 5, ToolOrder),
        Shown(Art.Shuffle, 2.6f, ToolOrder)));

    /// <summary>
    /// Overrides Wake's gentle 30 to 130 so that the sparkles are blown well away from the fan.
    /// </summary>
    public static readonly Template Fan = new("Fan", () => new Node("Fan").With(
        Emitting(Wake(Art.Sparkle, Bright, size: 60) with { Speed = (500, 900) }),
        Shown(Art.Fan, 2, ToolOrder)));

    /// <summary>
    /// Two cannons at the left and right edges of the view, mirrored about straight up (180 - 52 =
    /// 128, 180 - 84 = 96), so both lean inwards.
    /// </summary>
    public static readonly Template Confetti = new("Confetti", () => new Node("Confetti").With(
        Emitting(Cannon(direction: (52, 84)), Layers.BoardEffects).At(-Camera.HalfWidth, -3),
        Emitting(Cannon(direction: (96, 128)), Layers.BoardEffects).At(Camera.HalfWidth, -3)));

    private static Node Emitting(ParticleStyle style, int order = ParticleOrder) =>
        new Node("Particles").Add(new ParticleEmitter(style, order));

    /// <summary>
    /// The given speed and size are upper limits: a speed of 480 gives 216 to 480, and a size of 38
    /// gives about 23 to 38.
    /// </summary>
    private static ParticleStyle Debris(Sprite sprite, int count, float speed, float size) => new(sprite)
    {
        Burst = count,
        Lifetime = (0.35f, 0.6f),
        Radius = (10, 40),
        Speed = (speed * 0.45f, speed),
        Drag = 3,
        Size = (size * 0.6f, size),
        SizeOverLife = Shrink,
        Rotation = (0, 360),
    };

    private static ParticleStyle Wave(Sprite sprite, float size, float seconds) => new(sprite)
    {
        Burst = 1,
        Lifetime = seconds,
        Size = size,
        SizeOverLife = Swell,
        AlphaOverLife = Fade,
    };

    /// <summary>
    /// At 45 a second, each living 0.3 to 0.5 seconds, roughly 14 to 23 particles are alive at a
    /// time.
    /// </summary>
    private static ParticleStyle Wake(Sprite sprite, Color[] colors, float size) => Trail with
    {
        Sprites = [sprite],
        Rate = 45,
        Lifetime = (0.3f, 0.5f),
        Speed = (30, 130),
        Size = (size * 0.5f, size),
        Colors = colors,
    };

    /// <summary>
    /// Throws 36 pieces at once and about 29 more over 1.2 seconds. The last can live until 4.2
    /// seconds, far beyond BurstSeconds, so the confetti is despawned through RemovePatical
    /// instead.
    /// </summary>
    private static ParticleStyle Cannon(Between direction) => new([.. Enumerable.Range(0, Art.ConfettiCount).Select(Art.Confetti)])
    {
        Burst = 36,
        Rate = 24,
        Duration = 1.2f,
        Lifetime = (2, 3),
        Direction = direction,
        Speed = (1300, 3100),
        Gravity = 900,
        Drag = 1.8f,
        Size = (30, 48),
        Rotation = (0, 360),
        Spin = (-240, 240),
        Tumble = (200, 520),
        Colors = Bright,
        AlphaOverLife = ParticleStyle.FadeOut,
    };
}
