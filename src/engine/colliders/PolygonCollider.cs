namespace Pebblix.Engine;

/// <summary>The area inside some corners in its node's own space. It need not be convex.</summary>
public sealed class PolygonCollider(params Vector2[] corners) : Collider
{
    public override float DistanceTo(Vector2 point) => DistanceToArea(corners, point);
}
