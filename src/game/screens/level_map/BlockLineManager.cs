using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>The dotted line that leads into a map node from the one below. Its dots are listed from the bottom up.</summary>
public sealed class BlockLineManager(IReadOnlyList<Image> _lineDots, Template _appearParticle) : Component
{
    public static readonly Color Unlit = Palette.SandShade;

    private const float SecondsBetweenDots = 0.2f;
    private const float ParticleSeconds = 0.6f;

    private static readonly Color Lit = Tone.Orange.Body;

    // Shares of a row, counted from the node on a bend, where the road is slower to leave the node's disc.
    private static readonly float[] StepsFromBend = [0.47f, 0.58f, 0.68f];

    /// <summary>Lays the dots along the piece of road that ends at a row.</summary>
    public void EnableBlockLine(int row)
    {
        var endsOnBend = row % 2 == 0;
        foreach (var (index, dot) in _lineDots.Index())
        {
            var below = endsOnBend ? StepsFromBend[^(index + 1)] : 1 - StepsFromBend[index];
            dot.Node.At(MapMetrics.RoadX(row - below), -below * MapMetrics.Spacing);
        }

        Node.SetActive(true);
    }

    public void DisableCurrentBlockLine() => Node.SetActive(false);

    public void EnableLineDots()
    {
        foreach (var dot in _lineDots)
        {
            dot.Color = Lit;
        }
    }

    /// <summary>Whether the line is still to be lit.</summary>
    public bool CheckPlayEffect() => _lineDots[0].Color == Unlit;

    public void PlayEffectEnableDots()
    {
        // At once, so that the line counts as lit from now on.
        _lineDots[0].Color = Lit;
        foreach (var (index, dot) in _lineDots.Index())
        {
            DelayEffect(index * SecondsBetweenDots, dot);
        }
    }

    private void DelayEffect(float delay, Image dot) => Tween.Delay(delay, () =>
    {
        dot.Color = Lit;
        var particle = GPoolManager.Ins.Spawn(_appearParticle, Node)?.Scaled(1);
        particle?.Position = dot.Node.Position;
        Tween.Delay(ParticleSeconds, () => GPoolManager.Ins.Despawn(particle)).SetTarget(Node);
    }).SetTarget(Node);
}
