namespace Pebblix.Engine;

/// <summary>A shape that <see cref="Colliders"/> can find while it is enabled. It follows its node's place, turn and scale.</summary>
public abstract class Collider : Component
{
    public string Layer { get; set; } = "";

    /// <summary>What the shape stands for, to whoever finds it.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The distance from a world point to the shape; at most 0 inside it.</summary>
    public abstract float DistanceTo(Vector2 point);

    /// <summary>What a radius is multiplied by: circles stay round under an uneven scale.</summary>
    protected float RadiusScale
    {
        get
        {
            var scale = Vector2.Abs(Node.WorldScale);
            return Math.Max(scale.X, scale.Y);
        }
    }

    protected override void OnEnable() => Stage.Current.Colliders.Add(this);

    protected override void OnDisable() => Stage.Current.Colliders.Remove(this);

    /// <summary>The distance from a world point to the line through some points of the node's own space.</summary>
    protected float DistanceToLine(ReadOnlySpan<Vector2> points, bool closed, Vector2 point)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < points.Length; i++)
        {
            var from = Node.LocalToWorld(points[i > 0 ? i - 1 : closed ? points.Length - 1 : 0]);
            var edge = Node.LocalToWorld(points[i]) - from;
            var along = edge == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - from, edge) / edge.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(point, from + edge * along));
        }

        return nearest;
    }

    /// <summary>The distance from a world point to the area inside some corners of the node's own space.</summary>
    protected float DistanceToArea(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        var local = Node.WorldToLocal(point);
        var inside = false;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            inside ^= (a.Y > local.Y) != (b.Y > local.Y) && local.X < a.X + (local.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
        }

        return inside ? 0 : DistanceToLine(corners, closed: true, point);
    }
}
