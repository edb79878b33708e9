namespace Pebblix.Frame;

/// <summary>Breaks the panes that its body hits fast or hard enough, and is slowed by every pane.</summary>
public sealed class GlassBreaker : Component
{
    // From before the contact, which has stopped the body by the time it is reported.
    private Vector3 vel;

    private Body Body => Node.Require<Body>();

    protected override void OnStart() => Node.Require<Solid>().Collided += OnCollided;

    protected override void OnFrame() => vel = Body.Velocity;

    private void OnCollided(Solid other, Vector3 relativeVelocity)
    {
        if (other.Node.Get<BreakGlass>() is not { IsActiveAndEnabled: true } g)
        {
            return;
        }

        Body.Velocity = g.SlowdownCoefficient * vel;
        var speed = relativeVelocity.Length();
        if ((g.BreakByVelocity && speed >= g.BreakVelocity) || (g.BreakByImpulse && speed * Body.Mass >= g.BreakImpulse))
        {
            g.BreakIt();
        }
    }
}
