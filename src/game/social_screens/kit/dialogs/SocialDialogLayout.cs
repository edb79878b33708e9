/*
 * Builds the node trees of the dialogs and hands each controller the nodes it drives. ConfirmPopup
 * places the manager's page inside a frameless popup, then attaches a StateConfirmPopup that holds
 * both frame and manager. Covers puts two loading covers and the notice on one canvas.
 */
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialScreens;

/// <summary>The confirm popup, the notice and the two loading covers.</summary>
internal static class SocialDialogLayout
{
    public static Node ConfirmPopup(out SocialConfirmManager manager) =>
        Popups.Frameless(out var frame, Page("Question").Add(new SocialConfirmManager(), out manager))
            .Named("ConfirmPopup").Add(new StateConfirmPopup(frame, manager));

    /// <summary>A canvas above the popups, with the notice and the loading covers on it.</summary>
    public static Node Covers() =>
        Canvas.Create("SocialCovers", Layers.EventPopups).With(
            Page("Loading", Cover("SocialLoading").Out(out var loading)).Add(new LoadingController(loading)),
            Page("Saving", Cover("SocialSaving").Out(out var saving)).Add(new LoadingNotClosePopupController(saving)),
            Notice());

    /// <summary>A spinner on the dimmed screen, hidden.</summary>
    public static Node Cover(string name) =>
        Page(name, Dimmer(out _, depth: 0.6f), Column(24, Spinner(170), Text("Loading...", TextStyles.OnBackdrop))).Inactive();

    private static Node Notice()
    {
        var popup = Popups.Framed("", out var frame, out var chrome,
            Icon(Art.Warning, 190),
            PlayerParagraph(out var details, Popups.ContentWidth, 46, TextAlign.Center).Named("SocialNoticeText"),
            Buttons.Green("", out var ok, 420, 140).Named("SocialNoticeButton"));
        // The frame title and the button are created with empty text because each Open call fills
        // in title, details and caption.
        var notice = new NoticePopupController(popup.Named("SocialNotice"), chrome.Title, details, ok.Look().Caption);
        // Both ways out merely hide the notice, so whoever opened it does not learn which one was
        // used.
        ok.Clicked += notice.Close;
        frame.CloseButton?.Clicked += notice.Close;
        return Page("Notices", popup).Add(notice);
    }
}
