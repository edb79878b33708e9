/*
 * Builds the start-up screen's node tree and wires it to SplashScreenInit, which runs the
 * start-up. Build creates the bar and the tracking prompt first, since the controller takes both
 * in its constructor, then links the prompt's button to it.
 */
using Pebblix.Services;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Frame;

/// <summary>The start-up screen: the logo over a meadow, and the loading bar.</summary>
internal static class SplashScreenLayout
{
    public static Node Build(string mainScene, ATTController trackingConsent, out LoadingBarHandler bar)
    {
        var screen = Canvas.Create("StartUpScreen", Layers.StartUp).With(
            Backdrop(Art.BackgroundStartUp),
            Picture(Art.Logo, 920, 390).Named("Logo").At(0, 330),
            Text("Loading...", TextStyles.OnBackdrop).At(Anchor.Bottom, 0, 330),
            Bar(Tone.Orange, 760, 76, out var fill, out var percent).Named("LoadingBar").At(Anchor.Bottom, 0, 236)
                .Add(new LoadingBarHandler(fill, percent), out bar),
            TrackingPrompt(out var goOn).Out(out var prompt));

        var splash = new SplashScreenInit(mainScene, bar, prompt, trackingConsent);
        goOn.Clicked += splash.OnClickPreATT;
        // The controller sits on the screen's own node, so when it keeps that node across the
        // scene load and destroys it at the end, the bar and the prompt go along.
        return screen.Add(splash);
    }

    private static Node TrackingPrompt(out Button goOn) =>
        Popups.Frameless(out _,
            Column(48,
                Icon(Art.Video, 220),
                Paragraph("Next you can choose whether the ads you see may be picked for you.", TextStyles.Body, Popups.ContentWidth),
                Buttons.Green("Continue", out goOn))
            .On(Surfaces.Card, 64))
        .Named("TrackingPrompt");
}
