using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>An artwork painted at one size.</summary>
internal sealed class Raster(RasterKey key) : IDisposable
{
    private const uint AlphaBits = 0xFF000000;

    public RasterKey Key { get; } = key;

    public SKImage Image { get; } = Paint(key);

    public long Bytes => (long)Key.Pixels.Width * Key.Pixels.Height * sizeof(uint);

    /// <summary>The number of the drawing that last showed it.</summary>
    public long LastUsed { get; set; }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
    }

    private static SKImage Paint(RasterKey key)
    {
        var info = new SKImageInfo(key.Pixels.Width, key.Pixels.Height);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (key.Shade.Filter is { } filter)
        {
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
        }

        // What only stretches is painted at about its size in pixels: blurs and hairlines suffer in a unit square.
        var size = key.Artwork.Stretches ? new Vector2(info.Width, info.Height) : key.Size;
        var bounds = key.Artwork.Bounds(size);
        canvas.Scale(info.Width / bounds.Width, info.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        key.Artwork.Paint(canvas, size);
        canvas.RestoreToCount(1);

        // An image that is known to be opaque is copied, not blended.
        var opaque = !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, AlphaBits - 1);
        return SKImage.FromPixelCopy(opaque ? info.WithAlphaType(SKAlphaType.Opaque) : info, bitmap.GetPixels(), bitmap.RowBytes);
    }
}
