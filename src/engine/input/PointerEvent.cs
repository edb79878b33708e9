namespace Pebblix.Engine;

/// <summary>Something the pointer did, on its way up from the node that it hit. Points are view points.</summary>
public sealed class PointerEvent
{
    /// <summary>The topmost node under the pointer; for a drag and a release, the one under the press.</summary>
    public Node? Target { get; init; }

    public Vector2 Position { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>How far the pointer has moved since the last drag event.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>The wheel's notches; positive ones scroll towards the top and the right.</summary>
    public Vector2 Notches { get; init; }

    /// <summary>Set it to keep a press, a click or a turn of the wheel from the nodes above.</summary>
    public bool Handled { get; set; }

    /// <summary>The direction in which the pointer has mainly moved since the press.</summary>
    public Axis MainAxis =>
        MathF.Abs(Position.X - PressPosition.X) > MathF.Abs(Position.Y - PressPosition.Y) ? Axis.Horizontal : Axis.Vertical;

    /// <summary>The pointer in a node's own space.</summary>
    public Vector2 PositionIn(Node node) => HitTest.ViewToLocal(node, Position);
}
