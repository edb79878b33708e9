/*
 * Sets up solids and bodies on a test stage and compares the outcome with textbook mechanics or
 * plain geometry. The first two tests run the simulation for some seconds, while the last asks
 * Physics directly, without a step.
 */
namespace Pebblix.Engine.Tests;

/// <summary>Balls that fall, rest and bounce, and the queries that find solids.</summary>
public sealed class PhysicsTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_falling_ball_meets_the_floor_once_and_rests_on_it()
    {
        var speeds = new List<float>();
        _stage.Add(Solid.Box(new Vector3(10, 1, 10))).Collided += (_, velocity) => speeds.Add(velocity.Y);
        var ball = Scenes.Add(new Node().At(0, 6).Add(Solid.Sphere(0.5f)).Add(new Body()));
        _stage.Run(3);
        Assert.Equal(1, ball.Position.Y, 0.01f);
        // The centre falls 5 units, from 6 to 1, so it lands at the root of 2 * 9.81 * 5, about
        // 9.9. Single also proves that resting contact reports no further collision.
        Assert.Equal(-9.9f, Assert.Single(speeds), 0.2f);
    }

    [Fact]
    public void Bouncy_balls_share_their_momentum_by_mass()
    {
        var light = new Body { UsesGravity = false, Bounciness = 1, Velocity = new Vector3(4, 0, 0) };
        var heavy = new Body { UsesGravity = false, Mass = 3 };
        Scenes.Add(new Node().At(-2, 0).Add(Solid.Sphere(0.5f)).Add(light));
        Scenes.Add(new Node().Add(Solid.Sphere(0.5f)).Add(heavy));
        _stage.Run(1);
        // For an elastic hit of mass 1 at speed 4 on mass 3 at rest, the speeds become 4 * (1 - 3)
        // / 4 = -2 and 4 * 2 / 4 = 2.
        Assert.Equal(-2, light.Velocity.X, 0.001f);
        Assert.Equal(2, heavy.Velocity.X, 0.001f);
    }

    [Fact]
    public void Queries_find_the_nearest_solid_on_their_layers()
    {
        var far = _stage.Add(Solid.Box(Vector3.One));
        var near = _stage.Add(Solid.Sphere(1));
        (far.Depth, near.Depth, near.Layer) = (8, 4, 3);
        Assert.Equal([near], Physics.OverlapSphere(Vector3.Zero, 3.1f));
        // The cast ball stops when the centres are 1.5 apart, at 4 - 1.5 = 2.5, and touches the
        // sphere at depth 3.
        Assert.Equal(new CastHit(near, new Vector3(0, 0, 3), 2.5f), Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 20));
        Assert.Equal(far, Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 20, layerMask: 1)?.Solid);
        // 1.6 to the side exceeds both reaches, 1.5 for the sphere and 1 for the box.
        Assert.Null(Physics.SphereCast(new Vector3(1.6f, 0, 0), 0.5f, Vector3.UnitZ, 20));
    }
}
