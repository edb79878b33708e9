using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>The images and plain fills of one frame, to measure drawing against. It is good until the next frame is drawn.</summary>
public sealed class DrawFloor
{
    private readonly List<Stamp> _stamps = [];
    private readonly SKColor _backdrop;

    internal DrawFloor(SKColor backdrop) => _backdrop = backdrop;

    /// <summary>How many images and fills the frame drew.</summary>
    public int Count => _stamps.Count;

    internal IReadOnlyList<Stamp> Stamps => _stamps;

    /// <summary>Draws them again with no tree, no sorting, no masks and no lookups.</summary>
    public void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        using var pixmap = new SKPixmap();
        canvas.Clear(_backdrop);
        var pixels = StampPixels.PixelsOf(canvas, pixmap);
        foreach (var stamp in _stamps)
        {
            stamp.Draw(canvas, paint, pixels);
        }
    }

    internal void Add(in Stamp stamp) => _stamps.Add(stamp);
}
