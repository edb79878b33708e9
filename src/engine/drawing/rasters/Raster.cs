using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>An artwork painted at one size, in memory or, for a graphics context, as its texture alone.</summary>
internal sealed class Raster : IDisposable
{
    private const uint Opaque = 0xFF000000;
    private const uint Faint = 0x20000000;

    private (float Reach, SKRect Content)? _shape;

    /// <param name="gpu">The context that will draw it, which then holds its only copy.</param>
    public Raster(RasterKey key, GRContext? gpu = null)
    {
        Key = key;
        var info = new SKImageInfo(key.Pixels.Width, key.Pixels.Height);
        var bitmap = new SKBitmap(info);
        var rowBytes = bitmap.RowBytes;
        Span<uint> pixels;
        SKImage image;
        try
        {
            if (key.Shade != Shade.None || !key.Artwork.Write(bitmap))
            {
                Paint(key, bitmap);
            }

            pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            HasClearEdges = AreEdgesClear(pixels, info.Width);

            // An image that is known to be opaque is copied, not blended. Either kind shares the bitmap's pixels: a copy of a
            // large one would fault in as many new pages again, as long as painting a plain one takes.
            if (pixels.ContainsAnyInRange(0u, Opaque - 1))
            {
                bitmap.SetImmutable();
                image = SKImage.FromBitmap(bitmap);
                bitmap.Dispose();
            }
            else
            {
                using var opaque = new SKPixmap(info with { AlphaType = SKAlphaType.Opaque }, bitmap.GetPixels(), bitmap.RowBytes);
                image = SKImage.FromPixels(opaque, static (_, owner) => ((SKBitmap)owner).Dispose(), bitmap);
            }
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }

        if (gpu is null || image.ToTextureImage(gpu) is not { } texture)
        {
            Image = image;
            using var shared = image.PeekPixels();
            Memory = shared is null ? null : StampPixels.Of(shared);
            return;
        }

        // A texture's pixels cannot be looked at later, so its shape is measured while they are here.
        _shape = MeasureShape(pixels, info.Width, info.Height, rowBytes);
        image.Dispose();
        Image = texture;
    }

    public RasterKey Key { get; }

    public SKImage Image { get; }

    public bool HasClearEdges { get; }

    /// <summary>Its pixels, unless they are only a texture.</summary>
    public StampPixels.Pixels? Memory { get; }

    /// <summary>How far from its centre, in pixels, the farthest pixel that is not wholly clear lies; 0 if none is.</summary>
    /// <remarks>Only a raster that turns needs it and <see cref="Content"/>, so they are measured when first asked for.</remarks>
    public float Reach => (_shape ??= MeasureShape()).Reach;

    /// <summary>The pixels that hold all that is not wholly clear; empty if none does.</summary>
    public SKRect Content => (_shape ??= MeasureShape()).Content;

    public long Bytes => (long)Key.Pixels.Width * Key.Pixels.Height * sizeof(uint);

    /// <summary>The number of the drawing that last showed it.</summary>
    public long LastUsed { get; set; }

    /// <summary>Where it stood among the rasters when they were last put in order of age.</summary>
    public int Place { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Painted ahead, for something that has not been shown since.</summary>
    public bool IsAhead { get; set; }

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
    }

    /// <summary>The pixels in memory, which a texture reads back from its context.</summary>
    public SKImage PixelsInMemory() => Image.IsTextureBacked ? Image.ToRasterImage(ensurePixelData: true) : Image;

    private (float Reach, SKRect Content) MeasureShape()
    {
        var (width, height) = (Key.Pixels.Width, Key.Pixels.Height);
        using var pixmap = Image.PeekPixels();
        return pixmap is null
            ? (new Vector2(width, height).Length() / 2, SKRect.Create(width, height))
            : MeasureShape(MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan()), width, height, pixmap.RowBytes);
    }

    private static (float Reach, SKRect Content) MeasureShape(ReadOnlySpan<uint> pixels, int width, int height, int rowBytes)
    {
        var farthest = 0f;
        var content = SKRectI.Empty;
        for (var row = 0; row < height; row++)
        {
            var line = pixels.Slice(row * rowBytes / sizeof(uint), width);
            if (line.IndexOfAnyExcept(0u) is var first and >= 0)
            {
                var last = line.LastIndexOfAnyExcept(0u);
                content = content.IsEmpty ? new SKRectI(first, row, last + 1, row + 1)
                    : new SKRectI(Math.Min(content.Left, first), content.Top, Math.Max(content.Right, last + 1), row + 1);

                // The corner of a pixel that lies farthest from the centre.
                var across = Math.Max(width / 2f - first, last + 1 - width / 2f);
                var down = Math.Max(height / 2f - row, row + 1 - height / 2f);
                farthest = Math.Max(farthest, (across * across) + (down * down));
            }
        }

        return (MathF.Sqrt(farthest), content);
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
