namespace Pebblix.Engine;

/// <summary>A disc around its node's position.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    public float Radius { get; set; } = radius;

    public override float DistanceTo(Vector2 point) => Vector2.Distance(point, Node.Position) - Radius * RadiusScale;
}
