/*
 * Tests how repeated failures are thinned out before they are reported. FaultPace is checked alone
 * with given times in milliseconds, then an Announcer is run against a database that always fails.
 */
using System.Collections.Concurrent;
using Npgsql;

namespace Pebblix.Backend.Tests;

/// <summary>Loops that retry by themselves say so in the log, without a line for every retry.</summary>
public sealed class RetryLogTests
{
    [Fact]
    public void A_lasting_fault_is_told_at_once_then_once_a_minute_with_the_failures_between_and_anew_after_a_success()
    {
        var pace = new FaultPace();
        // The failure at 1000 is told at once. The next is told at 61,000, a full 60,000 later,
        // and counts four: those at 1250, 1500, 60,999 and 61,000.
        long[] failedAt = [1000, 1250, 1500, 60_999, 61_000, 61_250];

        Assert.Equal([1, 0, 0, 0, 4, 0], failedAt.Select(pace.Failed));

        // A success resets the pace, so 61,500 is told although only 500 have passed since the
        // last telling.
        pace.Succeeded();
        Assert.Equal([1, 0], new long[] { 61_500, 61_750 }.Select(pace.Failed));
    }

    [Fact]
    public void An_announcer_that_cannot_reach_its_database_tells_why_and_goes_on_trying()
    {
        using var told = new BlockingCollection<(Exception Error, int Failures)>();
        var tries = 0;
        var announcer = new Announcer(
            () =>
            {
                Interlocked.Increment(ref tries);
                throw new NpgsqlException("the database is down");
            },
            new Notifications());
        // The announcer is disposed before the collection it reports to, and before the check that
        // no second report came.
        using (announcer)
        {
            announcer.Start(_ => { }, (error, failures) => told.Add((error, failures)));
            announcer.Committed(new Unannounced(1, ["UserChat/t"]));

            Assert.True(told.TryTake(out var first, TimeSpan.FromSeconds(30)));
            Assert.Equal(("the database is down", 1), (first.Error.Message, first.Failures));
            SpinWait.SpinUntil(() => Volatile.Read(ref tries) >= 3, TimeSpan.FromSeconds(30));
        }

        Assert.True(tries >= 3);
        Assert.Empty(told);
    }
}
