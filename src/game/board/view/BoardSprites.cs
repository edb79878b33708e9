using Pebblix.UiKit;

namespace Pebblix.Board;

/// <summary>The board's world sprites and their orders, from back to front.</summary>
public static class BoardSprites
{
    public const int FrameOrder = Layers.Board - 1;
    public const int LineOrder = Layers.Board + 1;
    public const int BorderOrder = Layers.Board + 2;
    public const int PieceOrder = Layers.Board + 3;

    /// <summary>For what rides on a piece.</summary>
    public const int AttachmentOrder = Layers.Board + 5;

    public const int ParticleOrder = Layers.Board + 10;

    /// <summary>A square sprite of that many cells.</summary>
    public static Node Shown(Sprite sprite, float size, int order, out SpriteRenderer renderer) =>
        new Node(sprite.Name).Add(new SpriteRenderer(sprite, order) { Size = new Vector2(size) }, out renderer);

    public static Node Shown(Sprite sprite, float size, int order) => Shown(sprite, size, order, out _);
}
