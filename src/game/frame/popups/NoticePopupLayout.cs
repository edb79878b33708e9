using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Frame;

/// <summary>The notice: outlined words above every popup, which let taps through.</summary>
internal static class NoticePopupLayout
{
    public static Node Build() =>
        Page("Notice", Paragraph("", TextStyles.Outlined(Palette.Ink, 64), out var text, width: 940).Named("NoticeText"))
            .Add(new Canvas(Layers.Notices) { ReceivesInput = false })
            .Add(new NoticePopup(text))
            .Inactive();
}
