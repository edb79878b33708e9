/*
 * Lays out samples of the kit's builders in one column, with a framed popup beside it on the same
 * canvas. The builders return nodes and pass their changeable parts through out parameters. Those
 * parts are filled with sample values after the page is built and before the canvas is handed
 * over.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Driver;

/// <summary>The UI kit on one page, for judging a change to the look.</summary>
internal static class KitScene
{
    public static IEnumerable<Node> Build()
    {
        // Everything the popup's builders pass out is discarded, so its buttons get no handlers
        // here; only the node itself is kept, for the Open button.
        var popup = Popups.Framed("Level 12", out _,
            Text("Goals", TextStyles.Heading),
            Row(60, Prize(Art.Hammer, "x3", out _, out _), Prize(Art.CoinPile(2), "1500", out _, out _)).On(Surfaces.Well, 30),
            Paragraph("Link neighbouring dots of one colour to clear them from the board.", TextStyles.Body, Popups.ContentWidth),
            Buttons.Green("Refill", out _).WithPrice(Art.Coin, 150),
            Buttons.Link("No, thanks", TextStyles.Hint, out _));
        // The parts named here are used further down, whereas discarded ones keep what their
        // builder gave them. The column also holds hard cases: a caption too long for its 400
        // units, a button to be locked, and a flexible name that shares a row of fixed width with
        // an icon and a button.
        var page = Column(34,
            Row(110,
                Counter(Art.Heart, out _, out _, out _),
                Counter(Art.Coin, out _, out _),
                Buttons.Glyph(Tone.Blue, Art.GlyphGear, out _)),
            Text("Shop", TextStyles.Title),
            Row(30,
                Buttons.Feature(Art.Piggy, out _, out _, out var caption).With(RedDot()),
                Buttons.Tile(Art.Broom, out _, out _).With(Badge(Tone.Red, "3", out _).At(Anchor.BottomRight, -14, 20)),
                Badge(Tone.Green, "128", out _),
                Switch(out var on),
                Switch(out _)),
            Row(30, Buttons.Green("Open", out var open), Buttons.Blue("+1", out _, 400).WithIcon(Art.Video)),
            Row(30, Buttons.Orange("Far too long a caption", out _, 400, 110), Buttons.Red("Locked", out var locked, 300, 110)),
            Tabs(960, out _, "Players", "Teams", "Friends"),
            Row(50, Bar(Tone.Gold, 600, 64, out var fill, out var progress), Countdown(out var left)),
            Row(20, Icon(Art.Avatar(0), 110), PlayerText(out var name, 0).Flexible(), Buttons.Green("Get", out _, 260, 104))
                .Fixed(980, 160).On(Surfaces.Row, new Insets(24, 0, 24, 8)),
            Row(30, Field("Team name", out _, 560), Choice(out var choice, 380)),
            EmptyState(Art.EmptyMail, "No gifts yet.", TextStyles.OnBackdrop, out _));

        (caption.Text, progress.Text, left.Text, name.Text) = ("350", "64/100", "2d 05h", "A <b>player</b> with a very long name indeed");
        (on.IsOn, locked.Interactable, fill.FillAmount) = (true, false, 0.64f);
        // Options are set after building, as the choice is made with a width only. The bar's text
        // "64/100" and its fill of 0.64 are likewise separate values, so change them together.
        choice.Options = ["Open", "Closed"];
        // Open activates the one popup node built above, so repeated clicks add no further popups.
        open.Clicked += () => popup.SetActive(true);
        yield return Canvas.Create("Kit", Layers.Screen).With(Backdrop(Art.BackgroundShop), page, popup);
    }
}
