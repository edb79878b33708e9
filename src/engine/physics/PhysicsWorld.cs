namespace Pebblix.Engine;

/// <summary>Moves a stage's bodies and parts those that overlap. It tries every pair, which suits a few dozen.</summary>
internal sealed class PhysicsWorld
{
    // A body at rest hovers about a gap of zero and must not begin a new contact in every step.
    private const float ContactGap = 0.01f;

    private readonly List<(Solid First, Solid Second, Vector3 RelativeVelocity)> _begun = [];
    private HashSet<(Solid, Solid)> _touching = [];
    private HashSet<(Solid, Solid)> _touchedBefore = [];

    public List<Body> Bodies { get; } = [];

    public List<Solid> Solids { get; } = [];

    public void Step(float seconds)
    {
        if (seconds == 0 || Bodies.Count == 0)
        {
            return;
        }

        foreach (var body in Bodies)
        {
            body.Move(seconds);
        }

        (_touching, _touchedBefore) = (_touchedBefore, _touching);
        _touching.Clear();
        for (var i = 0; i < Solids.Count; i++)
        {
            for (var j = i + 1; j < Solids.Count; j++)
            {
                Resolve(Solids[i], Solids[j]);
            }
        }

        // Listeners may remove solids, so they hear only once every pair is done.
        foreach (var (first, second, relativeVelocity) in _begun)
        {
            first.RaiseCollided(second, relativeVelocity);
            second.RaiseCollided(first, -relativeVelocity);
        }

        _begun.Clear();
    }

    private void Resolve(Solid first, Solid second)
    {
        var (a, b) = (first.Body, second.Body);
        if (a is null && b is null)
        {
            return;
        }

        var (gap, normal) = first.Shape.Separation(second.Shape);
        var touchedBefore = _touchedBefore.Contains((first, second));
        if (gap > (touchedBefore ? ContactGap : 0))
        {
            return;
        }

        var relativeVelocity = (b?.Velocity ?? Vector3.Zero) - (a?.Velocity ?? Vector3.Zero);
        _touching.Add((first, second));
        if (!touchedBefore)
        {
            _begun.Add((first, second, relativeVelocity));
        }

        var mobility = (1 / a?.Mass ?? 0) + (1 / b?.Mass ?? 0);
        var bounce = touchedBefore ? 0 : MathF.Max(a?.Bounciness ?? 0, b?.Bounciness ?? 0);
        var impulse = normal * (MathF.Max(0, -Vector3.Dot(relativeVelocity, normal)) * (1 + bounce) / mobility);
        var push = normal * (MathF.Max(0, -gap) / mobility);
        Repel(first, a, -impulse, -push);
        Repel(second, b, impulse, push);
    }

    private static void Repel(Solid solid, Body? body, Vector3 impulse, Vector3 push)
    {
        if (body is not null)
        {
            body.AddImpulse(impulse);
            solid.Center += push / body.Mass;
        }
    }
}
