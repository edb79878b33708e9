/*
 * Places a shape on a transformed node, or several on one spot, and asks the collider queries what
 * a point or circle meets. Query positions and radii are in world units, while shapes are given in
 * their node's own.
 */
namespace Pebblix.Engine.Tests;

/// <summary>Queries against shapes on a node that is moved to (10, 0), turned a quarter and doubled.</summary>
public sealed class ColliderTests : IDisposable
{
    private readonly TestStage _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("circle", 11.9f, 0, 0, true)]
    [InlineData("circle", 11.5f, 1.5f, 0, false)]
    [InlineData("circle", 12.4f, 0, 0.5f, true)]
    [InlineData("box", 10.9f, 3.9f, 0, true)]
    [InlineData("box", 12, 0, 0, false)]
    [InlineData("box", 11.4f, 4.4f, 0.5f, false)]
    [InlineData("box", 11.4f, 4, 0.5f, true)]
    [InlineData("hook", 9, 3, 0, true)]
    [InlineData("hook", 7, 3, 0.9f, false)]
    [InlineData("hook", 7, 3, 1.1f, true)]
    [InlineData("line", 10.1f, 2, 0, true)]
    [InlineData("line", 8, 2, 0.5f, false)]
    [InlineData("empty line", 10, 0, 5, false)]
    public void A_circle_finds_the_shapes_that_it_touches(string shape, float x, float y, float radius, bool found)
    {
        // The "empty line" case falls to the default, a polyline without points, which even a
        // radius of 5 doesn't find.
        Collider collider = shape switch
        {
            "circle" => new CircleCollider(1),
            "box" => new BoxCollider(new Vector2(4, 1)),
            "hook" => new PolygonCollider(new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)),
            "line" => new PolylineCollider(0.1f) { Points = { new(0, 0), new(2, 0), new(2, 2) } },
            _ => new PolylineCollider(1),
        };
        // Local (x, y) lands on (10 - 2y, 2x). The 4 by 1 box thus spans 9 to 11 across and -4 to
        // 4 up; from (11.4, 4.4) its corner is 0.57 away, beyond the radius of 0.5.
        _game.Add(collider).Node.At(10, 0).Rotated(90).Scaled(2);

        Assert.Equal(found, Colliders.InCircle(new Vector2(x, y), radius).Contains(collider));
    }

    [Fact]
    public void Queries_keep_to_their_layer_and_to_active_nodes_and_a_pick_takes_the_nearest()
    {
        var far = _game.Add(new CircleCollider(2) { Layer = "Dots" });
        var near = _game.Add(new CircleCollider(2) { Layer = "Dots" });
        // With a radius of 2 it still covers the origin, so both dots are found and only the pick
        // has to choose.
        far.Node.At(1, 0);
        _game.Add(new CircleCollider(2) { Layer = "Ground" });
        _game.Add(new CircleCollider(2) { Layer = "Dots" }).Node.SetActive(false);

        Assert.Equal([far, near], Colliders.AtPoint(Vector2.Zero, "Dots"));
        Assert.Same(near, Colliders.Pick<CircleCollider>(Vector2.Zero, "Dots"));
    }
}
