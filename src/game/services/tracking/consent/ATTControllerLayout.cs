/*
 * Builds the tracking prompt and wires its button to the controller. The canvas is returned
 * inactive, so the caller has to activate it to show the prompt. The background button starts out
 * not interactable; the controller enables it a moment after "Allow" is clicked.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Services;

/// <summary>The tracking prompt, hidden until the start-up screen asks for it.</summary>
internal static class ATTControllerLayout
{
    public static Node Build(out ATTController controller)
    {
        var background = new Button { Interactable = false };
        var prompt = Page("Prompt",
            Dimmer(out _).Add(background),
            Column(48,
                Paragraph("Allow tracking to see ads that suit you.", TextStyles.Body, Popups.ContentWidth),
                Buttons.Green("Allow", out var allow).Named("AllowButton"))
            .On(Surfaces.Card, 64));
        controller = new ATTController(prompt, background);
        allow.Clicked += controller.OnAllowclicked;
        return Canvas.Create("TrackingConsent", Layers.SystemPanels, CanvasSpace.Overlay).With(prompt).Add(controller).Inactive();
    }
}
