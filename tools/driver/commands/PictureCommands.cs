using System.Diagnostics;
using SkiaSharp;

namespace Pebblix.Driver;

/// <summary>Screenshots, and the cost of stepping and drawing.</summary>
internal sealed class PictureCommands(GameRun game)
{
    private const double BytesInAMegabyte = 1 << 20;
    private const int MostFloorSamples = 100;

    [Command("shot")]
    public void Shot(string file) => SafeFile.Replace(file, Renderer.Screenshot(game.Options.Size.Width, game.Options.Size.Height));

    [Command("perf")]
    public object Perf(int frames, string? spacing = null)
    {
        if (frames < 1)
        {
            throw new CommandException("perf needs at least one frame");
        }

        var pace = FramePace.Named(spacing);
        var (width, height) = (game.Options.Size.Width, game.Options.Size.Height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        Action step = game.Step, draw = () => Renderer.Draw(canvas, width, height);
        double[] steps = new double[frames], draws = new double[frames], bytes = new double[frames];
        var floors = new List<double>();

        // A window would have drawn the frames before this one, and so have its images ready.
        draw();
        for (var i = 0; i < frames; i++)
        {
            pace.Await();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            steps[i] = Milliseconds(step);
            draws[i] = Milliseconds(draw);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;

            // Taken among the frames, so that both see the same pictures and the same load on the machine.
            if (i % (frames / MostFloorSamples + 1) == 0)
            {
                // Paced, the floor waits its turn too, so that both meet the machine as a window's frame does.
                pace.Await();
                var floor = Renderer.DrawWithFloor(canvas, width, height);
                floors.Add(Milliseconds(() => floor.Draw(canvas)));
            }
        }

        return new
        {
            StepMs = Quantile(steps, 0.5),
            DrawMs = Quantile(draws, 0.5),
            FrameP99Ms = Quantile(steps.Zip(draws, (a, b) => a + b), 0.99),
            FloorMs = Quantile(floors, 0.5),
            BytesPerFrame = Quantile(bytes, 0.5),
            Nodes = CountBelow(game.Stage.Root),
            RssMb = Math.Round(Environment.WorkingSet / BytesInAMegabyte),
        };
    }

    /// <summary>The milliseconds of each of the next frames, stepped and drawn, with nothing drawn ahead of the first.</summary>
    [Command("frames")]
    public List<double> Frames(int frames, string? spacing = null)
    {
        var pace = FramePace.Named(spacing);
        var (width, height) = (game.Options.Size.Width, game.Options.Size.Height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        return [.. Enumerable.Range(0, frames).Select(_ =>
        {
            pace.Await();
            return Math.Round(Milliseconds(() =>
            {
                game.Step();
                Renderer.Draw(canvas, width, height);
            }), 2);
        })];
    }

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Quantile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return Math.Round(sorted[(int)(share * sorted.Count)], 4);
    }

    private static int CountBelow(Node node) => node.Children.Sum(child => 1 + CountBelow(child));
}
