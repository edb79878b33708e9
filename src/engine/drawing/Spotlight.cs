using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>Covers the view with its colour, except for a circle around its node.</summary>
public sealed class Spotlight(float radius) : Graphic
{
    /// <summary>The cover is a ring, wide enough to reach every corner from anywhere in the view.</summary>
    private const float RingWidth = View.Width + View.Height;

    private SKPath? _ring;

    protected internal override void Draw(Painter painter) => painter.Stroke(_ring ??= BuildRing(), RingWidth, Color.WithAlpha(1));

    protected override void OnDestroy() => _ring?.Dispose();

    private SKPath BuildRing()
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(0, 0, radius + RingWidth / 2);
        return builder.Detach();
    }
}
