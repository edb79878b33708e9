namespace ORVGameEvent;

/// <summary>How a schedule repeats: a season of <see cref="value"/> units, then a pause of <see cref="delay"/> units.</summary>
public sealed class EventLoopConfig
{
    public string? type;
    public int value = -1;
    public int delay = -1;

    /// <summary>Null unless the unit has a fixed length.</summary>
    public TimeSpan? SeasonTimeSpan => SpanOf(value);

    /// <summary>Null unless the unit has a fixed length.</summary>
    public TimeSpan? DelayTimeSpan => SpanOf(delay);

    internal long Cycle => (long)value + delay;

    public bool IsValid()
    {
        var failure = type switch
        {
            EventLoopType.NONE => null,
            not (EventLoopType.HOUR or EventLoopType.DAY or EventLoopType.MONTH) => "type not found.",
            _ when value < 0 => "value negative.",
            _ when delay < 0 => "delay negative.",
            _ => null,
        };
        if (failure is not null)
        {
            Log.Error("EventLoopConfig: " + failure);
        }

        return failure is null;
    }

    /// <summary>Whole units from the start to a date. Months are counted on the calendar, whatever the day.</summary>
    internal long UnitsBetween(DateTime start, DateTime date) =>
        SpanOf(1) is { } unit ? (date - start).Ticks / unit.Ticks : MonthNumber(date) - MonthNumber(start);

    /// <summary>When a unit begins, counted from the start's own; the last date there is when that lies beyond the calendar.</summary>
    internal DateTime StartOfUnit(DateTime start, long units)
    {
        if (units > UnitsBetween(start, DateTime.MaxValue))
        {
            return DateTime.MaxValue;
        }

        return start + SpanOf(units) ?? new DateTime(start.Year, start.Month, 1).AddMonths((int)units);
    }

    private static int MonthNumber(DateTime date) => date.Year * 12 + date.Month;

    private TimeSpan? SpanOf(long units)
    {
        long? ticksPerUnit = type switch
        {
            EventLoopType.HOUR => TimeSpan.TicksPerHour,
            EventLoopType.DAY => TimeSpan.TicksPerDay,
            _ => null,
        };
        return ticksPerUnit is { } ticks ? TimeSpan.FromTicks(long.CreateSaturating((Int128)units * ticks)) : null;
    }
}
