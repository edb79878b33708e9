/*
 * Runs one or both of two timings, chosen by the first argument, and prints the results to the
 * console. Engine steps a real stage and times only its drawing through Milliseconds, once with
 * the emitters' overlay active and once without, then divides the difference by the average
 * particle count. Canvas needs no stage: it builds a star image with Sparkle and times many ways
 * of putting it at the same list of places. Both reduce their rounds with Median, so a single slow
 * round doesn't move the result.
 */
using System.Diagnostics;
using SkiaSharp;

// What one particle costs to draw, at 540x960: the engine's own drawing of a crowd of sparkles, and one such sprite's image
// laid onto the pixels as the engine lays a particle, beside the canvas drawing it in each of the ways that the engine could
// ask for it. Microseconds a particle, medians of several rounds.
const int Width = 540;
const int Height = 960;
// Odd, so that Median lands on a true middle value: with 15 rounds, the eighth smallest.
const int Rounds = 15;
const int FramesInRound = 20;

// No argument runs both parts, and any word other than "engine" or "canvas" runs neither and
// prints nothing.
var only = args.FirstOrDefault();
if (only is null or "engine")
{
    Engine();
}

if (only is null or "canvas")
{
    Canvas();
}

// Five bursts of sparkles, as a win shows, drawn over nothing after each step; less what the same stage costs without them.
static void Engine()
{
    // A fresh data folder for each run, so nothing kept by an earlier run can enter the
    // measurement.
    var data = Directory.CreateTempSubdirectory("pebblix-particles-").FullName;
    try
    {
        using var stage = new Stage(new StageOptions(data, Seed: 1, new VirtualClock(DateTimeOffset.UnixEpoch)));
        // Named in full because the local function Canvas in this program hides the type's short
        // name.
        var overlay = Pebblix.Engine.Canvas.Create("Overlay", order: 0, CanvasSpace.Overlay);
        Scenes.Add(overlay);
        var sparkle = Sprite.Load("art/effects/sparkle") ?? throw new InvalidOperationException("No sparkle in the content.");
        Color[] tones = [new(1, 0.85f, 0.3f), new(1, 0.45f, 0.45f), new(0.45f, 0.7f, 1), new(0.5f, 0.9f, 0.45f), new(0.75f, 0.5f, 1)];
        var emitters = new List<ParticleEmitter>();
        foreach (var (tone, at) in tones.Zip(new Vector2[] { new(-330, 720), new(340, 660), new(-380, 270), new(380, 230), new(30, 800) }))
        {
            var node = new Node("Firework") { AnchoredPosition = at / 2 };
            node.SetParent(overlay);
            // The sparkles of a win's fireworks.
            var style = new ParticleStyle(sparkle) { Burst = 34, Duration = 1.9f, Loop = true, Lifetime = (0.8f, 1.3f), Drag = 3, Gravity = 260 };
            style = style with { Speed = (420, 820), Size = (44, 84), Spin = (-200, 200), SizeOverLife = ParticleStyle.Twinkle, Colors = [tone, Color.White] };
            node.Add(new ParticleEmitter(style), out var emitter);
            emitters.Add(emitter);
        }

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        // Untimed steps and drawings first, so that the emitters are under way and first-use costs
        // are spent before the timing starts.
        for (var i = 0; i < 120; i++)
        {
            stage.Step();
            Renderer.Draw(surface.Canvas, Width, Height);
        }

        var (withThem, particles) = Milliseconds(stage, surface, emitters);
        // Must come after the first measurement: the same stage is then drawn with the overlay
        // inactive, and what remains is the cost to subtract. The second particle count is
        // discarded.
        overlay.SetActive(false);
        var (without, _) = Milliseconds(stage, surface, emitters);
        // Milliseconds become microseconds before the division: 3 ms against 1 ms with 100
        // particles would give 2 * 1000 / 100 = 20 us each.
        Console.WriteLine($"engine: {particles:F0} sparkles, {withThem:F3} ms a drawing against {without:F3} ms without them: "
            + $"{(withThem - without) * 1000 / particles:F2} us a particle");
    }
    finally
    {
        // The stage and surface are declared inside the try block, so they are disposed before the
        // folder is deleted, even when something throws.
        Directory.Delete(data, recursive: true);
    }
}

