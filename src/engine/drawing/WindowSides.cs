using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>
/// Fills the parts of a window of another shape beside the view with the edges of the view itself, turned over, stretched,
/// blurred and dimmed, so that the screen on show seems to go on under a shade.
/// </summary>
/// <remarks>
/// A frame only copies a picture of the whole window, made earlier, whose middle is the backdrop. Every few steps the view is
/// read back at a few dozen pixels across, and the picture is made again only when that differs from the reading that it was
/// made from, as it does when the screen changes.
/// </remarks>
internal sealed class WindowSides : IDisposable
{
    /// <summary>The height of the small copy of the window that the sides are made from.</summary>
    internal const int SampleHeight = 64;

    /// <summary>The steps between two readings of the view.</summary>
    internal const int StepsBetweenSamples = 12;

    // The mean difference in a colour channel, out of 255, below which a new reading changes nothing.
    private const double ChangeTolerance = 1.5;

    // In pixels of the small copy, where one is a sixty-fourth of the window's height.
    private const float BlurSigma = 3;

    private const float Brightness = 0.55f;

    // A soft shadow that the view casts on the sides, as wide as this share of the view's width.
    private const float ShadowShare = 0.08f;

    // The share of the view, at each edge, that the side beyond it shows.
    private const float EdgeShare = 0.25f;

    // Enlarging by more than two at once would skip pixels of the view, which the next reading might not skip.
    private const int SampleSteps = 2;

