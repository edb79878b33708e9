/*
 * Builds the node tree that NoticePopup drives, handing it the label it writes into and the canvas
 * group it fades.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Frame;

/// <summary>The notice: words on a dark plate above every popup, which let taps through.</summary>
internal static class NoticePopupLayout
{
    private const float WidestText = 880;

    public static Node Build()
    {
        var words = Paragraph("", TextStyles.Caption.Sized(56), out var text, width: 0).Named("NoticeText");
        words.Require<SizeFitter>().MaxSize = new Vector2(WidestText, float.PositiveInfinity);
        // The tree starts inactive because NoticePopup.SayWaiting speaks only while the notice's
        // own node is off.
        return Page("Notice", Column(0, words).On(Surfaces.Notice, new Insets(52, 32)).Add(new CanvasGroup(), out var plate))
            .Add(new Canvas(Layers.Notices) { ReceivesInput = false })
            .Add(new NoticePopup(text, plate))
            .Inactive();
    }
}
