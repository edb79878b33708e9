using static Pebblix.UiKit.Ui;

namespace Pebblix.UiKit;

/// <summary>The shells of popups. Each fills its parent, starts inactive and hands out the frame that a popup animates.</summary>
public static class Popups
{
    /// <summary>The width that the content of a framed popup may take.</summary>
    public const float ContentWidth = 760;

    private const float FrameWidth = 900;

    /// <summary>A cream card in a blue rim, with a title ribbon and a close button, as high as its column of content.</summary>
    public static Node Framed(string title, out PopupFrame frame, params IEnumerable<Node> content) =>
        Framed(title, out frame, out _, content);

    /// <remarks>Its panel only grows and shrinks as it opens and closes, and is stretched as one meanwhile, not box by box.</remarks>
    public static Node Framed(string title, out PopupFrame frame, out PopupChrome chrome, params IEnumerable<Node> content)
    {
        var panel = Column(0,
                Column(36, content).Named("Content").Fixed(FrameWidth - 64).On(new BoxStyle(Palette.Cream, 58), new Insets(0, 64, 0, 56)),
                Ribbon(Tone.Orange, title, out var titleLabel).At(Anchor.Top, 0, -6).Floating().Out(out var ribbon),
                Buttons.Close(out var close).At(Anchor.TopRight, -44, -46).Floating())
            .Named("Panel").Fixed(FrameWidth).On(PopupChrome.RimOf(Tone.Blue), new Insets(0, 92, 0, 50))
            .Add(new ScalesAsOne());
        chrome = new PopupChrome(panel.Require<Box>(), ribbon.Require<Box>(), titleLabel);
        return Shell(panel, close, [ribbon, close.Node], out frame).Add(chrome);
    }

    /// <summary>Content placed by hand straight on the dimmed screen, for celebrations. It brings its own way out.</summary>
    public static Node Frameless(out PopupFrame frame, params IEnumerable<Node> content) =>
        Shell(Page("Panel", content), close: null, parts: [], out frame);

    /// <summary>A whole page with a backdrop, a title and a close button; the content is placed by hand.</summary>
    /// <remarks>Like a framed one, it is stretched as one while it opens and closes.</remarks>
    public static Node FullScreen(Sprite backdrop, string title, out PopupFrame frame, params IEnumerable<Node> content)
    {
        var panel = Page("Panel", Backdrop(backdrop), Text(title, TextStyles.Title, 900).At(Anchor.Top, 0, -250))
            .With(content)
            .With(Buttons.Close(out var close).At(Anchor.TopRight, -104, -96))
            .Add(new ScalesAsOne());
        return Shell(panel, close, [close.Node], out frame);
    }

    private static Node Shell(Node panel, Button? close, IReadOnlyList<Node> parts, out PopupFrame frame)
    {
        var popup = Page("Popup", Dimmer(out var background).Out(out var dimmer), panel).Inactive();
        frame = new PopupFrame(background, panel, parts, close);

        // Of popups over one another, only the front one shows its way out.
        if (close is not null)
        {
            dimmer.Get<Dim>()?.ShowOnlyInFront(close.Node);
        }


        // Its first opening then paints nothing, and so drops no frame.
        Renderer.PaintAhead(popup);
        return popup;
    }
}
