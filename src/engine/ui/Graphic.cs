namespace Pebblix.Engine;

/// <summary>Something drawn, on a canvas or in the world.</summary>
public abstract partial class Graphic : Component
{
    /// <summary>Multiplies whatever the graphic draws.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here, however transparent the graphic is.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Shrinks the area that takes the pointer; negative values widen it.</summary>
    public Insets RaycastPadding { get; set; }
}
