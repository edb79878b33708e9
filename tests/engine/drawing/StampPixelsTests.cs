/*
 * Checks stamps and particles by drawing the same thing in two ways and comparing the pixels. The
 * stamp tests start each way from a fresh copy of one backdrop, then compare StampPixels with a
 * Skia canvas within a tolerance, or its results for two nearly equal transforms exactly. The
 * particle test draws a staged scene, then lets the floor that this drawing returned draw onto the
 * same surface, and compares the two readings inside the mask.
 */
using SkiaSharp;

namespace Pebblix.Engine.Tests;

public sealed class StampPixelsTests
{
    private const int Side = 96;
    private const int Width = 540;
    private const int Height = 960;

    // Soft and hard shapes in several colours and alphas, one of them running off the picture's edge.
    private static readonly Sprite Picture = Sprite.FromSvg("test", """
        <svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 80'>
          <defs><radialGradient id='g'><stop offset='0' stop-color='#fc0'/><stop offset='1' stop-color='#fc0' stop-opacity='0'/></radialGradient></defs>
          <circle cx='40' cy='40' r='30' fill='url(#g)'/><path d='M55 10h30v25H55z' fill='#0080ff' fill-opacity='0.6'/>
          <path d='M20 60L100 70L30 80z' fill='#c02040'/>
        </svg>
        """);

