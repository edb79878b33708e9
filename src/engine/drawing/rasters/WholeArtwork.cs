using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>
/// A subtree at rest, laid together from the rasters of its graphics, each as it is drawn at rest, so that the subtree can be
/// stretched as one while it grows or shrinks.
/// </summary>
/// <param name="Stamps">In the raster's pixels, from the back to the front; none with a shade, so it paints on any thread.</param>
internal sealed record WholeArtwork(Stamp[] Stamps, SKSizeI Pixels) : Artwork
{
    public override bool PaintsOnAnyThread => true;

    public RasterKey Key => new(this, new Vector2(Pixels.Width, Pixels.Height), Pixels, Shade.None);

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint();
        foreach (var stamp in Stamps)
        {
            stamp.Draw(canvas, paint);
        }
    }
}
