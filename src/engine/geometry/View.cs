namespace Pebblix.Engine;

/// <summary>The portrait view that every window shows. View points are canvas units from its centre, y up.</summary>
public static class View
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Rect Bounds = new(-Width / 2, -Height / 2, Width, Height);
}
