namespace Pebblix.Engine;

/// <summary>Queries over the active solids.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    private const float Touching = 1e-3f;

    public static List<Solid> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers) =>
        [.. OnLayers(layerMask).Where(solid => solid.Shape.Separation(new RoundedBox(center, Vector3.Zero, radius)).Gap <= 0)];

    /// <summary>The first solid that a moving sphere meets. Those that it overlaps at its start do not count.</summary>
    public static CastHit? SphereCast(Vector3 origin, float radius, Vector3 direction, float range, int layerMask = AllLayers)
    {
        CastHit? nearest = null;
        direction = Vector3.Normalize(direction);
        foreach (var solid in OnLayers(layerMask).Except(OverlapSphere(origin, radius, layerMask)))
        {
            // The sphere can always advance by its gap without passing through anything.
            for (var distance = 0f; distance <= (nearest?.Distance ?? range);)
            {
                var center = origin + direction * distance;
                var (gap, normal) = new RoundedBox(center, Vector3.Zero, radius).Separation(solid.Shape);
                if (gap <= Touching)
                {
                    nearest = new CastHit(solid, center + normal * radius, distance);
                    break;
                }

                distance += gap;
            }
        }

        return nearest;
    }

    private static IEnumerable<Solid> OnLayers(int layerMask) =>
        Stage.Current.Physics.Solids.Where(solid => (layerMask & (1 << solid.Layer)) != 0);
}
