namespace Pebblix.Engine;

/// <summary>A clock that moves only when told to. Any thread may read it; its timers still run on real time.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>One step, rounded up so that sixty of them reach a full second.</summary>
    public static readonly TimeSpan OneStep = TimeSpan.FromTicks(166_667);

    private long _calendarTicks = start.UtcTicks;
    private long _monotonicTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _calendarTicks), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref _monotonicTicks);

    /// <summary>Lets time pass. A negative span sets the calendar back and leaves the monotonic time alone.</summary>
    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref _calendarTicks, span.Ticks);
        Interlocked.Add(ref _monotonicTicks, Math.Max(0, span.Ticks));
    }
}
