using System.Runtime.InteropServices;

namespace Pebblix.Engine;

/// <summary>A thick line with round ends through points in its node's own space. Without points it is never found.</summary>
public sealed class PolylineCollider(float radius) : Collider
{
    /// <summary>Half the line's width.</summary>
    public float Radius { get; set; } = radius;

    public List<Vector2> Points { get; } = [];

    public override float DistanceTo(Vector2 point) =>
        DistanceToLine(CollectionsMarshal.AsSpan(Points), closed: false, point) - Radius * RadiusScale;
}
