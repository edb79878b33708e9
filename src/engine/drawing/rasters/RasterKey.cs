using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>All that decides the pixels of a raster.</summary>
internal readonly record struct RasterKey(Artwork Artwork, Vector2 Size, SKSizeI Pixels, Shade Shade)
{
    public static RasterKey Of(Artwork artwork, Vector2 size, SKSizeI pixels, Shade shade) =>
        new(artwork, artwork.Stretches ? Vector2.One : size, pixels, shade);
}
