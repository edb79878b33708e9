namespace MiniGames.M06DC;

/// <summary>A line that the player draws, in the board's own units. Only a finished one is in the way of others.</summary>
public sealed class BoardLine(LineRenderer stroke, PolylineCollider shape) : Component
{
    /// <summary>The pointer's way is tested this often, so that a flick jumps over nothing.</summary>
    private const float Spacing = 0.1f;

    private const float minThreshold = 0.001f;

    public bool IsFinished => shape.Points.Count > 0;

    public IReadOnlyList<Vector2> Points => stroke.Points;

    /// <summary>The direction of the last step; zero before the first.</summary>
    public Vector2 Heading => Points is [.., var before, var last] ? Vector2.Normalize(last - before) : Vector2.Zero;

    /// <summary>Starts anew, on top of the other lines.</summary>
    public void Begin(Vector2 point)
    {
        stroke.SetPoints(point);
        Node.SetAsLastSibling();
    }

    /// <summary>Grows to a point in short steps, answering each as it is added. It stops growing when the caller stops asking.</summary>
    public IEnumerable<Vector2> GrowTo(Vector2 point)
    {
        var from = Points[^1];
        var distance = Vector2.Distance(from, point);
        var steps = distance > minThreshold ? MathF.Ceiling(distance / Spacing) : 0;
        for (var step = 1; step <= steps; step++)
        {
            stroke.AddPoint(Vector2.Lerp(from, point, step / steps));
            yield return Points[^1];
        }
    }

    public void Finish(Vector2 point)
    {
        stroke.AddPoint(point);
        shape.Points.AddRange(Points);
    }

    public void Erase()
    {
        stroke.Clear();
        shape.Points.Clear();
    }
}
