using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>Something slow to paint, which is painted once and then drawn as an image. Equal artworks share their images.</summary>
/// <remarks>An artwork paints in canvas units from the top left corner of its rectangle, y down.</remarks>
internal abstract record Artwork
{
    /// <summary>Whether it only stretches with its rectangle, so that its size in pixels is all that tells two images apart.</summary>
    public virtual bool Stretches => false;

    /// <summary>How many times a whole turn about the centre of a square rectangle brings it back onto itself.</summary>
    public virtual int Symmetry => 1;

    /// <summary>Whether it may be painted on another thread while drawings go on: it shares nothing that changes.</summary>
    public virtual bool PaintsOnAnyThread => false;

    /// <summary>What it covers in a rectangle of some size.</summary>
    public virtual SKRect Bounds(Vector2 size) => new(0, 0, size.X, size.Y);

    public abstract void Paint(SKCanvas canvas, Vector2 size);

    /// <summary>
    /// Writes every pixel of its raster straight into a bitmap of that raster's size, where that is far faster than painting it
    /// through a canvas; false where it cannot, and the bitmap is then painted.
    /// </summary>
    public virtual bool Write(SKBitmap bitmap) => false;
}
