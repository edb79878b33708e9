namespace Pebblix.Engine;

/// <summary>A component that knows how large its content would like to be.</summary>
public interface ILayoutSize
{
    /// <summary>The size wanted when at most <paramref name="maxWidth"/> is available, which may be infinite.</summary>
    Vector2 PreferredSize(float maxWidth);
}
