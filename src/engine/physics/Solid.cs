namespace Pebblix.Engine;

/// <summary>A sphere or an upright box around a node, in three dimensions. It grows with the node's scale and never turns.</summary>
public sealed class Solid : Component
{
    private readonly Vector3 _halfSize;
    private readonly float _radius;

    private Solid(Vector3 halfSize, float radius) => (_halfSize, _radius) = (halfSize, radius);

    /// <summary>A contact began. The velocity is the other's, relative to this one, from before they bounced.</summary>
    public event Action<Solid, Vector3>? Collided;

    /// <summary>The third coordinate, which nodes lack. It grows away from the viewer.</summary>
    public float Depth { get; set; }

    /// <summary>From 0 to 31: the bit by which a query's mask selects this solid.</summary>
    public int Layer { get; set; }

    public Vector3 Center
    {
        get => new(Node.Position, Depth);
        set => (Node.Position, Depth) = (new Vector2(value.X, value.Y), value.Z);
    }

    internal Body? Body => Node.Get<Body>() is { IsActiveAndEnabled: true } body ? body : null;

    internal RoundedBox Shape
    {
        get
        {
            var scale = Vector2.Abs(Node.WorldScale);
            return new RoundedBox(Center, _halfSize * new Vector3(scale, 1), _radius * MathF.Max(scale.X, scale.Y));
        }
    }

    public static Solid Sphere(float radius) => new(Vector3.Zero, radius);

    public static Solid Box(Vector3 size) => new(size / 2, radius: 0);

    internal void RaiseCollided(Solid other, Vector3 relativeVelocity) => Faults.Guard(() => Collided?.Invoke(other, relativeVelocity));

    protected override void OnEnable() => Stage.Current.Physics.Solids.Add(this);

    protected override void OnDisable() => Stage.Current.Physics.Solids.Remove(this);
}
