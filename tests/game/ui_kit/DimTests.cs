/*
 * Draws overlapping popups and dimmers into a bitmap and compares single pixels, to check that
 * stacked layers darken the screen once and that a covered popup's close button is not visible.
 * Layer puts each one, inactive, on an overlay canvas of its own, and the tests switch them on and
 * off. Corner and Pixel step the stage and redraw before they read, so a colour reflects the
 * changes made just before the call.
 */
using Pebblix.UiKit;
using SkiaSharp;

namespace Pebblix.Tests.UiKit;

public sealed class DimTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly SKBitmap _pixels = new(new SKImageInfo(270, 480));
    private readonly SKCanvas _surface;

    public DimTests() => _surface = new SKCanvas(_pixels);

    public void Dispose()
    {
        _surface.Dispose();
        _pixels.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void Popups_and_covers_over_one_another_darken_the_screen_once_whichever_opened_first_and_still_hold_the_pointer()
    {
        Scenes.Add(Canvas.Create("Screen", 0, CanvasSpace.Overlay)).With(Ui.Page("Game").Add(new Image { Color = Color.White }));

        // A page hidden by its canvas, in front of all, whose dimmer stays active.
        Layer("Hidden", 40, Ui.Dimmer(out _)).SetActive(true);
        Scenes.FindAll<Canvas>().Single(canvas => canvas.Node.Name == "Hidden").Enabled = false;
        var (panel, cover, popup) = (Layer("Panels", 30, Ui.Dimmer(out _)), Layer("Covers", 20, Ui.Dimmer(out _, 0.6f)), Layer("Popups", 10, null));
        var bare = Corner();

        // The layers open in the order 10, 30, 20, so the order of opening differs from the order
        // of drawing.
        popup.SetActive(true);
        var once = Corner();
        panel.SetActive(true);
        cover.SetActive(true);
        var stacked = Corner();
        var held = HitTest.At(Vector2.One);

        panel.SetActive(false);
        cover.SetActive(false);

        Assert.NotEqual(bare, once);
        // The second Corner is read here, with the popup alone again, and must match both earlier
        // colours.
        Assert.Equal((once, once), (stacked, Corner()));
        Assert.Equal("Dimmer", held?.Name);
    }

    [Fact]
    public void A_popup_behind_another_keeps_its_cross_out_of_sight_until_it_is_in_front_again()
    {
        Scenes.Add(Canvas.Create("Screen", 0, CanvasSpace.Overlay)).With(Ui.Page("Game").Add(new Image { Color = Color.White }));
        var (cover, popup) = (Layer("Covers", 20, Ui.Dimmer(out _)), Layer("Popups", 10, null));
        popup.SetActive(true);
        // Called for its step and draw, not its colour, before the button's position is read.
        Corner();
        var cross = popup.GetAllInChildren<Button>().Single(button => button.Node.Name == "Close").Node;
        var centre = HitTest.ViewRectOf(cross).Center;
        var shown = Pixel(centre);

        cover.SetActive(true);
        var behind = Pixel(centre);
        // Gives the colour to compare with: if removing the button changes nothing, it was not
        // visible behind the cover.
        cross.SetActive(false);
        var without = Pixel(centre);
        cross.SetActive(true);
        cover.SetActive(false);

        Assert.Equal(without, behind);
        Assert.Equal(shown, Pixel(centre));
    }

    // A popup as the game makes them, with its dimmer, or another dimmer alone, on a canvas of its own.
    private static Node Layer(string name, int order, Node? dimmer)
    {
        var shown = dimmer ?? Popups.Framed(name, out _, Ui.Text("Words", TextStyles.Body));
        Scenes.Add(Canvas.Create(name, order, CanvasSpace.Overlay)).With(shown.Inactive());
        // Returns the inner node, not its canvas, so a caller switches the popup or dimmer while
        // the canvas stays enabled.
        return shown;
    }

    private SKColor Corner() => Pixel(new Vector2(View.Bounds.X, View.Bounds.Max.Y));

    /// <summary>The colour drawn at a point of the view, whose y grows upwards.</summary>
    private SKColor Pixel(Vector2 point)
    {
        _stage.Step();
        Renderer.Draw(_surface, _pixels.Width, _pixels.Height);
        // One scale, taken from the width, serves both axes. In a view 540 units wide it is 0.5,
        // so a point 100 units below the top falls on row 50. The top left corner gives 0, 0,
        // which is clamped to 1, 1.
        var scale = _pixels.Width / View.Bounds.Width;
        var x = Math.Clamp((int)((point.X - View.Bounds.X) * scale), 1, _pixels.Width - 2);
        var y = Math.Clamp((int)((View.Bounds.Max.Y - point.Y) * scale), 1, _pixels.Height - 2);
        return _pixels.GetPixel(x, y);
    }
}
