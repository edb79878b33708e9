namespace Pebblix.Engine;

/// <summary>The room that a text has, and what it may do to stay inside. A side of no length sets no limit.</summary>
internal readonly record struct TextFit(Vector2 Room, TextAlign Align, bool Wrap, float MinSize, bool Ellipsis)
{
    public float Width => Room.X > 0 ? Room.X : float.PositiveInfinity;

    public float Height => Room.Y > 0 ? Room.Y : float.PositiveInfinity;
}
