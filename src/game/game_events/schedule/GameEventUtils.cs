namespace ORVGameEvent;

/// <summary>Date tests that the schedules share.</summary>
public static class GameEventUtils
{
    /// <summary>The end is not part of the range.</summary>
    public static bool DateTimeInRange(DateTime date, DateTime from, DateTime to) => from <= date && date < to;
}
