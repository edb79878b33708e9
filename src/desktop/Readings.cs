using System.Diagnostics;
using System.Globalization;

namespace Pebblix.Desktop;

/// <summary>
/// What the window tells a measuring tool on standard error when <c>PEBBLIX_READINGS=1</c>: when its first frame was presented,
/// every few seconds where its memory goes and how long its drawings took since the last reading, and the frames of the passage
/// that each release of the pointer begins.
/// </summary>
/// <remarks>
/// A release is told as <c>readings: release N</c>, counted from 1, once its frame is drawn. Its passage is that frame and the
/// ones after it, up to <see cref="PassageFrames"/> in all or until the next release, and is told when it ends as
/// <c>readings: passage N, F frames, work p99 … ms, worst … ms, drawing p99 … ms, worst … ms, longest frame … ms</c>.
/// </remarks>
internal sealed class Readings
{
    /// <summary>Five seconds of frames: what the driver's measures of a move or a press take after it.</summary>
    public const int PassageFrames = 300;

    private const string Variable = "PEBBLIX_READINGS";
    private const double BytesInAMegabyte = 1 << 20;
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(5);

    private readonly Frames _sinceReading = new();
    private readonly List<string> _told = [];
    private Frames? _passage;
    private int _releases;
    private long _next;
    private long _lastShown;

    private Readings() => _next = Stopwatch.GetTimestamp();

    /// <summary>Null unless asked for, so that a player's window measures nothing.</summary>
    public static Readings? IfAsked() => Environment.GetEnvironmentVariable(Variable) == "1" ? new Readings() : null;

    public void FirstFrame() => Console.Error.WriteLine("readings: first frame");

    /// <summary>Begins a passage with the frame that handles a release of the pointer, ending the one under way.</summary>
    public void Released()
    {
        EndPassage();
        _releases++;
        _passage = new Frames();
        _told.Add($"readings: release {_releases}");
    }

    /// <summary>Notes how long one drawing took, from its start to its presentation, how long the whole frame's work took, its
    /// steps and its drawing, and how long it came after the one before.</summary>
    public void Drawn(long startedAt, long workStartedAt)
    {
        var shown = Stopwatch.GetTimestamp();
        var drawing = Stopwatch.GetElapsedTime(startedAt, shown).TotalMilliseconds;
        var work = Stopwatch.GetElapsedTime(workStartedAt, shown).TotalMilliseconds;
        var gap = _lastShown == 0 ? 0 : Stopwatch.GetElapsedTime(_lastShown, shown).TotalMilliseconds;
        _lastShown = shown;
        _sinceReading.Add(drawing, work, gap);
        if (_passage is { } passage)
        {
            passage.Add(drawing, work, gap);
            if (passage.Count == PassageFrames)
            {
                EndPassage();
            }
        }
    }

    /// <summary>Tells what has ended since the last frame, and the memory if its time has come. Between frames, as writing
    /// and counting the heap take time that no frame should be charged with.</summary>
    public void Tick()
    {
        foreach (var line in _told)
        {
            Console.Error.WriteLine(line);
        }

        _told.Clear();
        if (Stopwatch.GetTimestamp() < _next)
        {
            return;
        }

        _next = Stopwatch.GetTimestamp() + (long)(Period.TotalSeconds * Stopwatch.Frequency);
        var gc = GC.GetGCMemoryInfo();
        Console.Error.WriteLine(
            $"readings: rss {Megabytes(Environment.WorkingSet)} MB, managed heap {Megabytes(gc.HeapSizeBytes)} MB, " +
            $"committed {Megabytes(gc.TotalCommittedBytes)} MB, fragmented {Megabytes(gc.FragmentedBytes)} MB");
        if (_sinceReading.Count > 0)
        {
            Console.Error.WriteLine(_sinceReading.Reading());
            _sinceReading.Clear();
        }
    }

    private void EndPassage()
    {
        if (_passage is { } passage)
        {
            _told.Add(passage.PassageLine(_releases));
            _passage = null;
        }
    }

    private static string Megabytes(long bytes) => (bytes / BytesInAMegabyte).ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>The times of a run of frames.</summary>
    private sealed class Frames
    {
        private readonly List<double> _drawings = new(PassageFrames);
        private readonly List<double> _works = new(PassageFrames);
        private double _longest;

        public int Count => _drawings.Count;

        public void Add(double drawing, double work, double gap)
        {
            _drawings.Add(drawing);
            _works.Add(work);
            _longest = Math.Max(_longest, gap);
        }

        public void Clear()
        {
            _drawings.Clear();
            _works.Clear();
            _longest = 0;
        }

        public string Reading()
        {
            Sort();
            return string.Create(CultureInfo.InvariantCulture,
                $"readings: drawings {Count}, median {_drawings[Count / 2]:F2} ms, " +
                $"slowest tenth from {_drawings[Count * 9 / 10]:F2} ms, worst {_drawings[^1]:F2} ms, " +
                $"longest frame {_longest:F2} ms, frames' work slowest hundredth from " +
                $"{_works[Count * 99 / 100]:F2} ms, worst {_works[^1]:F2} ms");
        }

        public string PassageLine(int number)
        {
            if (Count == 0)
            {
                return $"readings: passage {number}, 0 frames";
            }

            Sort();
            return string.Create(CultureInfo.InvariantCulture,
                $"readings: passage {number}, {Count} frames, work p99 {_works[Count * 99 / 100]:F2} ms, worst {_works[^1]:F2} ms, " +
                $"drawing p99 {_drawings[Count * 99 / 100]:F2} ms, worst {_drawings[^1]:F2} ms, longest frame {_longest:F2} ms");
        }

        private void Sort()
        {
            _drawings.Sort();
            _works.Sort();
        }
    }
}
