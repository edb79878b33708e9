/*
 * Defines the templates for dots, collectibles, bombs, rockets, chain lines and the copies that
 * fly to goals. Each wraps a function that builds a node with its sprite layers and components;
 * the out variables hand a renderer or emitter to the component added later in the same
 * expression. The fixed looks are shared static fields, while the flying copies depend on a
 * sprite, so their methods make a new template on each call.
 */
using Pebblix.UiKit;
using PebblixMatch3Kit;
using static Pebblix.Board.BoardSprites;

namespace Pebblix.Board;

/// <summary>How the pieces, their links and their flying copies look. A cell is one unit.</summary>
internal static class PieceTemplates
{
    /// <summary>No goal has this id, so a bomb or a rocket counts for nothing itself.</summary>
    private const int SpecialId = 99;

    /// <summary>
    /// The border starts hidden and shows while the dot is turned on. Dot 0 is a placeholder
    /// picture until Init sets the real one.
    /// </summary>
    public static readonly Template Dot = new("Dot", () =>
        new Node("Dot")
            .With(Shown(Art.Circle, 1.08f, BorderOrder, out var border).Inactive(), Shown(Art.Dot(0), 0.92f, PieceOrder, out var avatar))
            .Add(new DefaultBall(avatar, border)));

    public static readonly Template Collectible = new("Collectible", () =>
        new Node("Collectible").With(Shown(Art.Donut, 1.25f, PieceOrder, out var avatar)).Add(new CollectibleObject(avatar)));

    public static readonly Template Bomb = Special("Bomb", Art.BoardBomb);

    public static readonly Template Rocket = Special("Rocket", Art.BoardRocket);

    public static readonly Template Line = new("Line", () => new Node("Line").Add(new LineRenderer(width: 0.18f, LineOrder)));

    /// <summary>
    /// The emitter does not start by itself; MiniBallController.play clears and starts it, so a
    /// reused dot shows no old trail.
    /// </summary>
    public static Template FlyingDot(Sprite sprite, Color color) => new("FlyingDot", () =>
        new Node("FlyingDot")
            .Add(new ParticleEmitter(BoardEffects.Trail, Layers.BoardEffects) { Color = color, PlayOnEnable = false }, out var trail)
            .With(Shown(sprite, 0.55f, Layers.BoardEffects + 1))
            .Add(new MiniBallController(trail)));

    public static Template FlyingCollectible(Sprite sprite) => new("FlyingCollectible", () =>
        new Node("FlyingCollectible").With(
            Shown(Art.Glow, 2.4f, Layers.BoardEffects).Tinted(Tone.Gold.Light),
            Shown(sprite, 1.25f, Layers.BoardEffects + 1)));

    /// <summary>
    /// Only the id and scale are set here. As built, the piece has its chain, hint and booster
    /// flags off, so useBooster refuses it.
    /// </summary>
    private static Template Special(string name, Sprite sprite) => new(name, () =>
        new Node(name)
            .With(Shown(Art.Glow, 2.2f, BorderOrder).Tinted(Tone.Gold.Light), Shown(sprite, 1.3f, PieceOrder + 1, out var avatar))
            .Add(new DefaultBall(avatar) { id = SpecialId, scaleFactor = 0.8f }));
}
