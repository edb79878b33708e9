namespace Pebblix.Engine;

/// <summary>A graphic with what its ancestors impose on it.</summary>
internal readonly record struct DrawItem(Graphic Graphic, float Alpha, bool Overlay, Mask? Mask);
