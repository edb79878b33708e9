/*
 * Builds small trees of plates on the Screen canvas that UiTest provides and asks HitTest.At which
 * target lies topmost at chosen points. NamesAt turns the answers into node names, with null where
 * nothing is hit. No step is run in between, so the answers must follow from the tree as it was
 * just built.
 */
namespace Pebblix.Engine.Tests;

/// <summary>Who takes the pointer among canvases, shields and masks.</summary>
public sealed class HitTestTests : UiTest
{
    [Fact]
    public void Overlays_lie_above_orders_and_orders_above_the_tree()
    {
        Scenes.Add(Canvas.Create("Overlay", -5, CanvasSpace.Overlay).With(Plate("Toast").At(0, 150)));
        Screen.With(Plate("Lifted").At(150, 100).Add(new Canvas(order: 9)), Plate("Early", 900, 900), Plate("Late", 600, 600));

        // The point (70, 150) lies on Toast and on Lifted, so an overlay of order -5 still beats a
        // canvas of order 9. At (0, 0) Late wins over Early as the later sibling.
        Assert.Equal(["Toast", "Lifted", "Late", "Early", null], NamesAt((70, 150), (200, 100), (0, 0), (400, 0), (500, 0)));
    }

    [Theory]
    [InlineData("clear", "Shield")]
    [InlineData("locked", "Shield")]
    [InlineData("inactive", "Below")]
    [InlineData("scaled away", "Below")]
    [InlineData("open group", "Below")]
    [InlineData("deaf canvas", "Below")]
    [InlineData("hidden canvas", "Below")]
    public void A_shield_stops_the_pointer_unless_it_is_gone_or_lets_it_through(string state, string expected)
    {
        Screen.With(Plate("Below"), new Node("Popup").With(Plate("Shield")).Out(out var popup));
        // Zero alpha and a locked group still stop the pointer.
        _ = state switch
        {
            "clear" => popup.Add(new CanvasGroup { Alpha = 0 }),
            "locked" => popup.Add(new CanvasGroup { Interactable = false }),
            "inactive" => popup.Inactive(),
            "scaled away" => popup.Scaled(0),
            "open group" => popup.Add(new CanvasGroup { BlocksInput = false }),
            "deaf canvas" => popup.Add(new Canvas(1) { ReceivesInput = false }),
            _ => popup.Add(new Canvas(1) { Enabled = false }),
        };

        Assert.Equal([expected], NamesAt((0, 0)));
    }

    [Fact]
    public void A_mask_hides_its_corners_and_all_outside_except_a_canvas_of_its_own()
    {
        Screen.With(new Node().Sized(200, 200).Add(new Mask(cornerRadius: 60))
            .With(Plate("Inside", 900, 900), Plate("Tip").At(0, 400).Add(new Canvas(1))));

        // The corner arc is centred on (40, 40), so (95, 95) lies about 78 from it, beyond the
        // radius of 60.
        Assert.Equal(["Inside", null, null, "Tip"], NamesAt((95, 0), (95, 95), (105, 0), (0, 400)));
    }

    [Fact]
    public void Padding_widens_a_target_in_its_own_turned_space()
    {
        var image = new Image { RaycastTarget = true, RaycastPadding = new Insets(0, 0, -50, 0) };
        Screen.With(new Node("Bar").Sized(200, 20).Rotated(90).Add(image));

        // Turned by 90 degrees, the bar's right end points up. The inset of -50 moves that end
        // from 100 to 150, so 140 is hit above but not below.
        Assert.Equal(["Bar", null, null], NamesAt((0, 140), (0, -140), (50, 0)));
    }

    private static IEnumerable<string?> NamesAt(params (float X, float Y)[] points) =>
        points.Select(point => HitTest.At(new Vector2(point.X, point.Y))?.Name);
}
