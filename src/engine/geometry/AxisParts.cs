namespace Pebblix.Engine;

/// <summary>Reads and writes one direction of a pair, so that code for rows also serves columns.</summary>
public static class AxisParts
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    public static float Along(this Insets insets, Axis axis) => axis == Axis.Horizontal ? insets.Horizontal : insets.Vertical;
}
