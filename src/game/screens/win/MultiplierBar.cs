using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>A row of multipliers with an arrow that sweeps over them until it is stopped.</summary>
public sealed class MultiplierBar(Node m_Arrow) : Component
{
    private const float MoveLimit = 769;
    private const float Height = 120;
    private const float Rim = 12;

    /// <summary>Each zone reaches up to its right edge, inclusive.</summary>
    private static readonly (float Right, int Times, Tone Tone)[] Zones =
        [(192, 2, Tone.Blue), (338, 3, Tone.Green), (438, 5, Tone.Red), (600, 3, Tone.Green), (MoveLimit, 2, Tone.Blue)];

    public int Times => TimesAt(m_Arrow.AnchoredPosition.X);

    // The popup reads it in every frame, from the first of its opening on: a query over these zones would have its insides
    // compiled then, as generic code over values is when it first runs.
    public static int TimesAt(float x)
    {
        foreach (var zone in Zones)
        {
            if (x <= zone.Right)
            {
                return zone.Times;
            }
        }

        return Zones[^1].Times;
    }

    public static Node Build(out MultiplierBar bar)
    {
        var zones = Zones.Zip(Zones.Select(zone => zone.Right).Prepend(0), (zone, left) =>
            Panel(Surfaces.Raised(zone.Tone, radius: 26, lip: 9), zone.Right - left - 6, Height).Docked(Anchor.Left, left + 3)
                .With(Text($"x{zone.Times}", TextStyles.On(zone.Tone, 62)).At(0, 6)));
        var arrow = Icon(Art.Pointer, 104).Named("Arrow").At(Anchor.BottomLeft, 0, -26);
        return Panel(Surfaces.Card with { Radius = 38 }, MoveLimit + 2 * Rim, Height + 2 * Rim + 14).Named("Multipliers")
            .With(Group(MoveLimit, Height, zones).At(0, 7).With(arrow))
            .Add(new MultiplierBar(arrow), out bar);
    }

    /// <summary>Sweeps from the left end.</summary>
    public void Sweep()
    {
        Stop();
        m_Arrow.AnchoredPosition = m_Arrow.AnchoredPosition with { X = 0 };
        m_Arrow.AnchorMoveXTo(MoveLimit, 1).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopMode.Yoyo);
    }

    public void Stop() => m_Arrow.KillTweens();
}
