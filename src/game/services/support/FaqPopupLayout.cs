/*
 * Builds the FAQ's node tree: a framed popup around a scrolling list, one card per entry, on a
 * canvas of its own. Build returns that canvas for the caller to attach.
 */
using Pebblix.Platform;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Services;

/// <summary>The FAQ: a scrolling list of questions and answers, above everything of the game.</summary>
internal static class FaqPopupLayout
{
    private const float ListHeight = 1180;
    private const float Margin = 36;
    /// <summary>
    /// Takes the margin off both sides, 72 in all.
    /// </summary>
    private const float TextWidth = Popups.ContentWidth - 2 * Margin;

    public static Node Build(IEnumerable<FaqEntry> entries, out FaqPopup faq)
    {
        var popup = Popups.Framed("Help", out var frame,
            ScrollList(24, out var rows, out _).Named("Questions").Sized(Popups.ContentWidth, ListHeight));
        rows.With(entries.Select(Entry));
        var canvas = Canvas.Create("Support", Layers.SystemPanels, CanvasSpace.Overlay).With(popup);
        // FaqPopup receives the whole canvas because closing destroys it, not just the panel.
        popup.Add(new FaqPopup(canvas, frame), out faq).SetActive(true);
        return canvas;
    }

    private static Node Entry(FaqEntry entry) =>
        Column(12,
            Paragraph(entry.Question, TextStyles.Body, TextWidth, TextAlign.Left),
            Paragraph(entry.Answer, TextStyles.Player.Sized(38), TextWidth, TextAlign.Left))
        .On(Surfaces.Well, Margin);
}
