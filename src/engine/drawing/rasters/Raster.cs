using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>An artwork painted at one size.</summary>
internal sealed class Raster : IDisposable
{
    private const uint Opaque = 0xFF000000;
    private const uint Faint = 0x20000000;

    public Raster(RasterKey key)
    {
        Key = key;
        var info = new SKImageInfo(key.Pixels.Width, key.Pixels.Height);
        using var bitmap = new SKBitmap(info);
        Paint(key, bitmap);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        HasClearEdges = AreEdgesClear(pixels, info.Width);

        // An image that is known to be opaque is copied, not blended.
        info.AlphaType = pixels.ContainsAnyInRange(0u, Opaque - 1) ? SKAlphaType.Premul : SKAlphaType.Opaque;
        Image = SKImage.FromPixelCopy(info, bitmap.GetPixels(), bitmap.RowBytes);
    }

    public RasterKey Key { get; }

    public SKImage Image { get; }

    public bool HasClearEdges { get; }

    public long Bytes => (long)Key.Pixels.Width * Key.Pixels.Height * sizeof(uint);

    /// <summary>The number of the drawing that last showed it.</summary>
    public long LastUsed { get; set; }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
    }

    private static bool AreEdgesClear(ReadOnlySpan<uint> pixels, int width)
    {
        for (var row = 0; row < pixels.Length; row += width)
        {
            if (pixels[row] > Faint || pixels[row + width - 1] > Faint)
            {
                return false;
            }
        }

        return !pixels[..width].ContainsAnyExceptInRange(0u, Faint) && !pixels[^width..].ContainsAnyExceptInRange(0u, Faint);
    }

    private static void Paint(RasterKey key, SKBitmap bitmap)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (key.Shade.Filter is { } filter)
        {
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
        }

        // What only stretches is painted at about its size in pixels: blurs and hairlines suffer in a unit square.
        var size = key.Artwork.Stretches ? new Vector2(bitmap.Width, bitmap.Height) : key.Size;
        var bounds = key.Artwork.Bounds(size);
        canvas.Scale(bitmap.Width / bounds.Width, bitmap.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        key.Artwork.Paint(canvas, size);
        canvas.RestoreToCount(1);
    }
}
