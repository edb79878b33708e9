/*
 * Tests the time read from web replies and the notices about a changed connection. Both tests hand
 * the manager an answering function that notes each address asked, and replace the reachability
 * check with a field. They then run the stage, since the manager's retries, time-outs and looks at
 * the connection depend on passing time.
 */
using Pebblix.Platform;
using TimeServer;

namespace Pebblix.GameEvents.Tests;

/// <summary>The trusted time from the time servers, and those who listen for the connection to change.</summary>
public sealed class InternetClockTests : LiveEventTests
{
    private readonly List<string> _asked = [];
    /// <summary>
    /// Not a readable date, so at first even a source that replies gives no time.
    /// </summary>
    private string _date = "yesterday";
    private bool _online = true;

    public InternetClockTests() => Device.SetReachability(() => _online);

    [Fact]
    public void The_sources_are_asked_in_turn_until_one_tells_the_time_which_the_device_clock_then_cannot_move()
    {
        Game.Add(new TimeServerManager(["down", "b", "c"], Answer));
        bool? arrived = null;
        TimeServerManager.WaitUntilInitialized(read => arrived = read, 5);
        Game.Run(29);
        // After 29 seconds each source has been asked just once, and the waiting callback got
        // false when its 5 seconds were over.
        Assert.Equal(["down", "b", "c"], _asked);
        Assert.Equal((false, DateTime.MinValue), (arrived, TimeServerManager.CurrentDateTime));

        _date = "Tue, 07 May 2024 08:15:30 GMT";
        Game.Run(11);
        Game.Clock.Advance(TimeSpan.FromDays(-3));

        // The second round stops at b, whose date can now be read, so c is not asked again.
        Assert.Equal(["down", "b"], _asked[3..]);
        // The new round came about 30 seconds in and the run ends at 40, so 10 seconds have been
        // added to the date. The three days taken off the device clock do not show.
        Assert.Equal(10, (TimeServerManager.CurrentDateTime.ToUniversalTime() - new DateTime(2024, 5, 7, 8, 15, 30)).TotalSeconds, 0.2);
    }

    [Fact]
    public void Living_listeners_hear_of_a_change_that_lasts_until_the_next_look()
    {
        Game.Add(new TimeServerManager([], Answer));
        var (heard, gone) = (new List<string>(), Scenes.Add(new Node()));
        TimeServerManager.AddListenerOnConnectivityChanged(gone, () => heard.Add("gone"));
        TimeServerManager.AddListenerOnConnectivityChanged(Scenes.Add(new Node()), () => heard.Add($"{_online}"));
        gone.Destroy();

        // The drop of 0.2 seconds is over before the next look and goes unheard. Only the last
        // one, of 3 seconds, is reported, and the destroyed node's listener stays silent.
        foreach (var (online, seconds) in new[] { (true, 0.2f), (false, 0.2f), (true, 1), (false, 3) })
        {
            _online = online;
            Game.Run(seconds);
        }

        Assert.Equal(["False"], heard);
    }

    private Task<WebReply> Answer(string url)
    {
        // The reply has status 503 but carries a date, so the time must be taken from the header
        // whatever the status.
        _asked.Add(url);
        return url == "down"
            ? Task.FromException<WebReply>(new IOException())
            : Task.FromResult(new WebReply(new Uri("http://localhost"), 503, new Dictionary<string, string> { ["date"] = _date }, []));
    }
}