// Returns the median over the rounds of the mean time of one drawing, and the mean number of
// particles over all the frames.
static (double Milliseconds, double Particles) Milliseconds(Stage stage, SKSurface surface, List<ParticleEmitter> emitters)
{
    var rounds = new List<double>();
    var counted = 0.0;
    for (var round = 0; round < Rounds; round++)
    {
        var ticks = 0L;
        for (var frame = 0; frame < FramesInRound; frame++)
        {
            // Stepping and counting stay outside the timestamps, so the cost of simulating the
            // particles is not in the result.
            stage.Step();
            counted += emitters.Sum(emitter => emitter.ParticleCount);
            var start = Stopwatch.GetTimestamp();
            Renderer.Draw(surface.Canvas, Width, Height);
            ticks += Stopwatch.GetTimestamp() - start;
        }

        rounds.Add(ticks * 1000.0 / Stopwatch.Frequency / FramesInRound);
    }

    return (Median(rounds), counted / (Rounds * FramesInRound));
}

// One sparkle's raster as the engine keeps it, drawn 160 times a frame at places and angles of its own, by the engine's stamp or by
// the canvas.
static void Canvas()
{
    using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
    var canvas = surface.Canvas;
    var random = new Random(1);
    // The fixed seed gives every way the same places. The margin of 50 holds a turned sprite
    // inside the surface: the widest is shown 45 wide, and half its diagonal is about 32.
    var places = Enumerable.Range(0, 160).Select(_ => (X: 50 + random.NextSingle() * 440, Y: 50 + random.NextSingle() * 860, Degrees: random.NextSingle() * 360)).ToArray();
    var gold = new SKColor(0xFF, 0xD8, 0x4D);
    // Modulate multiplies the colours, so the white star comes out gold. The engine's stamp is
    // handed the gold itself instead of this filter.
    using var tint = SKColorFilter.CreateBlendMode(gold, SKBlendMode.Modulate);
    using var surfacePixels = new SKPixmap();
    var target = StampPixels.PixelsOf(canvas, surfacePixels);
    using var paint = new SKPaint();
    var linear = new SKSamplingOptions(SKFilterMode.Linear);
    var nearest = new SKSamplingOptions(SKFilterMode.Nearest);
    (string Name, bool Turned, SKColorFilter? Filter, SKSamplingOptions Sampling, bool Smooth, byte Alpha, bool Opaque, bool Whole)[] ways =
    [
        ("laid onto the pixels by the engine, as a particle", true, tint, linear, false, 230, false, false),
        ("  by the engine, with its edge smoothed too", true, tint, linear, true, 230, false, false),
        ("drawn by the canvas as a particle: turned, tinted, faded, smoothed samples", true, tint, linear, false, 230, false, false),
        ("  with its edge smoothed too", true, tint, linear, true, 230, false, false),
        ("  untinted", true, null, linear, false, 230, false, false),
        ("  untinted, unfaded", true, null, linear, false, 255, false, false),
        ("  nearest samples", true, tint, nearest, false, 230, false, false),
        ("  upright", false, tint, linear, false, 230, false, false),
        ("  upright, untinted", false, null, linear, false, 230, false, false),
        ("  upright, untinted, nearest samples", false, null, nearest, false, 255, false, false),
        ("  opaque raster, untinted", true, null, linear, false, 255, true, false),
        ("copied onto whole pixels", false, null, default, false, 255, false, true),
        ("copied onto whole pixels, faded", false, null, default, false, 230, false, true),
        ("copied onto whole pixels, tinted", false, tint, default, false, 255, false, true),
    ];
    // All three pairs shrink the raster to about 0.7 of its size (16/23, 32/45, 45/64), so they
    // differ mainly in the area covered.
    foreach (var (raster, drawn) in new[] { (23, 16f), (45, 32f), (64, 45f) })
    {
        Console.WriteLine($"canvas: a raster of {raster} pixels shown {drawn} wide");
        foreach (var way in ways)
        {
            using var image = Sparkle(raster, way.Opaque);
            // A view of the image's own memory, valid only while the image lives; being declared
            // later, it is disposed first.
            using var imagePixels = image.PeekPixels();
            // The name is also the switch: a way whose name contains "engine" goes to StampPixels,
            // so renaming a row can change what it measures. Such a way ignores its Filter and
            // Sampling.
            var byHand = way.Name.Contains("engine", StringComparison.Ordinal);
            var rounds = new List<double>();
            for (var round = 0; round < Rounds + 3; round++)
            {
                var start = Stopwatch.GetTimestamp();
                for (var frame = 0; frame < FramesInRound; frame++)
                {
                    foreach (var (x, y, degrees) in places)
                    {
                        // Set for each particle inside the timing, so every way bears this cost,
                        // even the engine's, which never reads the paint.
                        paint.Color = SKColors.White.WithAlpha(way.Alpha);
                        paint.ColorFilter = way.Filter;
                        paint.IsAntialias = way.Smooth;
                        if (way.Whole)
                        {
                            // The raster keeps its full size here and is not scaled to the shown
                            // width: 64 pixels stay 64, not 45. Flooring puts it on pixel
                            // boundaries, with x and y as its corner rather than its centre. It
                            // relies on the canvas matrix being the identity.
                            canvas.DrawImage(image, SKRect.Create(MathF.Floor(x), MathF.Floor(y), raster, raster), SKSamplingOptions.Default, paint);
                            continue;
                        }

                        // Applied in order: scale, turn, move. The first two hold the raster's
                        // centre still, so the move brings that centre exactly to (x, y); moving
                        // first would swing the sprite around another point.
                        var matrix = SKMatrix.CreateScale(drawn / raster, drawn / raster, raster / 2f, raster / 2f)
                            .PostConcat(way.Turned ? SKMatrix.CreateRotationDegrees(degrees, raster / 2f, raster / 2f) : SKMatrix.Identity)
                            .PostConcat(SKMatrix.CreateTranslation(x - (raster / 2f), y - (raster / 2f)));
                        if (byHand)
                        {
                            // Matrix3x2 multiplies row vectors, so SkewY goes second and SkewX
                            // third; swapping them would reverse the turn.
                            var transform = new Matrix3x2(matrix.ScaleX, matrix.SkewY, matrix.SkewX, matrix.ScaleY, matrix.TransX, matrix.TransY);
                            StampPixels.Draw(StampPixels.Of(imagePixels), SKRect.Create(raster, raster), transform, gold, way.Alpha, target,
                                new SKRectI(0, 0, Width, Height), way.Smooth);
                            continue;
                        }

                        canvas.SetMatrix(matrix);
                        canvas.DrawImage(image, SKRect.Create(raster, raster), way.Sampling, paint);
                        // Leaves the identity behind, which the whole-pixel copies depend on
                        // because they set no matrix.
                        canvas.ResetMatrix();
                    }
                }

                // The first rounds warm up.
                if (round >= 3)
                {
                    // One round draws 20 * 160 = 3200 particles, so 6400 us for a round is 2 us a
                    // particle.
                    rounds.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds / (FramesInRound * places.Length));
                }
            }

            Console.WriteLine($"  {way.Name,-76} {Median(rounds),6:F2} us");
        }
    }
}

