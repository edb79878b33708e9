using SkiaSharp;

namespace Pebblix.Engine.Tests;

public sealed class RasterCacheTests
{
    private static readonly SKSizeI Pixels = new(64, 64);
    private static readonly SKColor Red = new(255, 0, 0);

    // Long enough for any machine to paint a small box, so that only a drawing left waiting for a worker runs past it.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    // Work handed to the workers, which runs only when the test says so: a worker that the machine keeps from beginning.
    private readonly List<Action> _held = [];

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public async Task A_raster_painted_aside_is_painted_once_by_the_worker_or_else_by_the_drawing_that_takes_it_in(bool workerBegins, bool needed)
    {
        var cache = new RasterCache(_held.Add);
        var key = Key();
        cache.PaintAside(key);
        if (workerBegins)
        {
            RunHeld();
        }

        // Taken in where a drawing shows it, or at the start of the next drawing; one that waited for the held worker would time out.
        await Task.Run(() => TakeIn(cache, key, needed)).WaitAsync(Patience);
        var shown = cache.Find(key);
        RunHeld();

        Assert.Equal((1L, 1L, workerBegins ? 0L : 1L), (cache.Painted, cache.PaintedAside, cache.TakenOver));
        Assert.Same(shown, cache.Find(key));
        Assert.Equal(Red, ColourAtCentre(shown!));
    }

    [Fact]
    public async Task A_raster_painted_aside_that_is_released_before_any_worker_begins_it_is_never_painted()
    {
        var cache = new RasterCache(_held.Add);
        var key = Key();
        cache.PaintAside(key);
        await Task.Run(() => cache.Release(key)).WaitAsync(Patience);
        RunHeld();
        cache.Advance(long.MaxValue);

        Assert.Equal((0L, false), (cache.Painted, cache.IsPaintingAside));
        Assert.Null(cache.Find(key));
    }

    private static void TakeIn(RasterCache cache, RasterKey key, bool needed)
    {
        if (needed)
        {
            cache.Get(key);
        }
        else
        {
            cache.Advance(long.MaxValue);
        }
    }

    private static RasterKey Key() => RasterKey.Of(new BoxArtwork(new BoxStyle(new Color(1, 0, 0))), Vector2.One, Pixels, Shade.None);

    private static SKColor ColourAtCentre(Raster raster)
    {
        using var pixels = raster.Image.PeekPixels();
        return pixels.GetPixelColor(Pixels.Width / 2, Pixels.Height / 2);
    }

    private void RunHeld()
    {
        foreach (var work in _held)
        {
            work();
        }

        _held.Clear();
    }
}
