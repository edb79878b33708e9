using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>An artwork painted at one size.</summary>
internal sealed class Raster : IDisposable
{
    private const uint Opaque = 0xFF000000;
    private const uint Faint = 0x20000000;

    private float? _reach;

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

    /// <summary>How far from its centre, in pixels, the farthest pixel that is not wholly clear lies; 0 if none is.</summary>
    /// <remarks>Only a raster that turns needs it, so it is measured when first asked for.</remarks>
    public float Reach => _reach ??= MeasureReach();

    public long Bytes => (long)Key.Pixels.Width * Key.Pixels.Height * sizeof(uint);

    /// <summary>The number of the drawing that last showed it.</summary>
    public long LastUsed { get; set; }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
    }

    private float MeasureReach()
    {
        using var pixmap = Image.PeekPixels();
        if (pixmap is null)
        {
            return new Vector2(Key.Pixels.Width, Key.Pixels.Height).Length() / 2;
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (width, height) = (pixmap.Width, pixmap.Height);
        var farthest = 0f;
        for (var row = 0; row < height; row++)
        {
            var line = pixels.Slice(row * pixmap.RowBytes / sizeof(uint), width);
            if (line.IndexOfAnyExcept(0u) is var first and >= 0)
            {
                // The corner of a pixel that lies farthest from the centre.
                var across = Math.Max(width / 2f - first, line.LastIndexOfAnyExcept(0u) + 1 - width / 2f);
                var down = Math.Max(height / 2f - row, row + 1 - height / 2f);
                farthest = Math.Max(farthest, (across * across) + (down * down));
            }
        }

        return MathF.Sqrt(farthest);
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
