namespace Pebblix.UiKit;

public static partial class Ui
{
    /// <summary>A column that scrolls. Put the rows under <paramref name="rows"/>; size or stretch the node that is answered.</summary>
    public static Node ScrollList(float gap, out Node rows, out ScrollView scroll)
    {
        rows = Column(gap).Named("Rows").Padded(new Insets(0, 20));
        rows.Require<SizeFitter>().FitsWidth = false;
        return ScrollView.Create(rows, Axis.Vertical, out scroll);
    }

    /// <summary>A white field to write in.</summary>
    public static Node Field(string placeholder, out TextInput input, float width, int lines = 1)
    {
        const float Margin = 28;
        var style = TextStyles.Player;
        return TextInput.Create(style, out input, placeholder, new Insets(Margin, lines > 1 ? Margin : 0), multiLine: lines > 1)
            .Sized(width, MathF.Ceiling(lines * style.Size * style.LineHeight + 2 * Margin))
            .Add(new Box(Surfaces.Field));
    }

    /// <summary>A field that opens a list to choose from.</summary>
    public static Node Choice(out Dropdown dropdown, float width)
    {
        var face = Panel(Surfaces.Field, width, 106).With(
            PlayerText(out var caption, width - 120).Docked(Anchor.Left, 28),
            Icon(Art.GlyphArrowDown, 48).Tinted(Palette.Ink).Docked(Anchor.Right, -28));
        dropdown = new Dropdown(caption, new DropdownStyle(Surfaces.Field, Surfaces.Well with { Radius = 24 }, TextStyles.Player));
        return Buttons.Pressable("Choice", face, dropdown);
    }

    /// <summary>A switch that is green and to the right while it is on.</summary>
    public static Node Switch(out Toggle toggle)
    {
        var on = SwitchLook(Tone.Green, Art.GlyphCheck, side: 1);
        var off = SwitchLook(Tone.Grey, Art.GlyphClose, side: -1);
        return Buttons.Pressable("Switch", Group(176, 92, on, off), toggle = new Toggle(on, off));
    }

    /// <summary>One state of a switch, its knob to the left (-1) or to the right (1).</summary>
    public static Node SwitchLook(Tone tone, Sprite mark, int side) =>
        Panel(new BoxStyle(tone.Body, Surfaces.Round) { Top = tone.Shade, GradientEnd = 0.45f }, 176, 84).With(
            Icon(mark, 44).At(-40 * side, 0),
            Panel(Surfaces.Raised(Tone.Cream, Surfaces.Round, lip: 7), 88, 95).At(44 * side, 0));

    /// <summary>A row of tabs of which the chosen one is lit.</summary>
    public static Node Tabs(float width, out TabBar bar, params string[] captions)
    {
        const float Gap = 14;
        var buttons = new Button[captions.Length];
        var each = (width - Gap * (captions.Length - 1)) / captions.Length;
        return Row(Gap, captions.Select((caption, i) => Buttons.Tab(caption, out buttons[i], each))).Named("Tabs").Add(new TabBar(buttons), out bar);
    }
}
