/*
 * Passes the box's corners, in order around its edge, to DistanceToArea, which applies the node's
 * turn and scale.
 */
namespace Pebblix.Engine;

/// <summary>A rectangle centred on its node's position.</summary>
public sealed class BoxCollider(Vector2 size) : Collider
{
    public Vector2 Size { get; set; } = size;

    public override float DistanceTo(Vector2 point)
    {
        var half = Size / 2;
        return DistanceToArea([-half, new(half.X, -half.Y), half, new(-half.X, half.Y)], point);
    }
}
