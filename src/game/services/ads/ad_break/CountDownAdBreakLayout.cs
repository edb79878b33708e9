/*
 * Builds the strip inactive and hands its node and its label to a CountDownAdBreak on the canvas,
 * which switches the strip on, slides it and rewrites the text. The label can start empty, since
 * Show fills it before the strip slides in.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Services;

/// <summary>The ad break's strip, which slides in from the right edge, under the goals.</summary>
internal static class CountDownAdBreakLayout
{
    public static Node Build() =>
        Canvas.Create("AdBreakCountdown", Layers.BoardEffects).With(
            Group(0, 0,
                Panel(Surfaces.Raised(Tone.Orange, Surfaces.Round, lip: 8), 600, 92).Named("AdBreakStrip").Inactive().With(
                    Icon(Art.Video, 72).At(Anchor.Left, 62, 4),
                    Text("", TextStyles.On(Tone.Orange, 40), out var text, 390, TextAlign.Left).Named("AdBreakText")
                        .Docked(Anchor.Left, 112, 5))
                .Out(out var strip))
            .At(Anchor.TopRight, -130, -440))
        .Add(new CountDownAdBreak(strip, text));
}
