/*
 * Checks an event's configuration by tables: whether its texts are valid, which season a moment
 * falls in, and when a season starts and ends. Schedule builds the configuration of a row from a
 * loop written as type, value and delay, and Date reads the dates, with null standing for no such
 * season.
 */
using System.Globalization;
using ORVGameEvent;

namespace Pebblix.GameEvents.Tests;

/// <summary>A live event's schedule: its checks, its seasons and their pauses.</summary>
public sealed class ScheduleTests : LiveEventTests
{
    /// <summary>
    /// The checks run in order and only one failure is named: without a loop, the loop is reported
    /// although the end is empty too. An end is needed only for the type none, for which the
    /// numbers are not checked, so -1 passes. Start hours 00 and 12 pass but 13 does not, and a
    /// leading space spoils a date.
    /// </summary>
    [Theory]
    [InlineData("2024-05-06 00:30:00", "", "day 6 1", null)]
    [InlineData("2024-05-06 12:00:00", "2024-06-01", "none -1 -1", null)]
    [InlineData("", "", "day 6 1", "startDate is required.")]
    [InlineData("2024-05-06 13:00:00", "", "day 6 1", "startDate is invalid.")]
    [InlineData("2024-05-06", "", null, "loop is required.")]
    [InlineData("2024-05-06", "", "none 1 1", "endDate is required.")]
    [InlineData("2024-05-06", " 2024-06-01", "day 6 1", "endDate is invalid.")]
    [InlineData("2024-05-06", "", "days 6 1", "EventLoopConfig is not valid.")]
    [InlineData("2024-05-06", "", "day 6 -1", "EventLoopConfig is not valid.")]
    public void Validation_names_the_first_failure(string start, string end, string? loop, string? failure)
    {
        Assert.Equal(failure is null, Schedule(start, end, loop).IsValid());
        Assert.Equal(failure is null ? null : "warning: EventConfig K: " + failure, Logged.LastOrDefault());
    }

    /// <summary>
    /// With "day 6 1" a period lasts seven days: 15 to 20 March is season 1, the 21st is its pause
    /// and the 22nd opens season 2. Months follow the calendar, so March is season 1, April its
    /// pause and May season 2. A loop of length zero stays in season 1 without being active. The
    /// event's end is exclusive, and outside the event the season is -1.
    /// </summary>
    [Theory]
    [InlineData("day 6 1", "2024-03-14 23:59:59", -1, false)]
    [InlineData("day 6 1", "2024-03-20 23:59:59", 1, true)]
    [InlineData("day 6 1", "2024-03-21", 1, false)]
    [InlineData("day 6 1", "2024-03-22", 2, true)]
    [InlineData("hour 2 1", "2024-03-15 07:59:00", 3, true)]
    [InlineData("month 1 1", "2024-04-02", 1, false)]
    [InlineData("month 1 1", "2024-05-01", 2, true)]
    [InlineData("month 0 0", "2024-05-01", 1, false)]
    [InlineData("day 0 0", "2024-05-01", 1, false)]
    [InlineData("none 0 0", "2025-01-09 23:59:59", 1, true)]
    [InlineData("none 0 0", "2025-01-10", -1, false)]
    public void A_date_falls_in_a_season_or_in_its_pause(string loop, string date, int season, bool active)
    {
        var schedule = Schedule("2024-03-15", "2025-01-10", loop);

        Assert.Equal((season, active), (schedule.GetSeason(Date(date)), schedule.IsInSeason(Date(date))));
        // A pause belongs to the season before it; a moment outside the event is not a pause.
        Assert.Equal(season > 0 && !active, schedule.IsInDelayTime(Date(date)));
    }

    /// <summary>
    /// Day seasons end at the midnight after their last day, month seasons one second before it.
    /// Season 1 by months is only 31 March, and season 6 is cut off at the event's end. The largest
    /// integers must not overflow: they give one season up to that end.
    /// </summary>
    [Theory]
    [InlineData("day 6 1", 2, "2024-04-07", "2024-04-13")]
    [InlineData("day 6 1", 0, null, null)]
    [InlineData("month 1 1", 1, "2024-03-31", "2024-03-31 23:59:59")]
    [InlineData("month 1 1", 2, "2024-05-01", "2024-05-31 23:59:59")]
    [InlineData("month 1 1", 6, "2025-01-01", "2025-01-10")]
    [InlineData("month 1 1", 7, null, null)]
    [InlineData("none 0 0", 1, "2024-03-31", "2025-01-10")]
    [InlineData("none 0 0", 2, null, null)]
    [InlineData("day 2147483647 2147483647", 1, "2024-03-31", "2025-01-10")]
    [InlineData("month 2147483647 2147483647", 2, null, null)]
    public void A_season_keeps_within_the_event(string loop, int season, string? start, string? end)
    {
        var schedule = Schedule("2024-03-31", "2025-01-10", loop);

        Assert.Equal((Date(start), Date(end)), (schedule.GetSeasonStartDate(season), schedule.GetSeasonEndDate(season)));
    }

    private static DateTime? Date(string? text) => text is null ? null : DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// A null loop fails the three-part pattern and leaves the configuration without one.
    /// </summary>
    private static DefaultEventConfig Schedule(string start, string end, string? loop) => new()
    {
        Key = "K",
        startDate = start,
        endDate = end,
        loop = loop?.Split(' ') is [var type, var value, var delay]
            ? new() { type = type, value = int.Parse(value), delay = int.Parse(delay) }
            : null,
    };
}
