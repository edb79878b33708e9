namespace Pebblix.Engine;

/// <summary>A sprite in the world, centred on its node. Without a sprite it draws nothing.</summary>
public sealed class SpriteRenderer : Graphic
{
    private const float WorldUnitsPerCanvasUnit = 1 / Camera.CanvasUnitsPerWorldUnit;

    private Artwork? _artwork;
    private RasterSlot _slot;

    public SpriteRenderer(Sprite? sprite = null, int order = 0) => (Sprite, Order) = (sprite, order);

    public Sprite? Sprite
    {
        get;
        set
        {
            _artwork = value == field ? _artwork : null;
            field = value;
            ReachChanged();
        }
    }

    /// <summary>In world units before the node's scale; null for the sprite's natural size. Borders keep their thickness.</summary>
    public Vector2? Size
    {
        get;
        set
        {
            field = value;
            ReachChanged();
        }
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>How far, from 0 to 1, every pixel turns white.</summary>
    public float Flash { get; set; }

    public bool Greyscale { get; set; }

    /// <summary>The upright bounds of the sprite in world units.</summary>
    public Rect Bounds => LocalRect.Transformed(Node.WorldMatrix);

    private Rect LocalRect
    {
        get
        {
            var half = (Size ?? Sprite?.Size * WorldUnitsPerCanvasUnit ?? Vector2.Zero) / 2;
            return Rect.FromMinMax(-half, half);
        }
    }

    // Flipping mirrors it about its centre, which is the node's.
    internal override Reach Reach => Sprite is null ? Reach.Nowhere : Reach.Of(LocalRect);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            painter.Scale(new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1));
        }

        _artwork ??= Sprite.Borders == default ? Sprite.Artwork : new SlicedArtwork(Sprite, BorderScale: 1);
        painter.Draw(_artwork, LocalRect, Shade.Of(Color, Color.White.WithAlpha(Flash), Greyscale), ref _slot, WorldUnitsPerCanvasUnit);
    }
}
