using System.Diagnostics;
using System.Globalization;

namespace Pebblix.Desktop;

/// <summary>
/// What the window tells a measuring tool on standard error when <c>PEBBLIX_READINGS=1</c>: when its first frame was presented,
/// and every few seconds where its memory goes.
/// </summary>
internal sealed class Readings
{
    private const string Variable = "PEBBLIX_READINGS";
    private const double BytesInAMegabyte = 1 << 20;
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(5);

    private long _next;

    private Readings() => _next = Stopwatch.GetTimestamp();

    /// <summary>Null unless asked for, so that a player's window measures nothing.</summary>
    public static Readings? IfAsked() => Environment.GetEnvironmentVariable(Variable) == "1" ? new Readings() : null;

    public void FirstFrame() => Console.Error.WriteLine("readings: first frame");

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
    }

    private static string Megabytes(long bytes) => (bytes / BytesInAMegabyte).ToString("F1", CultureInfo.InvariantCulture);
}