// A white four-pointed star on a clear ground, as the sparkle's art is.
static SKImage Sparkle(int pixels, bool opaque)
{
    using var bitmap = new SKBitmap(new SKImageInfo(pixels, pixels));
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear(opaque ? SKColors.Gray : SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The reach of 0.48 leaves a thin margin around the tips: at 64 pixels they lie 30.72 from
        // the middle at 32, so 1.28 from the edge.
        var (middle, reach) = (pixels / 2f, pixels * 0.48f);
        // The control points sit this close to the middle, which pulls each side inwards and makes
        // the points narrow.
        var waist = reach * 0.14f;
        using var star = new SKPathBuilder();
        star.MoveTo(middle, middle - reach);
        star.QuadTo(middle + waist, middle - waist, middle + reach, middle);
        star.QuadTo(middle + waist, middle + waist, middle, middle + reach);
        star.QuadTo(middle - waist, middle + waist, middle - reach, middle);
        star.QuadTo(middle - waist, middle - waist, middle, middle - reach);
        star.Close();
        using var path = star.Detach();
        canvas.DrawPath(path, paint);
    }

    // The opaque label is true of the pixels, since white over solid gray leaves every alpha full,
    // and it lets Skia draw without blending when the paint is not faded either.
    var info = bitmap.Info.WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
    // The pixels are copied, so the image outlives the bitmap disposed on return. The caller
    // disposes the image.
    return SKImage.FromPixelCopy(info, bitmap.GetPixels(), bitmap.RowBytes);
}

// For an even count this takes the upper of the two middle values, and an empty list throws.
static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
