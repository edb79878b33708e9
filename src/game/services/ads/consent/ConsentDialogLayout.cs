/*
 * Builds the form on its own overlay canvas and attaches a ConsentDialog, which passes true to
 * answer for the accept button and false for the decline button.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Services;

/// <summary>The consent form, above the start-up screen.</summary>
internal static class ConsentDialogLayout
{
    public static Node Build(Action<bool> answer)
    {
        var form = Popups.Framed("Your Privacy", out var frame,
            Icon(Art.Shield, 230),
            Paragraph("Ads keep Pebblix free. May we use a random ID to personalise them?", TextStyles.Body, Popups.ContentWidth),
            Paragraph("Either way you get the whole game, and you will still see ads.", TextStyles.Hint, Popups.ContentWidth),
            Buttons.Green("Accept", out var accept).Named("AcceptConsent"),
            Buttons.Blue("Decline", out var decline).Named("DeclineConsent"));
        // Only the accept and decline buttons call answer, so leaving through the frame's own
        // button would give the caller no decision.
        frame.CloseButton?.Node.SetActive(false);
        form.Named("ConsentForm").Add(new ConsentDialog(accept, decline, answer)).SetActive(true);
        return Canvas.Create("ConsentCanvas", Layers.SystemPanels, CanvasSpace.Overlay).With(form);
    }
}
