using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>One call to the canvas: an image, or without one a plain colour, over a rectangle.</summary>
/// <param name="Transform">From the rectangle to pixels, or null if it is in pixels already.</param>
/// <param name="Color">The colour of a fill; of an image, only the alpha counts.</param>
/// <param name="Smooth">False where the rectangle lies on whole pixels, which is several times cheaper without a graphics card.</param>
internal readonly record struct Stamp(SKImage? Image, SKRect Rect, Matrix3x2? Transform, SKColor Color, SKColorFilter? Filter, bool Smooth)
{
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        var needsPaint = Image is null || Smooth || Filter is not null || Color.Alpha < byte.MaxValue;
        if (needsPaint)
        {
            paint.Color = Color;
            paint.ColorFilter = Filter;
            paint.IsAntialias = Smooth;
        }

        if (Transform is { } transform)
        {
            canvas.SetMatrix(transform.ToSkia());
        }

        if (Image is null)
        {
            canvas.DrawRect(Rect, paint);
        }
        else
        {
            canvas.DrawImage(Image, Rect, Smooth ? Linear : default, needsPaint ? paint : null);
        }

        if (Transform is not null)
        {
            canvas.ResetMatrix();
        }
    }
}
