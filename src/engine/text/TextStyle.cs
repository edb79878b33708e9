namespace Pebblix.Engine;

/// <summary>How text looks. Lengths are in the label's units; outline and shadow shrink with the text.</summary>
public sealed record TextStyle(Font Font, float Size, Color Color)
{
    public static TextStyle Default { get; } = new(Font.Display, 48, Color.White);

    public Color OutlineColor { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    public Color ShadowColor { get; init; }

    /// <summary>Where a copy of the outlined letters lies behind them; y is up, so a shadow below has a negative y.</summary>
    public Vector2 ShadowOffset { get; init; }

    /// <summary>The distance between baselines, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.2f;

    /// <summary>The same look at another size, with outline and shadow in proportion.</summary>
    public TextStyle Sized(float size) =>
        this with { Size = size, OutlineWidth = OutlineWidth * size / Size, ShadowOffset = ShadowOffset * size / Size };
}
