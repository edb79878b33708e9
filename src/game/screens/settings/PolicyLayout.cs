/*
 * Builds the privacy policy page on a canvas of its own and fills it from a text file. Block turns
 * each piece of the text into a heading or a paragraph, and PolicyController then shows, rewinds
 * and hides the page.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The privacy policy under a close bar. In its file blank lines part the paragraphs, and "# " starts a heading.</summary>
internal static class PolicyLayout
{
    private const float BarHeight = 190;
    private const float TextWidth = 940;
    private const string HeadingMark = "# ";

    public static Node Build()
    {
        // The list starts at 190 - 12 = 178, so it reaches under the bar's lip and leaves no gap
        // there.
        var page = Page("PrivacyPolicy",
            Shield().Add(new Box(new BoxStyle(Palette.Cream))),
            ScrollList(26, out var rows, out var scroll).Stretched(new Insets(0, BarHeight - 12, 0, 0)),
            Panel(Surfaces.Raised(Tone.Blue, radius: 0, lip: 12), View.Width, BarHeight).Docked(Anchor.Top).With(
                Text("Privacy Policy", TextStyles.On(Tone.Blue, 76)).At(0, 6),
                Buttons.Close(out var close).Named("ClosePolicy").At(Anchor.Right, -96, 4)));
        // A missing file gives an empty page. Line endings are made uniform first, because the
        // split below looks for "\n\n" and would miss "\r\n\r\n".
        var text = (Content.ReadText("privacy.txt") ?? "").ReplaceLineEndings("\n");
        rows.Padded(new Insets(0, 56, 0, UIDeviceController.BannerRoom + 56))
            .With(text.Split("\n\n", StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(Block));
        // The controller sits on the canvas, not on the page, which stays inactive until
        // ShowPolicy.
        var canvas = Canvas.Create("Policy", Layers.Notices).With(page.Inactive())
            .Add(new PolicyController(page, scroll), out var controller);
        close.Clicked += controller.HidePolicy;
        return canvas;
    }

    /// <summary>
    /// "# Data" becomes the heading "Data", and "one\ntwo" becomes "one two", so text wraps to the
    /// page and not at the file's line breaks. A heading needs a blank line after it, or the text
    /// that follows joins it.
    /// </summary>
    private static Node Block(string text) => text.StartsWith(HeadingMark, StringComparison.Ordinal)
        ? Paragraph(text[HeadingMark.Length..], TextStyles.Heading with { Color = Tone.Blue.Shade }, TextWidth, TextAlign.Left)
        : Paragraph(text.Replace('\n', ' '), TextStyles.Player.Sized(40), TextWidth, TextAlign.Left);
}
