namespace Pebblix.Engine;

/// <summary>The device's calendar and its monotonic time.</summary>
public static class Clock
{
    public static TimeProvider Provider => Stage.Current.Options.TimeProvider;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>Time from an arbitrary origin that runs on through pauses and ignores changes of the calendar.</summary>
    public static TimeSpan Monotonic => Provider.GetElapsedTime(0);
}