    private static readonly SKColor Shadow = new(0, 0, 0, 110);
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    private readonly SKPaint _dim = new()
    {
        ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            Brightness, 0, 0, 0, 0,
            0, Brightness, 0, 0, 0,
            0, 0, Brightness, 0, 0,
            0, 0, 0, 1, 0,
        ]),
        ImageFilter = SKImageFilter.CreateBlur(BlurSigma, BlurSigma, SKShaderTileMode.Clamp),
    };

    // An opaque picture copied without blending costs half as much as one blended.
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };

    private SKBitmap _shown = new();
    private SKBitmap _read = new();
    private SKBitmap _readBack = new();
    private SKSurface? _halfway;
    private SKSurface? _sample;
    private SKImage? _picture;
    private SKSizeI _pictureSize;
    private long _sampledAt;
    private SKRectI _sampledView;
    private Stage? _stage;

    /// <summary>Fills the window before the view is drawn: with the picture if one is ready, or else with the backdrop.</summary>
    /// <remarks>A canvas that is not a surface's cannot be read, and keeps the backdrop.</remarks>
    public void DrawBehind(SKCanvas canvas, int width, int height, SKColor backdrop)
    {
        if (IsReady(canvas, width, height))
        {
            canvas.DrawImage(_picture, 0, 0, SKSamplingOptions.Default, _copy);
        }
        else
        {
            canvas.Clear(backdrop);
        }
    }

    /// <summary>After the view has been drawn: reads it again when that is due, and draws the sides again if they changed.</summary>
    /// <param name="view">Where the view lies, on whole pixels.</param>
    public void Refresh(SKCanvas canvas, SKRectI view, int width, int height, long step, SKColor backdrop)
    {
        var ready = IsReady(canvas, width, height);
        if (canvas.Surface is not { } surface || (ready && step - _sampledAt is >= 0 and < StepsBetweenSamples))
        {
            return;
        }

        if (!Sample(surface, view, width, height))
        {
            return;
        }

        (_sampledAt, _stage) = (step, Stage.Current);
        if (ready && !Differs(_read, _shown, _sampledView))
        {
            return;
        }

        (_shown, _read) = (_read, _shown);
        Paint(view, width, height, backdrop);
        foreach (var strip in (ReadOnlySpan<SKRectI>)
            [
                new(0, 0, width, view.Top), new(0, view.Bottom, width, height),
                new(0, view.Top, view.Left, view.Bottom), new(view.Right, view.Top, width, view.Bottom),
            ])
        {
            if (strip is { Width: > 0, Height: > 0 })
            {
                canvas.Save();
                canvas.ClipRect(strip);
                canvas.DrawImage(_picture, 0, 0, SKSamplingOptions.Default, _copy);
                canvas.Restore();
            }
        }
    }

    public void Dispose()
    {
        _dim.Dispose();
        _copy.Dispose();
        _shown.Dispose();
        _read.Dispose();
        _readBack.Dispose();
        _halfway?.Dispose();
        _sample?.Dispose();
        _picture?.Dispose();
    }

    // Only the sides count: what changes in the middle of the view, such as the dots of a board, leaves them as they are.
    private static bool Differs(SKBitmap read, SKBitmap shown, SKRectI view)
    {
        if (read.Width != shown.Width || read.Height != shown.Height)
        {
            return true;
        }

        var now = read.GetPixelSpan();
        var before = shown.GetPixelSpan();
        long total = 0, counted = 0;
        for (var y = 0; y < read.Height; y++)
        {
            for (var x = 0; x < read.Width; x++)
            {
                if (view.Contains(x, y))
                {
                    continue;
                }

                var at = (y * read.RowBytes) + (x * read.BytesPerPixel);
                for (var channel = 0; channel < read.BytesPerPixel; channel++)
                {
                    total += Math.Abs(now[at + channel] - before[at + channel]);
                }

                counted += read.BytesPerPixel;
            }
        }

        return total > ChangeTolerance * counted;
    }

    private static SKSurface Surface(ref SKSurface? kept, SKSizeI size)
    {
        if (kept is null || kept.Canvas.DeviceClipBounds.Size != size)
        {
            kept?.Dispose();
            kept = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        }

        return kept;
    }

    private static void DrawShadows(SKCanvas canvas, SKRectI view, int width, int height)
    {
        var reach = ShadowShare * view.Width;
        using var paint = new SKPaint();
        (SKRect Band, SKPoint From, SKPoint To)[] edges =
        [
            (SKRect.Create(view.Left - reach, 0, reach, height), new(view.Left, 0), new(view.Left - reach, 0)),
            (SKRect.Create(view.Right, 0, reach, height), new(view.Right, 0), new(view.Right + reach, 0)),
            (SKRect.Create(0, view.Top - reach, width, reach), new(0, view.Top), new(0, view.Top - reach)),
            (SKRect.Create(0, view.Bottom, width, reach), new(0, view.Bottom), new(0, view.Bottom + reach)),
        ];
        foreach (var (band, from, to) in edges)
        {
            using var shader = SKShader.CreateLinearGradient(from, to, [Shadow, SKColors.Transparent], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            canvas.DrawRect(band, paint);
        }
    }

    private bool IsReady(SKCanvas canvas, int width, int height) =>
        canvas.Surface is not null && _stage == Stage.Current && _picture is not null && _pictureSize == new SKSizeI(width, height);

    // A raster surface is read where it lies. One on a graphics card is read back, which a window's own cannot avoid; the
    // small copies and the picture are in memory either way, and a picture is taken to the card once.
    private bool Sample(SKSurface surface, SKRectI view, int width, int height)
    {
        var scale = (float)SampleHeight / height;
        var size = new SKSizeI(Math.Max(1, (int)MathF.Round(width * scale)), SampleHeight);
        using var pixels = surface.PeekPixels();
        using var image = pixels is null ? ReadBack(surface, view) : SKImage.FromPixels(pixels.ExtractSubset(view));
        if (image is null)
        {
            return false;
        }

        var place = SKRect.Create(view.Left * scale, view.Top * scale, view.Width * scale, view.Height * scale);

        // Inside the edges that the sides turn over, which count, as the blur reaches them.
        var inner = SKRect.Inflate(place, -place.Width * EdgeShare, -place.Height * EdgeShare);
        _sampledView = SKRectI.Round(place.Width < size.Width ? new SKRect(inner.Left, place.Top, inner.Right, place.Bottom) : new SKRect(place.Left, inner.Top, place.Right, inner.Bottom));
        var halfway = Surface(ref _halfway, new SKSizeI((int)MathF.Ceiling(place.Width * SampleSteps), (int)MathF.Ceiling(place.Height * SampleSteps)));
        halfway.Canvas.DrawImage(image, SKRect.Create(halfway.Canvas.DeviceClipBounds.Size), Linear);
        using var reduced = halfway.Snapshot();
        var sample = Surface(ref _sample, size);
        var canvas = sample.Canvas;
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(reduced, place, Linear);
        using var small = sample.Snapshot();
        Mirror(canvas, small, place, size);

        if (_read.Width != size.Width || _read.Height != size.Height)
        {
            _read.Dispose();
            _read = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        }

        return sample.ReadPixels(_read.Info, _read.GetPixels(), _read.RowBytes, 0, 0);
    }

    private SKImage? ReadBack(SKSurface surface, SKRectI view)
    {
        if (_readBack.Width != view.Width || _readBack.Height != view.Height)
        {
            _readBack.Dispose();
            _readBack = new SKBitmap(new SKImageInfo(view.Width, view.Height));
        }

        return surface.ReadPixels(_readBack.Info, _readBack.GetPixels(), _readBack.RowBytes, view.Left, view.Top)
            ? SKImage.FromPixels(_readBack.PeekPixels())
            : null;
    }

    // Each side takes the edge of the view beside it, turned over, so that the colours run on across the edge.
    private static void Mirror(SKCanvas canvas, SKImage small, SKRect place, SKSizeI size)
    {
        var (across, down) = (place.Width * EdgeShare, place.Height * EdgeShare);
        (SKRect From, SKRect To, bool Across)[] sides =
        [
            (new(place.Left, place.Top, place.Left + across, place.Bottom), new(0, place.Top, place.Left, place.Bottom), true),
            (new(place.Right - across, place.Top, place.Right, place.Bottom), new(place.Right, place.Top, size.Width, place.Bottom), true),
            (new(0, place.Top, size.Width, place.Top + down), new(0, 0, size.Width, place.Top), false),
            (new(0, place.Bottom - down, size.Width, place.Bottom), new(0, place.Bottom, size.Width, size.Height), false),
        ];
        foreach (var (from, to, isAcross) in sides)
        {
            if (to.Width <= 0 || to.Height <= 0)
            {
                continue;
            }

            canvas.Save();
            canvas.Translate(to.MidX, to.MidY);
            canvas.Scale(isAcross ? -1 : 1, isAcross ? 1 : -1);
            canvas.DrawImage(small, from, SKRect.Create(-to.Width / 2, -to.Height / 2, to.Width, to.Height), Linear);
            canvas.Restore();
        }
    }

    private void Paint(SKRectI view, int width, int height, SKColor backdrop)
    {
        using var small = _sample!.Snapshot();
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        var canvas = surface.Canvas;
        canvas.Clear(backdrop);

        // Blurred small, then enlarged: the blur costs nothing there, and leaves nothing sharp for the enlarging to show.
        using var blurred = SKSurface.Create(small.Info);
        blurred.Canvas.DrawImage(small, 0, 0, SKSamplingOptions.Default, _dim);
        using var soft = blurred.Snapshot();

        canvas.Save();
        canvas.ClipRect(SKRect.Create(view.Left, view.Top, view.Width, view.Height), SKClipOperation.Difference);
        canvas.DrawImage(soft, SKRect.Create(width, height), Linear);
        DrawShadows(canvas, view, width, height);
        canvas.Restore();

        _picture?.Dispose();
        (_picture, _pictureSize) = (surface.Snapshot(), new SKSizeI(width, height));
    }
}
