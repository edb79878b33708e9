using System.Diagnostics;
using System.Globalization;

namespace Pebblix.Desktop;

/// <summary>
/// What the window tells a measuring tool on standard error when <c>PEBBLIX_READINGS=1</c>: when its first frame was presented,
/// and every few seconds where its memory goes and how long its drawings took since the last reading.
/// </summary>
internal sealed class Readings
{
    private const string Variable = "PEBBLIX_READINGS";
    private const double BytesInAMegabyte = 1 << 20;
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(5);

    private readonly List<double> _drawings = [];
    private readonly List<double> _works = [];
    private long _next;
    private long _lastShown;
    private double _longestFrame;

    private Readings() => _next = Stopwatch.GetTimestamp();

    /// <summary>Null unless asked for, so that a player's window measures nothing.</summary>
    public static Readings? IfAsked() => Environment.GetEnvironmentVariable(Variable) == "1" ? new Readings() : null;

    public void FirstFrame() => Console.Error.WriteLine("readings: first frame");

    /// <summary>Notes how long one drawing took, from its start to its presentation, how long the whole frame's work took, its
    /// steps and its drawing, and how long it came after the one before.</summary>
    public void Drawn(long startedAt, long workStartedAt)
    {
        _drawings.Add(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds);
        _works.Add(Stopwatch.GetElapsedTime(workStartedAt).TotalMilliseconds);
        var shown = Stopwatch.GetTimestamp();
        if (_lastShown != 0)
        {
            _longestFrame = Math.Max(_longestFrame, Stopwatch.GetElapsedTime(_lastShown, shown).TotalMilliseconds);
        }

        _lastShown = shown;
    }

    /// <summary>Tells the memory if its time has come. Between frames, as it counts the heap.</summary>
    public void Tick()
    {
        if (Stopwatch.GetTimestamp() < _next)
        {
            return;
        }

        _next = Stopwatch.GetTimestamp() + (long)(Period.TotalSeconds * Stopwatch.Frequency);
        var gc = GC.GetGCMemoryInfo();
        Console.Error.WriteLine(
            $"readings: rss {Megabytes(Environment.WorkingSet)} MB, managed heap {Megabytes(gc.HeapSizeBytes)} MB, " +
            $"committed {Megabytes(gc.TotalCommittedBytes)} MB, fragmented {Megabytes(gc.FragmentedBytes)} MB");
        if (_drawings.Count > 0)
        {
            _drawings.Sort();
            _works.Sort();
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"readings: drawings {_drawings.Count}, median {_drawings[_drawings.Count / 2]:F2} ms, " +
                $"slowest tenth from {_drawings[_drawings.Count * 9 / 10]:F2} ms, worst {_drawings[^1]:F2} ms, " +
                $"longest frame {_longestFrame:F2} ms, frames' work slowest hundredth from " +
                $"{_works[_works.Count * 99 / 100]:F2} ms, worst {_works[^1]:F2} ms"));
            _drawings.Clear();
            _works.Clear();
            _longestFrame = 0;
        }
    }

    private static string Megabytes(long bytes) => (bytes / BytesInAMegabyte).ToString("F1", CultureInfo.InvariantCulture);
}
