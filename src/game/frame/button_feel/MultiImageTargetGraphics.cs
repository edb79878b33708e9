namespace Pebblix.Frame;

/// <summary>Names the graphics that the <see cref="MultiImageButton"/> beside it colours.</summary>
public sealed class MultiImageTargetGraphics(params Graphic[] targetGraphics) : Component
{
    public IReadOnlyList<Graphic> GetTargetGraphics => targetGraphics;
}
