/*
 * Checks the two ways in which a GradientArtwork fills a bitmap against each other: Write, which
 * sets the pixels directly, and Paint, which draws on a canvas. Write returns whether it did the
 * work; where it returns false, as for a gradient with a shape, painting has to do it.
 */
using SkiaSharp;

namespace Pebblix.Engine.Tests;

public sealed class GradientArtworkTests
{
    [Theory]
    [InlineData(540, 782, false, 0xFF9FDCFF, 0xFF2F9DF4)]
    [InlineData(540, 782, true, 0xFF9FDCFF, 0xFF2F9DF4)]
    [InlineData(37, 501, false, 0x80FFF3A8, 0x00D98F0B)]
    [InlineData(501, 37, true, 0x20000000, 0xF0FF4060)]
    [InlineData(1, 1, false, 0xFF000000, 0xFFFFFFFF)]
    [InlineData(3, 256, false, 0xFF000000, 0xFFFFFFFF)]
    public void A_gradient_written_line_by_line_has_every_pixel_that_painting_it_gives(
        int width, int height, bool horizontal, uint from, uint to)
    {
        var artwork = new GradientArtwork(new Gradient(Argb(from), Argb(to), horizontal), Shape: null);
        var info = new SKImageInfo(width, height);
        using var written = new SKBitmap(info);
        Assert.True(artwork.Write(written));

        using var painted = new SKBitmap(info);
        using (var canvas = new SKCanvas(painted))
        {
            // Translucent colours blend with what lies beneath, so the canvas must start out
            // transparent to match.
            canvas.Clear();
            artwork.Paint(canvas, new Vector2(width, height));
        }

        // Compares the raw bytes with no tolerance, so a rounding difference of one level in one
        // channel fails.
        Assert.True(written.GetPixelSpan().SequenceEqual(painted.GetPixelSpan()));
    }

    [Fact]
    public void A_gradient_multiplied_into_a_picture_is_left_to_painting()
    {
        var shape = Sprite.FromSvg("test", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle cx='5' cy='5' r='5'/></svg>");
        using var bitmap = new SKBitmap(new SKImageInfo(20, 20));
        Assert.False(new GradientArtwork(new Gradient(Color.White, Color.Black), shape.Artwork).Write(bitmap));
    }

    /// <summary>
    /// Takes alpha from the top byte: 0x80FFF3A8 gives red FF, green F3, blue A8 and alpha 80.
    /// </summary>
    private static Color Argb(uint argb) => Color.FromBytes((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24));
}
