namespace Pebblix.Engine;

/// <summary>How a <see cref="Box"/> looks. The lip lies inside the box's rectangle; the shadow may lie outside.</summary>
/// <param name="Radius">Of the corners. One larger than there is room for makes a pill or a circle.</param>
public sealed record BoxStyle(Color Fill, float Radius = 0)
{
    /// <summary>The colour at the top edge, from which the face runs down to <see cref="Fill"/>; null for a flat face.</summary>
    public Color? Top { get; init; }

    /// <summary>The share of the face's height at which the gradient reaches <see cref="Fill"/>.</summary>
    public float GradientEnd { get; init; } = 1;

    public float BorderWidth { get; init; }

    public Color BorderColor { get; init; }

    /// <summary>The height of the edge that shows below the face.</summary>
    public float Lip { get; init; }

    public Color LipColor { get; init; }

    /// <summary>The opacity of a white strip along the top of the face.</summary>
    public float Gloss { get; init; }

    public Color ShadowColor { get; init; }

    /// <summary>How far below the box its shadow lies.</summary>
    public float ShadowDrop { get; init; }

    public float ShadowBlur { get; init; }
}
