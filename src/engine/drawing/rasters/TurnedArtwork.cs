using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>An upright raster turned by one of a set of angles, so that a turning graphic is copied instead of resampled.</summary>
/// <remarks>Its size is in the upright raster's pixels, and its bounds are where the turned raster lies around the same centre.</remarks>
internal sealed record TurnedArtwork(Raster Upright, int Turn, int Turns) : Artwork
{
    public override bool PaintsOnAnyThread => true;

    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    public float Radians => Turn * MathF.Tau / Turns;

    /// <summary>The whole pixels of the turned raster.</summary>
    public SKSizeI Pixels => Covered.Size.ToSizeI();

    public RasterKey Key => new(this, Vector2.One, Pixels, Shade.None);

    /// <summary>What the turned raster covers in the upright one's pixels, turned about their centre.</summary>
    public override SKRect Bounds(Vector2 size) => Covered;

    /// <summary>
    /// Whole pixels around what shows of the upright raster once it is turned, within the disc that it fills, with one to spare
    /// on each side for the smoothed edge: far fewer than the turned rectangle where the corners are clear.
    /// </summary>
    private SKRect Covered
    {
        get
        {
            var centre = new SKPoint(Upright.Key.Pixels.Width / 2f, Upright.Key.Pixels.Height / 2f);
            var turned = SKMatrix.CreateRotation(Radians, centre.X, centre.Y).MapRect(Upright.Content);
            var disc = SKRect.Create(centre.X - Upright.Reach, centre.Y - Upright.Reach, 2 * Upright.Reach, 2 * Upright.Reach);
            var (left, top) = (Math.Max(turned.Left, disc.Left), Math.Max(turned.Top, disc.Top));
            var (right, bottom) = (Math.Max(left, Math.Min(turned.Right, disc.Right)), Math.Max(top, Math.Min(turned.Bottom, disc.Bottom)));
            return new SKRect(MathF.Floor(left) - 1, MathF.Floor(top) - 1, MathF.Ceiling(right) + 1, MathF.Ceiling(bottom) + 1);
        }
    }

    public override bool Write(SKBitmap bitmap)
    {
        var image = Upright.PixelsInMemory();
        try
        {
            using var upright = image.PeekPixels();
            if (upright is null || upright.ColorType != bitmap.ColorType || upright.RowBytes != upright.Width * sizeof(uint)
                || bitmap.RowBytes != bitmap.Width * sizeof(uint))
            {
                return false;
            }

            var corner = Covered.Location;
            TurnedPixels.Turn(MemoryMarshal.Cast<byte, uint>(upright.GetPixelSpan()), upright.Width, upright.Height,
                MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), bitmap.Width, new Vector2(corner.X, corner.Y), Radians,
                Upright.Reach);
            return true;
        }
        finally
        {
            if (image != Upright.Image)
            {
                image.Dispose();
            }
        }
    }

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var upright = Upright.Key.Pixels;
        using var paint = new SKPaint { IsAntialias = true };
        canvas.RotateRadians(Radians, upright.Width / 2f, upright.Height / 2f);
        var image = Upright.PixelsInMemory();
        canvas.DrawImage(image, SKRect.Create(upright.Width, upright.Height), Linear, paint);
        if (image != Upright.Image)
        {
            image.Dispose();
        }
    }
}
