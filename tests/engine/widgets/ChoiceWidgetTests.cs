/*
 * Works a toggle, a slider and a dropdown with taps and drags and checks both what they show and
 * what they report. Each test builds its widget on a plate, collects the values raised by Changed
 * in a list, and compares that list at the end, so a report too many fails as surely as a missing
 * one.
 */
namespace Pebblix.Engine.Tests;

/// <summary>The toggle, the slider and the dropdown under the pointer.</summary>
public sealed class ChoiceWidgetTests : UiTest
{
    [Fact]
    public void A_toggle_flips_its_look_and_reports_all_but_silent_changes()
    {
        var (tick, changes) = (new Node("Tick"), new List<bool>());
        Screen.With(Plate("Toggle").With(tick).Add(new Toggle(tick), out var toggle));
        toggle.Changed += changes.Add;

        Tap(0, 0);
        Assert.True(tick.ActiveSelf);
        // The tick has to follow, but the list below still holds only the change made by the tap.
        toggle.SetSilently(false);

        Assert.False(tick.ActiveSelf);
        Assert.Equal([true], changes);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_up_to_its_end_unless_locked()
    {
        var (fill, values) = (new Node("Fill").Stretched(), new List<float>());
        Screen.With(Plate("Slider", 400, 40).With(fill).Add(new Slider(fill) { WholeNumbers = true }, out var slider));
        slider.SetRange(0, 4);
        slider.Changed += values.Add;

        // The track runs from -200 to 200 for the values 0 to 4, so a step is 100 wide. X -90 is
        // 110 / 400 of the way, or 1.1, which rounds to 1 and a fill of 100.
        Press(-90, 0);
        Assert.Equal(100, fill.Width);
        // Past the end the value stops at 4, and the height of the pointer does not matter. The
        // tap at 0 further down would give 2 if the lock did not hold.
        Move(500, 300);
        Release();
        slider.Interactable = false;
        Tap(0, 0);

        Assert.Equal([1, 4], values);
    }

    [Theory]
    [InlineData(600)]
    [InlineData(-800)]
    public void A_dropdown_opens_on_its_choice_inside_the_view_and_takes_the_tapped_option(float y)
    {
        var (caption, changes) = (new Label(), new List<int>());
        var style = new DropdownStyle(new BoxStyle(Color.White), new BoxStyle(Color.Black), TextStyle.Default);
        Screen.With(Plate("Country", 500, 100).At(0, y).Add(caption).Add(new Dropdown(caption, style), out var dropdown));
        dropdown.Options = [.. Enumerable.Range(0, 100).Select(number => $"No. {number}")];
        dropdown.SetSilently(50);
        dropdown.Changed += changes.Add;

        Tap(0, y);
        // This point lies beside the plate, which ends at X 250, so the tap closes the list
        // without a choice.
        Tap(500, 0);
        Assert.False(dropdown.IsOpen);

        Tap(0, y);
        // The search starts at the stage's root and needs no knowledge of where the open list
        // hangs. Option 52 can be seen without scrolling only because the list opens around the
        // current choice, 50.
        var option = HitTest.ViewRectOf(Game.Stage.Root.GetAllInChildren<Label>().Single(label => label.Text == "No. 52").Node).Center;
        Assert.True(View.Bounds.Contains(option));
        Tap(option.X, option.Y);
        Assert.Equal([52], changes);
        Assert.Equal(("No. 52", false), (caption.Text, dropdown.IsOpen));

        Tap(0, y);
        // Hiding the screen must take the open list along; otherwise something would still catch
        // the pointer at the centre.
        Screen.SetActive(false);
        Assert.Null(HitTest.At(Vector2.Zero));
    }

    [Fact]
    public void A_dropdowns_long_option_wraps_at_full_size_in_a_row_as_high_as_its_lines_after_its_picture()
    {
        var flag = Sprite.FromSvg("flag", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"/>""");
        var style = new DropdownStyle(new BoxStyle(Color.White), new BoxStyle(Color.Black), TextStyle.Default.Sized(40));
        var caption = new Label();
        Screen.With(Plate("Country", 400, 100).Add(caption).Add(new Dropdown(caption, style), out var dropdown));
        dropdown.Options = ["Peru", "Venezuela (Bolivarian Republic of)"];
        // A null icon is allowed and means a row without any Image, as the last assert checks.
        dropdown.Icons = index => index == 0 ? flag : null;

        Tap(0, 0);
        Game.Step();
        // The caption is a label under the same root, so it is left out to keep the options'
        // labels alone, in their order.
        var rows = Game.Stage.Root.GetAllInChildren<Label>().Where(label => label != caption).ToList();
        var (shortRow, longRow) = (rows[0].Node.Parent!, rows[1].Node.Parent!);

        // A shown size of 40 in both rows proves that the long text was wrapped and not shrunk to
        // fit.
        Assert.Equal([(false, 40f), (true, 40f)], rows.Select(label => (label.LineCount > 1, label.ShownSize)));
        Assert.Equal(style.RowHeight, shortRow.Height);
        Assert.True(longRow.Height > rows[1].Node.Height, "A wrapped option spills out of its row.");
        Assert.Equal([flag], shortRow.GetAllInChildren<Image>().Select(image => image.Sprite));
        Assert.Empty(longRow.GetAllInChildren<Image>());
    }
}
