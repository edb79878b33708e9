using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>One call to the canvas: an image, or without one a plain colour, over a rectangle.</summary>
/// <param name="Transform">From the rectangle to pixels, or null for whole pixels, which a processor draws far faster.</param>
/// <param name="Color">The colour of a fill; of an image, only the alpha counts.</param>
/// <param name="Shade">What changes an image's colours as it is drawn, if anything does.</param>
internal readonly record struct Stamp(Raster? Raster, SKRect Rect, Matrix3x2? Transform, SKColor Color, Shade? Shade = null)
{
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    /// <param name="pixels">The canvas's own pixels, if it has them in memory and nothing but its clip lies over them.</param>
    public void Draw(SKCanvas canvas, SKPaint paint, in StampPixels.Pixels pixels = default)
    {
        var filter = Shade?.Filter;

        // Smoothing doubles an image's cost, and shows only on a slanted edge that has something on it.
        var smooths = Transform is { } slant && (Raster is null || (slant.M12 != 0 && !Raster.HasClearEdges));
        if (DrawsByHand(pixels, smooths, canvas))
        {
            return;
        }

        var needsPaint = Raster is null || Transform is not null || filter is not null || Color.Alpha < byte.MaxValue;
        if (needsPaint)
        {
            paint.Color = Color;
            paint.ColorFilter = filter;
            paint.IsAntialias = smooths;
        }

        if (Transform is { } transform)
        {
            canvas.SetMatrix(transform.ToSkia());
        }

        if (Raster is null)
        {
            canvas.DrawRect(Rect, paint);
        }
        else
        {
            canvas.DrawImage(Raster.Image, Rect, Transform is null ? default : Linear, needsPaint ? paint : null);
        }

        if (Transform is not null)
        {
            canvas.ResetMatrix();
        }
    }

    // The canvas copies an image onto whole pixels fast enough; one that it stretches, turns or tints it resamples stage by
    // stage at several times the cost of doing it here.
    private bool DrawsByHand(in StampPixels.Pixels pixels, bool smooths, SKCanvas canvas)
    {
        if (pixels.Address == 0 || (smooths && Raster is null) || Transform is not { } transform || Raster?.Memory is not { } memory
            || memory.ColorType != pixels.ColorType || Shade is { Flash.Alpha: > 0 } or { Grey: true } || !canvas.IsClipRect)
        {
            return false;
        }

        return StampPixels.Draw(memory, Rect, transform, Shade?.Tint ?? SKColors.White, Color.Alpha, pixels, canvas.DeviceClipBounds, smooths);
    }
}
