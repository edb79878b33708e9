namespace Pebblix.Frame;

/// <summary>Remembers when a recurring event last happened, and says when it may happen again.</summary>
public static class TimeFromEventHelper
{
    private static readonly TimeSpan LastSecondOfDay = new(23, 59, 59);

    public static DateTime Now() => Clock.Now;

    public static void OnEventExecute(string key) => StoredDate.Write(key, Now());

    /// <summary>The earliest date there is when the event never happened.</summary>
    public static DateTime GetDateTimeExecuteEvent(string key) => StoredDate.Read(key) ?? DateTime.MinValue;

    public static TimeSpan TimeFromEvent(string key) => Now() - StoredDate.Read(key) ?? TimeSpan.Zero;

    /// <summary>The time until the event's day ends; negative once it has.</summary>
    public static TimeSpan TimeToNewDay(string key) => StoredDate.Read(key)?.Date + LastSecondOfDay - Now() ?? TimeSpan.Zero;

    /// <summary>The day gate: open once a later calendar day has begun, and so shut while the clock is set back.</summary>
    /// <param name="key">The event's preference key.</param>
    /// <param name="onSkip">Runs when a whole day went by without the event.</param>
    public static bool MeetConditionToExecuteNextEvent(string key, Action? onSkip = null)
    {
        if (StoredDate.Read(key) is not { } stored)
        {
            return true;
        }

        var days = (Now().Date - stored.Date).Days;
        if (days > 1)
        {
            onSkip?.Invoke();
        }

        return days > 0;
    }

    /// <summary>The hour gate.</summary>
    public static bool MeetConditionToExecuteNextEvent(string key, float waitingHours)
    {
        var elapsed = TimeFromEvent(key);
        return elapsed == TimeSpan.Zero || elapsed.TotalHours >= waitingHours;
    }
}
