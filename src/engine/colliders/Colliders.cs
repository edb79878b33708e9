namespace Pebblix.Engine;

/// <summary>Finds enabled colliders by their place in the world, on one layer or, without one, on all.</summary>
public static class Colliders
{
    public static List<Collider> AtPoint(Vector2 point, string? layer = null) => InCircle(point, 0, layer);

    /// <summary>The colliders that touch a circle, in the order in which they were enabled.</summary>
    public static List<Collider> InCircle(Vector2 centre, float radius, string? layer = null) =>
        Stage.Current.Colliders.FindAll(collider => (layer is null || collider.Layer == layer) && collider.DistanceTo(centre) <= radius);

    /// <summary>Of the colliders at a point whose nodes have such a component, that of the nearest node.</summary>
    public static T? Pick<T>(Vector2 point, string? layer = null)
        where T : class => AtPoint(point, layer)
            .OrderBy(collider => Vector2.DistanceSquared(collider.Node.Position, point))
            .Select(collider => collider.Node.Get<T>())
            .FirstOrDefault(component => component is not null);
}
