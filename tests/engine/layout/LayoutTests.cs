/*
 * Checks positions and sizes that stacks, grids and fitters assign, against numbers worked out
 * from gaps, paddings and shares. Most tests hang the nodes under Screen and let Game.Step run the
 * layout; others call Layout.Force on nodes that are on no stage. Fitting builds the stack with a
 * gap of 10 that fits its children, which several tests nest.
 */
namespace Pebblix.Engine.Tests;

/// <summary>Where stacks, grids and fitters put things, and when they run.</summary>
public sealed class LayoutTests : UiTest
{
    [Theory]
    [InlineData(Axis.Horizontal, false, -140, 170, -60, 180)]
    [InlineData(Axis.Horizontal, true, -90, 170, -170, 180)]
    [InlineData(Axis.Vertical, false, -140, 170, -170, 90)]
    [InlineData(Axis.Vertical, true, -140, 100, -170, 180)]
    public void A_stack_gathers_its_children_in_the_padded_corner(Axis axis, bool reverse, float x1, float y1, float x2, float y2)
    {
        // The padding of -10 lifts the content above the top edge, to y = 210. The left edge is
        // -200 + 10 = -190, so First, 100 wide, is centred at -140 and Second at -190 + 100 + 10 +
        // 20 = -60.
        var stack = new StackLayout(axis, gap: 10) { Alignment = Anchor.TopLeft, Padding = new Insets(10, -10, 0, 0), Reverse = reverse };
        var (first, second) = (Plate("First", 100, 80).Pivoted(Anchor.BottomRight), Plate("Second", 40, 60));
        var ignored = Plate("Ignored").At(7, 7).Add(new LayoutItem { Ignore = true });
        Screen.With(new Node().Sized(400, 400).Add(stack).With(first, Plate("Off").Inactive(), ignored, second));

        Game.Step();

        // First is pivoted at its bottom right corner, so its centre is read from its rectangle
        // and not from its position.
        AssertNear(new Vector2(x1, y1), HitTest.ViewRectOf(first).Center);
        AssertNear(new Vector2(x2, y2), second.LocalPosition);
        AssertNear(new Vector2(7, 7), ignored.LocalPosition);
    }

    [Fact]
    public void Flexible_children_share_what_is_left_also_after_the_stack_has_shrunk()
    {
        var row = new Node().Sized(1000, 80).Add(new StackLayout(Axis.Horizontal, gap: 50) { Stretch = true })
            .With(new Node().Add(new LayoutItem { Flexible = 1 }), Plate("Fixed"), new Node().Add(new LayoutItem { Flexible = 3 }));
        Screen.With(row);
        Game.Step();

        row.Width = 700;
        Game.Step();

        // 700 less the fixed 200 and two gaps of 50 leaves 400, shared 1 to 3. Sizes left from the
        // wider pass must not count as wishes, or the row could not shrink.
        Assert.Equal([new(100, 80), new(200, 80), new Vector2(300, 80)], row.Children.Select(child => child.Size));
    }

    [Theory]
    [InlineData(0, false, -110, -30, 110)]
    [InlineData(0, true, -55, -30, 110)]
    [InlineData(2, false, -55, -30, 110)]
    public void A_grid_wraps_at_its_width_or_its_columns(int columns, bool alignsLastRow, float x, float y, float height)
    {
        // Three cells of 100 and two gaps of 10 fill the 320 exactly, so a grid without a set
        // column count must still place three in a row.
        var grid = new Node().Sized(320, 0)
            .Add(new GridLayout(new Vector2(100, 50), new Vector2(10), columns) { AlignsLastRow = alignsLastRow })
            .Add(new SizeFitter(width: false))
            .With(Enumerable.Range(0, columns == 0 ? 5 : 3).Select(_ => new Node()));

        Layout.Force(grid);

        // This is the first cell of the second row. With its two cells centred by themselves they
        // span 210, so it lies at -105 + 50 = -55; otherwise it stays under the first column at
        // -110.
        AssertNear(new Vector2(x, y), grid.Children[columns == 0 ? 3 : 2].LocalPosition);
        Assert.Equal(height, grid.Height);
    }

    [Fact]
    public void Nested_fitting_stacks_resolve_at_once_in_a_detached_and_inactive_subtree()
    {
        var row = Fitting(Axis.Horizontal, Plate("A"), Fitting(Axis.Vertical, Plate("B"), Plate("C")));
        var column = Fitting(Axis.Vertical, row, Plate("D"));

        Layout.Force(new Node("Popup").With(new Node("Page").Inactive().With(column)));

        // The inner stack is 200 by 410, the row 410 by 410, and the column 410 by 410 + 10 + 200.
        Assert.Equal(new Vector2(410, 620), column.Size);
    }

    [Fact]
    public void A_new_text_rewraps_at_its_stretched_width_and_grows_the_stacks_above_in_one_step()
    {
        var label = new Label("Hi") { Wrap = true };
        var bubble = new Node().Sized(300, 0).Add(new StackLayout(Axis.Vertical) { Stretch = true }).Add(new SizeFitter(width: false))
            .With(new Node().Add(label).Add(new SizeFitter(width: false)));
        Screen.With(Fitting(Axis.Vertical, bubble, Plate("Below")).Out(out var list));
        Game.Step();
        var oneLine = bubble.Height;

        label.Text = "Several words that need more than one line";
        Game.Step();

        Assert.True(label.LineCount > 1 && !label.IsTruncated);
        // The 210 is the plate below and its gap. The height has to pass from the label through
        // the bubble to the list within the one step.
        Assert.Equal(oneLine * label.LineCount + 210, list.Height, 0.01f);
    }

    [Fact]
    public void A_layout_rests_through_moves_and_scales_and_wakes_when_a_child_goes()
    {
        var row = Fitting(Axis.Horizontal, Plate("Tweened").Out(out var tweened), Plate("Leaving").Out(out var leaving));
        Screen.With(ScrollView.Create(new Node().Sized(0, 900).With(row), Axis.Vertical, out _).Sized(500, 500));
        // Lets the layout settle, so that the measured step has no pending work of its own.
        Game.Step(3);

        tweened.At(5, 5).SetScale(3);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Game.Stage.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // A layout pass would have put the node back in its slot.
        Assert.Equal(new Vector2(5, 5), tweened.AnchoredPosition);

        leaving.SetActive(false);
        Game.Step();
        // The pass that now runs resets the place but keeps the scale, and the row counts the
        // plain width of 200, not 600.
        Assert.Equal((Vector2.Zero, new Vector2(3), 200), (tweened.AnchoredPosition, tweened.Scale, row.Width));
    }

    private static Node Fitting(Axis axis, params Node[] children) =>
        new Node().Add(new StackLayout(axis, gap: 10)).Add(new SizeFitter()).With(children);
}
