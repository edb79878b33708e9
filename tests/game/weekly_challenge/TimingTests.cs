/*
 * Moves the game's clock to check the event queue, the day gate and the booster times. The queue
 * is judged by the lines it logs over eight days, the others by what they return or show. The day
 * gate and the booster data are reached through static calls, so a test hands them its own Event
 * before using them.
 */
using ORVGameEvent;
using ORVGameEvent.WeeklyChallenge;
using DayGate = ORVGameEvent.WeeklyChallenge.TimeFromEventHelper;

namespace Pebblix.Weekly.Tests;

/// <summary>The weekly challenge's clocks: the queue of a season's moments, the day gates and the double-collect time.</summary>
public sealed class TimingTests : WeeklyTests
{
    /// <summary>
    /// The clock starts on 2 March at 10:00. A season begun on 27 February ends six days later, on
    /// 5 March, so after 3 days, and its pause ends after 4. Begun on 24 February at 09:00, it has
    /// already ended, and only the end of the pause is still to come.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04 10:00:00", null, "CanStart after 2")]
    [InlineData("2026-02-27 10:00:00", null, "OnEndSeason after 3", "OnEndDelay after 4")]
    [InlineData("2026-02-24 10:00:00", null, "OnEndSeason after 0", "OnEndDelay after 1")]
    [InlineData("2026-02-24 09:00:00", null, "OnEndDelay after 1")]
    [InlineData("2026-02-27 10:00:00", "2026-03-07 10:00:00", "OnEndDelay after 5")]
    public void The_queue_raises_a_schedules_next_moments_on_their_days(string start, string? oneOffEnd, params string[] expected)
    {
        var queue = Game.Add(new DateTimeEventManager());
        var config = oneOffEnd is null ? Weekly(start) : OneOff(start, oneOffEnd);
        // Puts the start a second past the hour, so that its moments fall inside a day's run and
        // not on the clock's exact time.
        config.startDate = start.Replace(":00:00", ":00:01");
        queue.SetEvents(config);
        queue.StartUpdate();

        var raised = Enumerable.Range(0, 8).SelectMany(day =>
        {
            Logged.Clear();
            Game.Run(3);
            Game.Clock.Advance(TimeSpan.FromDays(1));
            return Logged.Where(line => line.Contains("Invoke Call Event")).Select(line => $"{line.Split(' ')[^3]} after {day}").ToList();
        });

        // The query is lazy: the eight days run here, as the list is built.
        Assert.Equal(expected, raised.ToList());
    }

    /// <summary>
    /// From 10:00, 0.4 days back is 00:24 on the same day, so the gate stays shut. 0.5 is 22:00 the
    /// day before, which opens it, and 1.5 leaves a whole day skipped. A stored time in the future
    /// keeps it shut.
    /// </summary>
    [Theory]
    [InlineData(-0.4, false, false)]
    [InlineData(-0.5, true, false)]
    [InlineData(-1.5, true, true)]
    [InlineData(400, false, false)]
    public void The_day_gate_opens_on_a_later_utc_day_and_tells_of_skipped_days(double storedDays, bool open, bool skipped)
    {
        DayGate.SetGameEvent(Event);
        Event.Store.SetDateTime("gate", Clock.UtcNow.AddDays(storedDays));
        var told = false;

        // The tuple is evaluated left to right, so told is read after the gate has had its chance
        // to set it.
        Assert.Equal((open, skipped), (DayGate.MeetConditionToExecuteNextEvent("gate", () => told = true), told));
    }

    [Theory]
    [InlineData("soon")]
    [InlineData("4611686018427387903")]
    public void An_unreadable_day_gate_or_expiry_counts_as_absent(string stored)
    {
        DayGate.SetGameEvent(Event);
        TimeBoosterData.Init([new BoosterInfo("key", "OTime")], Event);
        Event.Store.SetString("key", stored);

        Assert.Equal((true, false), (DayGate.MeetConditionToExecuteNextEvent("key"), TimeBoosterData.IsActive("OTime")));
    }

    /// <summary>
    /// After 20 of the first 30 minutes, 10 are left, and 30 more make 40:00. After a day nothing
    /// is left to add to. 30 + 1533 minutes are 26:03:00, with hours running past 24.
    /// </summary>
    [Theory]
    [InlineData(20, 30, "40:00")]
    [InlineData(1440, 30, "30:00")]
    [InlineData(0, 1533, "26:03:00")]
    public void Booster_time_is_added_to_what_is_left_of_the_stored_one(int minutesLater, int granted, string left)
    {
        TimeBoosterData.Init([Settings.DoubleCollectInfo], Event);
        TimeBoosterData.ExtendExpireTime("OTime", 30);
        Game.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        TimeBoosterData.Init([Settings.DoubleCollectInfo], Event);
        var label = new Label("", UiKit.TextStyles.Body);

        TimeBoosterData.ExtendExpireTime("OTime", granted);

        label.GetBoosterTimeFormat(TimeBoosterData.GetTimeTillExpire("OTime"));
        Assert.Equal(left, label.Text);
    }
}
