/*
 * Checks the rules that open something again after a day or some hours, and the countdown of a
 * video card. Each test sets the stage's clock, records an event or a view, moves the clock and
 * asks again. Times are written as local time, because the day rules follow the local calendar.
 */
using System.Globalization;
using Pebblix.Economy;

namespace Pebblix.Tests.Frame;

public sealed class TimeGateTests : IDisposable
{
    private const string Key = "event";

    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Calendar days decide, not hours: one minute over midnight opens the gate. A skip means at
    /// least one whole day between, so December 31 to January 2 counts although only 47 hours
    /// passed. A clock set back keeps the gate shut.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04 00:00", "2026-03-04 23:59", false, false)]
    [InlineData("2026-03-04 23:59", "2026-03-05 00:00", true, false)]
    [InlineData("2026-03-01 10:00", "2026-03-04 10:00", true, true)]
    [InlineData("2026-12-31 10:00", "2027-01-01 09:00", true, false)]
    [InlineData("2026-12-31 10:00", "2027-01-02 09:00", true, true)]
    [InlineData("2027-01-01 10:00", "2026-06-01 10:00", false, false)]
    public void The_day_gate_opens_on_a_later_calendar_day(string stored, string now, bool open, bool skipped)
    {
        // With nothing recorded for the key, the gate is open.
        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key));
        SetClock(stored);
        TimeFromEventHelper.OnEventExecute(Key);
        SetClock(now);

        var sawSkip = false;
        Assert.Equal(open, TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, () => sawSkip = true));
        Assert.Equal(skipped, sawSkip);
    }

    [Fact]
    public void Hours_are_counted_from_the_event_and_to_the_end_of_its_day()
    {
        SetClock("2026-03-04 10:00");
        TimeFromEventHelper.OnEventExecute(Key);
        SetClock("2026-03-04 22:00");

        // Exactly 12 hours have passed, and the limit itself is enough.
        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, 12));
        Assert.False(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, 13));
        // The day ends at 23:59:59, which is why a second is missing from two hours.
        Assert.Equal(new TimeSpan(1, 59, 59), TimeFromEventHelper.TimeToNewDay(Key));
    }

    [Fact]
    public void A_video_card_blocked_for_more_than_a_day_counts_down_its_days_too()
    {
        // A clock put back after the last view leaves the card blocked until the end of that later day.
        var videos = new DailyVideos(Key, "count", 1);
        SetClock("2026-03-05 00:10:12");
        videos.CountView();
        SetClock("2026-03-04 23:50:00");

        // The block lasts until 23:59:59 on March 5: one day from 23:50:00 on March 4, plus 9
        // minutes and 59 seconds.
        Assert.Equal((0, "1d 00:09:59"), (videos.Left, videos.Countdown));
    }

    /// <summary>
    /// The clock can only be advanced, so the step is the wanted time less the present one, and is
    /// negative when going back. The parsed text has no zone and is therefore converted as local
    /// time.
    /// </summary>
    private void SetClock(string local) =>
        _stage.Clock.Advance(DateTime.Parse(local, CultureInfo.InvariantCulture).ToUniversalTime() - Clock.UtcNow);
}