    /// <summary>
    /// The cases mix turned and upright stamps, mirrored ones with a negative scale, tints and
    /// alphas. The last number hides the columns left of it, so 51 leaves only columns 51 to 95 to
    /// draw in.
    /// </summary>
    [Theory]
    [InlineData(0, 0.7f, 0.7f, "ffffff", 255, false, 0)]
    [InlineData(33, 0.71f, -0.71f, "ffd84d", 230, false, 0)]
    [InlineData(-120, 1.3f, -1.3f, "40c0ff", 128, true, 0)]
    [InlineData(200, 0.5f, -0.4f, "ff6060", 255, true, 0)]
    [InlineData(75, 1, -1, "ffffff", 200, false, 51)]
    [InlineData(0, 1.07f, 1.07f, "ffffff", 255, false, 0)]
    [InlineData(0, 1.3f, 0.9f, "ffd84d", 180, false, 37)]
    [InlineData(0, -1.6f, 1.6f, "ffffff", 255, false, 0)]
    [InlineData(0, 0.45f, -0.45f, "40c0ff", 255, false, 0)]
    public void A_stamp_laid_straight_onto_pixels_matches_what_the_canvas_draws(float degrees, float scaleX, float scaleY, string tint,
        byte alpha, bool smooths, int clipLeft)
    {
        // The raster and the rectangle below are both 50 by 40, so the transform alone sets the
        // final size: scales of 1.3 and 0.9 give 65 by 36 pixels.
        using var raster = new Raster(RasterKey.Of(Picture.Artwork, Vector2.One, new SKSizeI(50, 40), Shade.None));
        var rect = SKRect.Create(-25, -20, 50, 40);
        var transform = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        // The rectangle is centred on the origin, so this puts the stamp's middle at (48.3, 47.8).
        // The fractions keep samples off whole pixels, so that blending between neighbours is
        // tested.
        transform.Translation = new Vector2(Side / 2f + 0.3f, Side / 2f - 0.2f);
        var colour = SKColor.Parse(tint);
        var clip = new SKRectI(clipLeft, 0, Side, Side);

        using var theirs = Backdrop();
        using (var canvas = new SKCanvas(theirs))
        using (var filter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate))
        using (var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha), ColorFilter = filter, IsAntialias = smooths })
        {
            // The clip has to come before the matrix, since a canvas maps a clip through the
            // matrix in force; set afterwards it would be turned and scaled with the stamp.
            canvas.ClipRect(clip);
            canvas.SetMatrix(transform.ToSkia());
            canvas.DrawImage(raster.Image, rect, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        using var mine = Backdrop();
        // The pixmap is a view of the bitmap's own memory, so what is drawn through it shows up in
        // the bitmap without copying back.
        using var pixels = mine.PeekPixels();
        Assert.True(StampPixels.Draw(raster.Memory!.Value, rect, transform, colour, alpha, StampPixels.Of(pixels), clip, smooths));

        // The canvas rounds its samples its own way, which shows on a pixel or two of a hard edge, and covers a smoothed edge's
        // pixels by their share of area.
        var (worst, off) = Differences(mine, theirs);
        // Levels run to 255. An unsmoothed case may have two pixels that are off by 7 to 12
        // levels, while any number may differ by up to 6.
        Assert.InRange(worst, 0, smooths ? 48 : 12);
        Assert.InRange(off, 0, smooths ? 4 : 2);
    }

    /// <summary>
    /// The 2.5 case is 125 pixels wide, from about -14 to 111, so it runs off both sides of the 96
    /// pixel bitmap.
    /// </summary>
    [Theory]
    [InlineData(1.07f, 1.07f, "ffffff", 255, 0)]
    [InlineData(0.45f, 0.6f, "ffffff", 255, 0)]
    [InlineData(-1.3f, 1.1f, "ffd84d", 200, 23)]
    [InlineData(2.5f, -0.8f, "40c0ff", 255, 0)]
    public void A_stretch_laid_a_row_at_a_time_lays_the_very_pixels_that_sampling_each_pixel_on_its_own_lays(float scaleX, float scaleY,
        string tint, byte alpha, int clipLeft)
    {
        using var raster = new Raster(RasterKey.Of(Picture.Artwork, Vector2.One, new SKSizeI(50, 40), Shade.None));
        var rect = SKRect.Create(-25, -20, 50, 40);
        var stretch = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateTranslation(Side / 2f + 0.3f, Side / 2f - 0.2f);
        var clip = new SKRectI(clipLeft, 0, Side, Side);

        // A slant too slight to move any pixel sends the same stamp the way of a turned one, which samples each pixel alone.
        using var rows = Backdrop();
        using var each = Backdrop();
        // M21 adds y times itself to x. With y at most 20 that is 2e-29, which is lost when added
        // to a position near 48, yet M21 is no longer zero.
        foreach (var (bitmap, transform) in new[] { (rows, stretch), (each, stretch with { M21 = 1e-30f }) })
        {
            using var pixels = bitmap.PeekPixels();
            Assert.True(StampPixels.Draw(raster.Memory!.Value, rect, transform, SKColor.Parse(tint), alpha, StampPixels.Of(pixels), clip));
        }

        using var untouched = Backdrop();
        Assert.True(rows.GetPixelSpan().SequenceEqual(each.GetPixelSpan()));
        // Two untouched backdrops would also be equal, so the middle pixel must have changed. It
        // lies inside every clip used here, the furthest of which starts at column 23.
        Assert.NotEqual(untouched.GetPixel(Side / 2, Side / 2), rows.GetPixel(Side / 2, Side / 2));
    }

    [Fact]
    public void Particles_laid_onto_a_surface_stay_inside_their_mask_and_their_floor_lays_them_alike()
    {
        using var stage = new TestStage();
        var canvas = Canvas.Create("Canvas", order: 0);
        Scenes.Add(canvas);
        var mask = new Node { Size = new Vector2(400) }.Add(new Mask());
        mask.SetParent(canvas);
        var star = Sprite.FromSvg("star", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><path d='M50 0Q57 43 100 50Q57 57 50 100Q43 57 0 50Q43 43 50 0Z' fill='#fff'/></svg>");
        new Node().Add(new ParticleEmitter(new ParticleStyle(star)
        {
            Burst = 60,
            Lifetime = 5,
            Speed = (200, 700),
            Drag = 2,
            Size = (40, 90),
            Rotation = (0, 360),
            Spin = (-200, 200),
            Colors = [new Color(1, 0.85f, 0.3f), new Color(0.45f, 0.7f, 1), Color.White],
        })).SetParent(mask);
        // Half a second is a tenth of the particles' lifetime, which leaves the burst alive and
        // spread out when it is drawn.
        stage.Run(0.5f);

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var floor = Renderer.DrawWithFloor(surface.Canvas, Width, Height);
        using var drawn = new SKBitmap(Width, Height);
        // The first drawing is copied out before the floor draws on the same surface, as the
        // surface keeps only the latest pixels.
        surface.ReadPixels(drawn.Info, drawn.GetPixels(), drawn.RowBytes, 0, 0);
        floor.Draw(surface.Canvas);
        using var again = new SKBitmap(drawn.Info);
        surface.ReadPixels(again.Info, again.GetPixels(), again.RowBytes, 0, 0);

        // The mask covers 200 pixels around the middle; the floor knows no masks, so only within it do the two agree.
        var inside = SKRectI.Create((drawn.Width - 200) / 2, (drawn.Height - 200) / 2, 200, 200);
        // The corner lies outside the mask, so its colour stands for a pixel that no particle has
        // reached.
        var backdrop = drawn.GetPixel(0, 0);
        var (shown, strays, unlike) = (0, 0, 0);
        for (var y = 0; y < drawn.Height; y++)
        {
            for (var x = 0; x < drawn.Width; x++)
            {
                var pixel = drawn.GetPixel(x, y);
                // The square spans columns 170 to 369 and rows 380 to 579; Contains leaves out the
                // right and bottom edges.
                var within = inside.Contains(x, y);
                (shown, strays) = (shown + (within && pixel != backdrop ? 1 : 0), strays + (!within && pixel != backdrop ? 1 : 0));
                unlike += within && pixel != again.GetPixel(x, y) ? 1 : 0;
            }
        }

        // The square holds 40000 pixels, so the lower bound is the one that matters: it fails an
        // empty drawing, which would pass the next assert.
        Assert.InRange(shown, 2000, 40000);
        Assert.Equal((0, 0), (strays, unlike));
    }

    // A pattern of opaque colours, so that what is laid over it shows how much it lets through.
    private static SKBitmap Backdrop()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Side, Side));
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                // Red rises with x from 0 to 252 and green likewise with y, while blue flips
                // between 0 and 200 from one pixel to the next, so a shift of one pixel shows.
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 255 / Side), (byte)(y * 255 / Side), (byte)((x + y) % 2 * 200)));
            }
        }

        return bitmap;
    }

    /// <summary>The largest difference of a channel, and how many pixels differ by more than a few levels.</summary>
    private static (int Worst, int Off) Differences(SKBitmap mine, SKBitmap theirs)
    {
        var (worst, off) = (0, 0);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var (a, b) = (mine.GetPixel(x, y), theirs.GetPixel(x, y));
                // Max returns the largest absolute value, so channel differences of -9, 4, 0 and 0
                // give 9, and the pixel counts as off; one whose largest is 6 doesn't.
                var most = new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs);
                (worst, off) = (Math.Max(worst, most), off + (most > 6 ? 1 : 0));
            }
        }

        return (worst, off);
    }
}
