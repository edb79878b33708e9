using OrvaneLibs;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Frame;

/// <summary>The loading overlay: a spinner over its status, or the card that announces an ad break.</summary>
internal static class RestorePanelLayout
{
    // Clockwise, at five degrees in a frame.
    private const float SpinSpeed = -250;

    public static Node Build() =>
        Canvas.Create("Loading", Layers.Loading).With(
            Page("LoadingOverlay",
                Dimmer(out _, depth: 0.75f),
                Icon(Art.Spinner, 200, out var spinner).At(0, 80),
                Text("", TextStyles.Outlined(Palette.Ink, 68), out var status, width: 940).Named("Status").At(0, -110),
                Column(36,
                    Icon(Art.Video, 260),
                    Text(RestorePanel.AdBreak, TextStyles.Big),
                    Bar(Tone.Green, 600, 56, out var fill))
                .On(Surfaces.Card, new Insets(72, 56, 72, 84)).Named("AdBreak").Out(out var adBreak))
            .Out(out var overlay))
        .Add(new RestorePanel(overlay, spinner, status, adBreak, fill) { speed = SpinSpeed });
}
