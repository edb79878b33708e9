using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>An upright raster turned by one of a set of angles, so that a turning graphic is copied instead of resampled.</summary>
/// <remarks>Its size is in the upright raster's pixels, and its bounds are those of the turned raster around the same centre.</remarks>
internal sealed record TurnedArtwork(Raster Upright, int Turn, int Turns) : Artwork
{
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    public float Radians => Turn * MathF.Tau / Turns;

    /// <summary>
    /// The whole pixels that the turned raster needs, with one to spare on each side for its smoothed edge: those of the turned
    /// rectangle, or fewer where its corners are clear, as those of a round picture are.
    /// </summary>
    public SKSizeI Pixels
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Radians);
            var (width, height) = (Upright.Key.Pixels.Width, Upright.Key.Pixels.Height);
            var round = (int)MathF.Ceiling(2 * Upright.Reach) + 2;
            return new(Math.Min(round, (int)MathF.Ceiling(Math.Abs(width * cos) + Math.Abs(height * sin)) + 2),
                Math.Min(round, (int)MathF.Ceiling(Math.Abs(width * sin) + Math.Abs(height * cos)) + 2));
        }
    }

    public RasterKey Key => new(this, Vector2.One, Pixels, Shade.None);

    public override SKRect Bounds(Vector2 size)
    {
        var (pixels, upright) = (Pixels, Upright.Key.Pixels);
        return SKRect.Create((upright.Width - pixels.Width) / 2f, (upright.Height - pixels.Height) / 2f, pixels.Width, pixels.Height);
    }

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var upright = Upright.Key.Pixels;
        using var paint = new SKPaint { IsAntialias = true };
        canvas.RotateRadians(Radians, upright.Width / 2f, upright.Height / 2f);
        canvas.DrawImage(Upright.Image, SKRect.Create(upright.Width, upright.Height), Linear, paint);
    }
}
