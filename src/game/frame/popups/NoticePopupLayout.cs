using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Frame;

/// <summary>The notice: words on a dark plate above every popup, which let taps through.</summary>
internal static class NoticePopupLayout
{
    public static Node Build() =>
        Page("Notice",
            Column(0, Paragraph("", TextStyles.OnBackdrop.Sized(52), out var text, width: 880).Named("NoticeText"))
                .On(Surfaces.DarkPill with { Radius = 56 }, new Insets(40, 30)).Add(new CanvasGroup(), out var plate))
        .Add(new Canvas(Layers.Notices) { ReceivesInput = false })
        .Add(new NoticePopup(text, plate))
        .Inactive();
}
