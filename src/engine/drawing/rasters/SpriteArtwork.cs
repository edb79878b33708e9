/*
 * Leaves both painting and symmetry to the sprite, drawn whole in one call, where SlicedArtwork
 * draws up to nine clipped pieces.
 */
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>A sprite stretched over its rectangle.</summary>
internal sealed record SpriteArtwork(Sprite Sprite) : Artwork
{
    public override bool PaintsOnAnyThread => true;

    public override bool Stretches => true;

    public override int Symmetry => Sprite.Symmetry;

    public override void Paint(SKCanvas canvas, Vector2 size) => Sprite.Paint(canvas, Bounds(size));
}
