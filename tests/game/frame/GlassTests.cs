/*
 * Checks when a pane of glass breaks, what it does to the ball that hits it and how long its
 * shards remain. The first test lets the physics cause the break, the second calls BreakIt
 * directly. Both build the shards from a template, so the broken copy can be inspected through
 * BrokenGlassInstance.
 */
using Pebblix.Frame;

namespace Pebblix.Tests.Frame;

public sealed class GlassTests
{
    /// <summary>
    /// By speed, 3 breaks the pane and 1 does not, whatever the mass. By impulse, mass times speed
    /// counts: 5 times 1 breaks it, 1 times 1 does not.
    /// </summary>
    [Theory]
    [InlineData(3, 1, false, true)]
    [InlineData(1, 5, false, false)]
    [InlineData(1, 5, true, true)]
    [InlineData(1, 1, true, false)]
    public void A_pane_slows_what_hits_it_and_breaks_by_speed_or_impulse(float speed, float mass, bool byImpulse, bool breaks)
    {
        using var stage = new TestStage();
        var shards = new Template("Shards", () => new Node().With(new Node().Add(new Body())));
        var pane = stage.Add(new BreakGlass([shards]) { BreakByImpulse = byImpulse });
        pane.Node.Add(Solid.Box(new Vector3(0.2f, 2, 2)));
        var ball = new Body { UsesGravity = false, Mass = mass, Velocity = new Vector3(speed, 0, 0) };
        Scenes.Add(new Node().At(-0.61f, 0).Add(Solid.Sphere(0.5f)).Add(ball).Add(new GlassBreaker()));
        // The ball starts close enough to the pane for the hit to fall within this single step.
        stage.Step();
        Assert.Equal(0.6f * speed, ball.Velocity.X, 0.001f);
        Assert.Equal((!breaks, breaks), (pane.Node.ActiveSelf, pane.BrokenGlassInstance is { ActiveInTree: true }));
        stage.Run(3);
        // The pattern also fails for null, so this holds for the panes that did not break.
        Assert.False(pane.BrokenGlassInstance is { ActiveInTree: true });
    }

    [Fact]
    public void Shards_without_a_lifetime_stay_and_the_pane_leaves_even_if_no_pool_gave_it()
    {
        using var stage = new TestStage();
        var shards = new Template("Shards", () => new Node().With(new Node().Add(new Body { UsesGravity = false })));
        // A lifetime of 0 means no limit: the shards must outlast five seconds here.
        var pane = stage.Add(new BreakGlass([shards]) { ShardsLifetime = 0, ShardMass = 2 });

        pane.BreakIt();
        stage.Run(5);

        Assert.False(pane.Node.ActiveSelf);
        Assert.True(pane.BrokenGlassInstance is { ActiveInTree: true });
        Assert.Equal(2, pane.BrokenGlassInstance.Children[0].Require<Body>().Mass);
    }
}
