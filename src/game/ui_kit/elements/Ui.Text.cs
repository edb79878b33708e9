namespace Pebblix.UiKit;

public static partial class Ui
{
    /// <summary>One line. Given a width it shrinks and then ends in an ellipsis; without one it is as wide as its text.</summary>
    public static Node Text(string text, TextStyle style, out Label label, float width = 0, TextAlign align = TextAlign.Center)
    {
        label = new Label(text, style) { Align = align, MinSize = Math.Min(style.Size, TextStyles.SmallestSize) };
        return new Node("Text").Add(label).Add(new SizeFitter()).Fixed(width, MathF.Ceiling(style.Size * style.LineHeight));
    }

    public static Node Text(string text, TextStyle style, float width = 0, TextAlign align = TextAlign.Center) =>
        Text(text, style, out _, width, align);

    /// <summary>Lets a text be as wide as its words up to a width, past which it shrinks.</summary>
    public static Node UpTo(this Node text, float width)
    {
        var fitter = text.Require<SizeFitter>();
        fitter.FitsWidth = true;
        fitter.MaxSize = fitter.MaxSize with { X = width };
        return text;
    }

    /// <summary>Text that wraps at a width and is as high as its lines.</summary>
    public static Node Paragraph(string text, TextStyle style, out Label label, float width, TextAlign align = TextAlign.Center)
    {
        var node = Text(text, style, out label, width, align).Fixed(width);
        label.Wrap = true;
        return node;
    }

    public static Node Paragraph(string text, TextStyle style, float width, TextAlign align = TextAlign.Center) =>
        Paragraph(text, style, out _, width, align);

    /// <summary>A line for something that a player wrote, which is never read as markup.</summary>
    public static Node PlayerText(out Label label, float width, float size = 42, TextAlign align = TextAlign.Left)
    {
        var node = Text("", TextStyles.Player.Sized(size), out label, width, align);
        label.Plain = true;
        return node;
    }

    /// <summary>Wrapping lines for something that a player wrote.</summary>
    public static Node PlayerParagraph(out Label label, float width, float size = 40, TextAlign align = TextAlign.Left)
    {
        var node = Paragraph("", TextStyles.Player.Sized(size), out label, width, align);
        label.Plain = true;
        return node;
    }
}
