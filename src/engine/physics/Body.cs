namespace Pebblix.Engine;

/// <summary>Moves its node by velocity and gravity, in world units. With a <see cref="Solid"/> it bounces off others.</summary>
public sealed class Body : Component
{
    public Vector3 Velocity { get; set; }

    public float Mass
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A body needs some mass.");
    } = 1;

    public bool UsesGravity { get; set; } = true;

    /// <summary>The share of its speed that a bounce gives back. Of two bodies the bouncier counts.</summary>
    public float Bounciness { get; set; }

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    internal void Move(float seconds)
    {
        if (UsesGravity)
        {
            Velocity += Physics.Gravity * seconds;
        }

        Node.Position += new Vector2(Velocity.X, Velocity.Y) * seconds;
        Node.Get<Solid>()?.Depth += Velocity.Z * seconds;
    }

    protected override void OnEnable() => Stage.Current.Physics.Bodies.Add(this);

    protected override void OnDisable() => Stage.Current.Physics.Bodies.Remove(this);
}
