namespace Pebblix.Frame;

/// <summary>The length and the direction of the line from a dot to the finger.</summary>
public static class MathVarn
{
    private const float DegreesPerRadian = 57.29578f;

    public static float GetDistance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    /// <summary>The direction from the ball to the mouse, in degrees from -90 to 270.</summary>
    public static float GetRad(Vector2 mouse, Vector2 ball)
    {
        var offset = mouse - ball;
        var angle = MathF.Atan2(MathF.Abs(offset.Y), MathF.Abs(offset.X)) * DegreesPerRadian;
        if (float.IsNaN(angle))
        {
            Log.Info($"rad{angle}");
        }

        return offset switch
        {
            { X: >= 0, Y: >= 0 } => angle,
            { X: >= 0 } => -angle,
            { Y: <= 0 } => angle + 180,
            _ => 180 - angle,
        };
    }
}
