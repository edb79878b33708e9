namespace Pebblix.Engine;

/// <summary>A graphic with what its ancestors impose on it.</summary>
/// <param name="Whole">The subtree that scales as one which it lies in, if any.</param>
/// <param name="InnerAlpha">Its alpha within that subtree.</param>
internal readonly record struct DrawItem(Graphic Graphic, float Alpha, bool Overlay, Mask? Mask, ScalesAsOne? Whole = null, float InnerAlpha = 1);
