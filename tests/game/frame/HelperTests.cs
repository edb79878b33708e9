/*
 * Checks small helpers: the angle between two points, six-slot piece masks, shuffling and the
 * sliding of a panel. Only the slide needs the stage, which moves time on.
 */
using Pebblix.Frame;

namespace Pebblix.Tests.Frame;

public sealed class HelperTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Angles run from -90 up to 270 instead of the -180 to 180 of Atan2: the offset (-1, -1) gives
    /// 225, not -135.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 45)]
    [InlineData(1, -1, -45)]
    [InlineData(-1, -1, 225)]
    [InlineData(-1, 1, 135)]
    [InlineData(0, -1, -90)]
    [InlineData(-1, 0, 180)]
    public void The_finger_line_points_from_the_ball_to_the_mouse(float x, float y, float degrees) =>
        Assert.Equal(degrees, MathVarn.GetRad(new Vector2(x + 2, y + 3), new Vector2(2, 3)), 0.001f);

    [Fact]
    public void Masks_wrap_and_join_only_when_they_share_no_slot()
    {
        // The pair is a length and a start slot: 3 from slot 4 fills 4 and 5 and wraps round to 0.
        var wrapped = (3, 4).V2ToPieceData();
        Assert.Equal([1, 0, 0, 0, 1, 1], wrapped);
        // Slot 0 is taken in both masks, so the join is refused and the mask comes back as it was.
        Assert.Equal(wrapped, wrapped.Add((2, 0).V2ToPieceData()));
        Assert.Equal([1, 0, 1, 0, 1, 1], wrapped.Add((0, 2).V2ToPieceData()));
        // This also needs the join before to have left wrapped alone: with slot 2 taken, slots 1
        // to 3 would clash.
        Assert.True(wrapped.Add((3, 1).V2ToPieceData()).CheckComplete());
    }

    [Fact]
    public void Shuffling_in_place_reaches_every_order()
    {
        var orders = new HashSet<string>();
        // A fair shuffle misses one of the six orders in 100 rounds less than once in ten million
        // runs.
        for (var i = 0; i < 100; i++)
        {
            List<int> list = [1, 2, 3];
            list.Shuffle();
            orders.Add(string.Concat(list));
        }

        Assert.Equal(["123", "132", "213", "231", "312", "321"], orders.Order());
    }

    [Fact]
    public void A_slide_starts_a_parent_away_and_arrives_while_time_stands_still()
    {
        // NaN can't equal the expected anchors, so the test fails if the callback is not run.
        var arrivedAt = (Vector2.NaN, Vector2.NaN);
        var panel = new Node().Inactive();
        Time.Scale = 0;
        panel.Show(eDirection.Left, Vector2.Zero, Vector2.One, () => arrivedAt = (panel.AnchorMin, panel.AnchorMax));
        Assert.Equal((true, new Vector2(-1, 0)), (panel.ActiveSelf, panel.AnchorMin));
        _stage.Run(0.4f);
        Assert.Equal((Vector2.Zero, Vector2.One), arrivedAt);
    }
}
