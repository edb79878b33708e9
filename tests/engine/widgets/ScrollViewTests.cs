/*
 * Scrolls a vertical list nested in a horizontal pager by drag, flick, wheel and direct calls, and
 * reads the results from the contents' anchored positions. The constructor builds 20 rows of 100
 * in a viewport of 500, so the list can scroll from 0 to 1500. Every row is a button that raises a
 * shared click count, which tells whether a gesture was taken for a tap.
 */
namespace Pebblix.Engine.Tests;

/// <summary>A list of twenty rows of 100 in a viewport of 500, inside a pager that scrolls across.</summary>
public sealed class ScrollViewTests : UiTest
{
    private readonly Node _rows = new Node("Rows").Add(new StackLayout(Axis.Vertical) { Stretch = true }).Add(new SizeFitter(width: false));
    private readonly ScrollView _list;
    private readonly ScrollView _pager;
    private int _clicks;

    public ScrollViewTests()
    {
        _rows.With(Enumerable.Range(0, 20).Select(_ => Row()));
        var pages = new Node("Pages").Sized(1500, 0)
            .With(ScrollView.Create(_rows, Axis.Vertical, out _list).Sized(500, 500).Docked(Anchor.Left));
        Screen.With(ScrollView.Create(pages, Axis.Horizontal, out _pager).Sized(500, 500));
        // Lays everything out once, so that the tests start from real sizes.
        Game.Step();
    }

    private float Scrolled => _rows.AnchoredPosition.Y;

    [Theory]
    [InlineData(5, 10, 0, 0, 1)]
    [InlineData(-10, 40, 0, 40, 0)]
    [InlineData(-100, 30, -100, 0, 0)]
    public void A_drag_goes_to_the_view_of_its_direction_and_cancels_the_click(float x, float y, float across, float down, int clicks)
    {
        Press(0, 0);
        Move(x, y);
        // Holding still before the release lets the speed die down, so the view stays where the
        // drag left it instead of coasting.
        Game.Run(0.5f);
        Release();
        Game.Run(1);

        AssertNear(new Vector2(across, down), new Vector2(_pager.Content.AnchoredPosition.X, Scrolled));
        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void A_flick_coasts_on_until_a_press_catches_it_even_while_time_stands_still()
    {
        Time.Scale = 0;
        Press(0, 0);
        Move(0, 40);
        Move(0, 80);
        Release();
        Game.Run(0.2f);
        // The drag itself covers only 80; the rest of the way is the coasting.
        Assert.InRange(Scrolled, 200, 600);

        var caught = Scrolled;
        Press(0, 0);
        Game.Run(0.2f);
        Assert.Equal(caught, Scrolled);
    }

    [Theory]
    [InlineData(true, -150, -50)]
    [InlineData(false, 0, 0)]
    public void A_pull_past_the_end_gives_way_only_if_elastic_and_springs_back(bool elastic, float least, float most)
    {
        _list.Elastic = elastic;
        Press(0, 0);
        // Pulls down by 200 while the list is at its top. An elastic list follows by only a part
        // of that, a rigid one not at all.
        Move(0, -200);
        Assert.InRange(Scrolled, least, most);

        Release();
        Game.Run(1);
        Assert.Equal(0, Scrolled, 0.01f);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_to_its_end_and_leaves_the_pager_alone()
    {
        // NaN equals no expected number, so the assert fails if the event is never raised.
        var reported = float.NaN;
        _list.Scrolled += position => reported = position;

        Input.QueueWheel(Vector2.Zero, new Vector2(0, -50));
        Game.Run(1);

        Assert.Equal(1500, Scrolled, 0.01f);
        Assert.Equal(0, reported, 0.001f);
        Assert.Equal(0, _pager.NormalizedPosition);
    }

    [Fact]
    public void Jumps_count_rows_added_in_the_same_frame_and_a_list_that_empties_returns_to_its_top()
    {
        _rows.With(Row());
        // No step lies between adding the row and jumping, so the jump itself must count 21 rows:
        // 2100 - 500 = 1600. For this vertical list 0 is the bottom end.
        _list.NormalizedPosition = 0;
        Assert.Equal(1600, Scrolled);

        // Row 10 has its middle at 1050, and half the viewport is 250, which gives 800.
        _list.CenterOn(_rows.Children[10]);
        Assert.Equal(800, Scrolled);

        _rows.DestroyChildren();
        _rows.With(Row());
        Game.Run(1);
        Assert.Equal(0, Scrolled, 0.01f);
    }

    [Theory]
    [InlineData(10, 150, 900)]
    [InlineData(10, 250, 800)]
    [InlineData(1, 400, 0)]
    [InlineData(19, 50, 1500)]
    public void A_row_is_brought_to_a_depth_below_the_top_as_far_as_the_ends_allow(int row, float depth, float scrolled)
    {
        // The row's middle is what lands at the depth: 1050 - 150 = 900 for row 10. Row 1 would
        // need 150 - 400 = -250 and stops at 0; row 19 would need 1900 and stops at 1500.
        _list.BringTo(_rows.Children[row], depth);

        Assert.Equal(scrolled, Scrolled, 0.01f);
    }

    private Node Row()
    {
        var row = new Node("Row").Sized(0, 100).Add(new Button(), out var button);
        button.Clicked += () => _clicks++;
        return row;
    }
}
