using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>One call to the canvas: an image, or without one a plain colour, over a rectangle.</summary>
/// <param name="Transform">From the rectangle to pixels, or null for whole pixels, which a processor draws far faster.</param>
/// <param name="Color">The colour of a fill; of an image, only the alpha counts.</param>
internal readonly record struct Stamp(Raster? Raster, SKRect Rect, Matrix3x2? Transform, SKColor Color, SKColorFilter? Filter = null)
{
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        var needsPaint = Raster is null || Transform is not null || Filter is not null || Color.Alpha < byte.MaxValue;
        if (needsPaint)
        {
            paint.Color = Color;
            paint.ColorFilter = Filter;

            // Smoothing doubles an image's cost, and shows only on a slanted edge that has something on it.
            paint.IsAntialias = Transform is { } slant && (Raster is null || (slant.M12 != 0 && !Raster.HasClearEdges));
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
}
