namespace Pebblix.Engine;

/// <summary>Every point within a radius of an upright box: a sphere when the box is a point, a box when the radius is zero.</summary>
internal readonly record struct RoundedBox(Vector3 Center, Vector3 HalfSize, float Radius)
{
    /// <summary>The gap between two shapes, negative where they overlap, and the direction from this one to the other.</summary>
    public (float Gap, Vector3 Normal) Separation(RoundedBox other)
    {
        var offset = other.Center - Center;
        var beyond = Vector3.Abs(offset) - HalfSize - other.HalfSize;
        var outside = Vector3.Max(beyond, Vector3.Zero);
        var radii = Radius + other.Radius;
        if (outside.Length() is > 0 and var distance)
        {
            return (distance - radii, Vector3.CopySign(outside / distance, offset));
        }

        var shallowest = MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z));
        var axis = shallowest == beyond.Y ? Vector3.UnitY : shallowest == beyond.X ? Vector3.UnitX : Vector3.UnitZ;
        return (shallowest - radii, Vector3.CopySign(axis, offset));
    }
}
