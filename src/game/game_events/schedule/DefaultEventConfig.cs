using System.Globalization;

namespace ORVGameEvent;

/// <summary>An event's published schedule: its dates, cut into numbered seasons with a pause after each.</summary>
/// <remarks>
/// Its questions are defined only once <see cref="IsValid"/> holds. Dates are wall-clock times without a zone, and a question that
/// is given none asks the device's clock.
/// </remarks>
public class DefaultEventConfig
{
    // "hh" refuses the hours 13 to 23. Published schedules keep to that, so it stays.
    private static readonly string[] SUPPORTED_FORMATS = ["yyyy-MM-dd", "yyyy-MM-dd hh:mm:ss"];

    /// <summary>The remote parameter that the record came from.</summary>
    public string? Key;

    public bool enable;
    public string? startDate;

    /// <summary>The first moment after the event; empty for one that repeats for ever.</summary>
    public string? endDate;

    public EventLoopConfig? loop;

    public DateTime StartDate => ParseDate(startDate) ?? DateTime.MinValue;

    public DateTime? EndDate => ParseDate(endDate);

    public bool IsLoop => Repetition is not null;

    public bool IsLoopForever => IsLoop && string.IsNullOrEmpty(endDate);

    private EventLoopConfig? Repetition => loop is { type: not EventLoopType.NONE } ? loop : null;

    public virtual bool IsValid()
    {
        var failure = FirstFailure();
        if (failure is not null)
        {
            Log.Warning($"EventConfig {Key}: {failure}");
        }

        return failure is null;
    }

    public bool IsInEvent(DateTime? date = null) =>
        GameEventUtils.DateTimeInRange(date ?? Clock.Now, StartDate, EndDate ?? DateTime.MaxValue);

    public bool IsPreEvent(DateTime? date = null) => (date ?? Clock.Now) < StartDate;

    public bool IsEndEvent(DateTime? date = null) => (date ?? Clock.Now) >= EndDate;

    public bool IsInSeason(DateTime? date = null)
    {
        var now = date ?? Clock.Now;
        return IsInEvent(now)
            && (Repetition is not { } rule || (rule.Cycle > 0 && rule.UnitsBetween(StartDate, now) % rule.Cycle < rule.value));
    }

    public bool IsInDelayTime(DateTime? date = null)
    {
        var now = date ?? Clock.Now;
        return IsInEvent(now) && !IsInSeason(now);
    }

    /// <summary>Counted from 1, a pause belonging to the season before it; -1 outside the event.</summary>
    public int GetSeason(DateTime? date = null)
    {
        var now = date ?? Clock.Now;
        if (!IsInEvent(now))
        {
            return -1;
        }

        return Repetition is { Cycle: > 0 } rule ? (int)(rule.UnitsBetween(StartDate, now) / rule.Cycle) + 1 : 1;
    }

    /// <summary>Null when there is no such season.</summary>
    public DateTime? GetSeasonStartDate(int season)
    {
        if (season <= 0 || Repetition is not { } rule)
        {
            return season == 1 ? StartDate : null;
        }

        var start = rule.StartOfUnit(StartDate, rule.Cycle * (season - 1));
        start = start < StartDate ? StartDate : start;
        return start >= EndDate ? null : start;
    }

    /// <summary>Null when there is no such season. A season of months ends on its last second, others just after it.</summary>
    public DateTime? GetSeasonEndDate(int season)
    {
        if (GetSeasonStartDate(season) is not { } start)
        {
            return null;
        }

        if (Repetition is not { } rule)
        {
            return EndDate;
        }

        var end = rule.StartOfUnit(start, rule.value);
        end = rule.type == EventLoopType.MONTH ? end.AddSeconds(-1) : end;
        return end >= EndDate ? EndDate : end;
    }

    private static DateTime? ParseDate(string? text) => DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null;

    private static bool IsSupported(string text) =>
        DateTime.TryParseExact(text, SUPPORTED_FORMATS, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    private string? FirstFailure() => this switch
    {
        { startDate: null or "" } => "startDate is required.",
        { startDate: var start } when !IsSupported(start) => "startDate is invalid.",
        { loop: null } => "loop is required.",
        { endDate: null or "", IsLoop: false } => "endDate is required.",
        { endDate: { Length: > 0 } end } when !IsSupported(end) => "endDate is invalid.",
        { loop: var rule } => rule.IsValid() ? null : "EventLoopConfig is not valid.",
    };
}
