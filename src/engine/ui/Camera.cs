namespace Pebblix.Engine;

/// <summary>The orthographic camera: it looks at the world's origin and shows 7.2 by 12.8 world units.</summary>
public static class Camera
{
    public const float CanvasUnitsPerWorldUnit = 150;

    /// <summary>Half the height shown, in world units.</summary>
    public const float HalfHeight = View.Height / CanvasUnitsPerWorldUnit / 2;

    /// <summary>Half the width shown, in world units.</summary>
    public const float HalfWidth = View.Width / CanvasUnitsPerWorldUnit / 2;

    public static Vector2 WorldToView(Vector2 world) => world * CanvasUnitsPerWorldUnit;

    public static Vector2 ViewToWorld(Vector2 view) => view / CanvasUnitsPerWorldUnit;
}
