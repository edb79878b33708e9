namespace Pebblix.Frame;

/// <summary>Shows where a sphere cast from its node ends: green on a hit, red on a miss.</summary>
public sealed class SphereCast(float sphereCastRadius, float range, int layerMask = Physics.AllLayers) : PhysicsProbe
{
    private const float HitPointRadius = 0.1f;

    private static readonly Color Green = new(0, 1, 0);

    /// <summary>Forward is the node's own right, the one direction that shows in a flat view and turns with it.</summary>
    private Vector3 Forward => new(Vector2.Normalize(Node.LocalToWorld(Vector2.UnitX) - Node.Position), 0);

    protected override void OnFrame()
    {
        var hit = Physics.SphereCast(Center, sphereCastRadius, Forward, range, layerMask);
        var end = Center + Forward * (hit?.Distance ?? range - sphereCastRadius);
        var color = hit is null ? Red : Green;
        ShowSphere(0, Center, range, Color.White);
        ShowSphere(1, end, sphereCastRadius, color);
        ShowSphere(2, hit?.Point ?? end, HitPointRadius, hit is null ? Color.Clear : color);
        ShowLine(3, color, [Node.Position, end.AsVector2()]);
    }
}
