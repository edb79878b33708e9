using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>A sprite in nine pieces, of which the corners keep their shape.</summary>
internal sealed record SlicedArtwork(Sprite Sprite, float BorderScale) : Artwork
{
    public override bool PaintsOnAnyThread => true;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var (left, top, right, bottom) = Sprite.Borders;

        // Where the borders have no room they all shrink alike, so that round corners stay round.
        var scale = Math.Min(BorderScale, Math.Min(size.X / (left + right), size.Y / (top + bottom)));
        ReadOnlySpan<float> fromX = [0, left, Sprite.Size.X - right, Sprite.Size.X];
        ReadOnlySpan<float> fromY = [0, top, Sprite.Size.Y - bottom, Sprite.Size.Y];
        ReadOnlySpan<float> toX = [0, left * scale, size.X - right * scale, size.X];
        ReadOnlySpan<float> toY = [0, top * scale, size.Y - bottom * scale, size.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
                PaintPiece(canvas, from, new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]));
            }
        }
    }

    private void PaintPiece(SKCanvas canvas, SKRect from, SKRect to)
    {
        if (to.Width <= 0 || to.Height <= 0)
        {
            return;
        }

        // Borders that meet leave no middle, so a sliver at their seam stands in for it.
        from.Inflate(from.Width > 0 ? 0 : 0.5f, from.Height > 0 ? 0 : 0.5f);
        var (x, y) = (to.Width / from.Width, to.Height / from.Height);
        canvas.Save();
        canvas.ClipRect(to);
        Sprite.Paint(canvas, SKRect.Create(to.Left - from.Left * x, to.Top - from.Top * y, Sprite.Size.X * x, Sprite.Size.Y * y));
        canvas.Restore();
    }
}
