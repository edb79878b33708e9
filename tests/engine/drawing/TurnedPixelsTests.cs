/*
 * Draws one turned picture in two ways and compares the results channel by channel. Write fills a
 * bitmap directly, while Paint goes through a Skia canvas. Both start from the same upright
 * raster, so a difference can come only from the turning.
 */
using SkiaSharp;

namespace Pebblix.Engine.Tests;

public sealed class TurnedPixelsTests
{
    [Theory]
    [InlineData(1, 360)]
    [InlineData(7, 48)]
    [InlineData(-5, 24)]
    [InlineData(13, 40)]
    public void Pixels_turned_by_hand_match_those_that_a_canvas_turns_to_a_level_or_two(int turn, int turns)
    {
        // Soft and hard edges, off centre, in several colours and alphas, so that any slip of half a pixel shows.
        var sprite = Sprite.FromSvg("test", """
            <svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 80'>
              <defs><radialGradient id='g'><stop offset='0' stop-color='#fc0'/><stop offset='1' stop-color='#fc0' stop-opacity='0'/></radialGradient></defs>
              <circle cx='40' cy='40' r='30' fill='url(#g)'/><path d='M55 10h30v25H55z' fill='#0080ff' fill-opacity='0.6'/>
              <path d='M20 60L90 70L30 78z' fill='#c02040'/>
            </svg>
            """);
        using var upright = new Raster(RasterKey.Of(sprite.Artwork, Vector2.One, new SKSizeI(150, 120), Shade.None));
        var artwork = new TurnedArtwork(upright, turn, turns);
        using var written = new SKBitmap(new SKImageInfo(artwork.Pixels.Width, artwork.Pixels.Height));
        Assert.True(artwork.Write(written));

        // Sharing the written bitmap's info gives both pixel spans the same length and layout, so
        // one index means the same channel in each.
        using var painted = new SKBitmap(written.Info);
        using (var canvas = new SKCanvas(painted))
        {
            canvas.Clear();
            var bounds = artwork.Bounds(default);
            // The shift brings the top left corner of the bounds to pixel (0, 0), where the
            // written bitmap begins.
            canvas.Translate(-bounds.Left, -bounds.Top);
            artwork.Paint(canvas, default);
        }

        var mine = written.GetPixelSpan();
        var theirs = painted.GetPixelSpan();
        var worst = 0;
        for (var channel = 0; channel < mine.Length; channel++)
        {
            worst = Math.Max(worst, Math.Abs(mine[channel] - theirs[channel]));
        }

        // Rounding may differ by up to 3 of 255 levels; an edge misplaced by half a pixel would
        // differ by far more.
        Assert.InRange(worst, 0, 3);
    }
}
