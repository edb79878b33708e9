/*
 * Drives a small scene with a counter button and a few popups to check the commands that the other
 * journeys are built on: finding and tapping, restart and kill, reading and writing members, the
 * embedded server, the random monkey and frame stepping. The tap counter serves as the measure in
 * several tests, on screen as Count and in the preferences as drillCount. Do, Ask, Call and Get
 * expect a command to succeed, while Refused expects it to fail and returns the message.
 */
using Pebblix.Protocol;

namespace Pebblix.Journeys;

/// <summary>The driver and the harness themselves, on a scene of plain controls.</summary>
public sealed class DriverTests : IDisposable
{
    private const string Backend = "BackendClient.Current";

    private readonly Player _player = new(new PlayerOptions { Scene = "drill" });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_tap_finds_its_target_by_name_text_or_point_and_never_goes_through_a_popup_or_a_mask()
    {
        // Single also proves that the name is unique in the scene.
        var add = _player.Until("Add").Ui().Single(item => item.Name == "Add");
        Assert.Equal((340, 900, 400, 120, "Add one"), (add.X, add.Y, add.Width, add.Height, add.Text));
        // The point lies inside the button, which spans 340 to 740 across and 900 to 1020 down, so
        // the three ways of aiming add up to a count of 3.
        _player.Tap("Add").Tap("Add one").Do("tap 350 910");
        Assert.Equal("3", _player.TextOf("Count"));
        Assert.Contains("not visible", _player.Refused("tap Hidden"));

        _player.Tap("Ask").Until("DrillPopup");
        Assert.Contains("Notice", _player.Refused("tap Add"));
        // Two crosses are on the screen, and the covered one, listed first, must not count as
        // pressable.
        Assert.Equal([false, true], _player.Ui().Where(item => item.Name == "CloseButton").Select(item => item.Pressable));

        Assert.Equal(["DrillPopup", "DrillPopup"], _player.Ask<string[]>("dismiss"));
        // The count goes from 3 to 4, which also shows that the refused tap above added nothing.
        Assert.Equal("4", _player.Tap("Add").TextOf("Count"));

        // Both crosses can be pressed, and the one on top is meant.
        _player.Tap("Stack").Until("Card").Tap("CloseButton");
        Assert.Equal((false, true), (_player.Sees("Card"), _player.Sees("Notice")));
    }

    [Fact]
    public void A_restart_saves_and_carries_the_calendar_on_and_a_kill_saves_nothing()
    {
        _player.Until("Add").Tap("Add").Clock(3600).Restart(secondsAway: 60).Until("Add");
        // An hour on the clock plus 60 seconds away makes 61 minutes. The comparison rounds to one
        // decimal, which leaves room for the moments that the game itself runs.
        Assert.Equal(61, (_player.Get<DateTimeOffset>("Clock.UtcNow") - PlayerOptions.Monday).TotalMinutes, 1);

        // The count stands at 2 when the game is killed. The 1 found afterwards is what the
        // earlier restart saved.
        _player.Tap("Add").Kill().Until("Add");
        Assert.Equal("1", _player.TextOf("Count"));
    }

    [Fact]
    public void Members_are_read_written_and_called_and_a_bad_line_is_answered_not_fatal()
    {
        // The inner quotes and the spaces must survive being packed into a single command line.
        _player.Until("Add").Call("Prefs.SetString", "key", "two \"quoted\" words");
        Assert.Equal("two \"quoted\" words", _player.Ask<string>("call Engine.Prefs.GetString key"));

        // Written through the field and read back through the property, so both paths must reach
        // the same node.
        _player.Set("Stage.Current.Root._children[0].Scale.X", 2);
        Assert.Equal(2, _player.Get<float>("Stage.Current.Root.Children[0].Scale.X"));

        string[] badLines = ["frobnicate", "wait", "wait soon", "get Nothing.Here", "set Time.Scale [", "key Hyper", "until Nothing 1"];
        // The lines go to the same player in turn, so a refusal after the first also shows that
        // the game outlived the bad line before it.
        Assert.All(badLines, line => Assert.NotEmpty(_player.Refused(line)));
    }

    [Fact]
    public void The_embedded_server_answers_after_the_latency_under_the_given_config_and_not_while_offline()
    {
        // The options are replaced before the first command, so that the game starts under them.
        _player.Options = _player.Options with { Latency = 2, Config = new { greeting = "hello" } };

        _player.Call($"{Backend}.RemoteConfig.FetchAsync").Call($"{Backend}.RemoteConfig.Activate");

        // Two calls were made but the latency of 2 seconds passed once: fetching goes to the
        // server, activating does not. A second trip would bring the time to about 4.
        Assert.InRange(_player.Get<float>("Time.Elapsed"), 2, 2.1);
        Assert.Equal("hello", _player.Ask<string>($"call {Backend}.RemoteConfig.GetString greeting"));
        Assert.False(_player.Do("net off").Get<bool>("Device.IsOnline"));
        _player.Refused($"call {Backend}.PingAsync");
        _player.Do("net on").Call($"{Backend}.PingAsync");
    }

    [Fact]
    public void Players_on_a_shared_server_reach_what_the_other_left_there()
    {
        // The variables are disposed in reverse order, so both players end before the server that
        // they share.
        using var server = new SharedServer();
        using var first = server.Join(_player.Options);
        using var second = server.Join(_player.Options);

        first.Call($"{Backend}.Auth.SignInAnonymouslyAsync");
        var invitation = Invitations.Target(Invitations.Host, first.Ask<string>($"get {Backend}.Auth.CurrentUser.UserId"));
        var link = first.Ask<string>($"call {Backend}.ShortenLinkAsync {invitation}");

        // The expected side goes through Uri because the resolved link comes back in its
        // normalised, escaped form.
        Assert.Equal(new Uri(invitation).AbsoluteUri, second.Ask<string>($"call {Backend}.ResolveLinkAsync {link}"));
    }

    [Fact]
    public void The_monkey_does_the_same_for_the_same_seed()
    {
        // The twin takes over the same options, and with them the same seed.
        using var twin = new Player(_player.Options);
        static (int Taps, int Steps) Play(Player player) =>
            (player.Do("monkey 200").Ask<int>("call Prefs.GetInt drillCount"), player.Get<int>("Time.FrameCount"));

        var outcome = Play(_player);

        // Without this, two monkeys that both hit nothing would pass as equal.
        Assert.True(outcome.Taps > 0);
        Assert.Equal(outcome, Play(twin));
    }

    [Fact]
    public void Frames_paced_as_a_window_paces_them_take_one_step_each_as_frames_back_to_back_do()
    {
        string[] measures = ["perf 3", "perf 3 paced", "frames 3", "frames 3 paced"];
        // Select is lazy: a measure runs only when the assertion below asks for its result, so its
        // starting frame count is read right before it.
        var steps = measures.Select(measure =>
        {
            var before = _player.Until("Add").Get<int>("Time.FrameCount");
            return _player.Do(measure).Get<int>("Time.FrameCount") - before;
        });

        Assert.Equal([3, 3, 3, 3], steps);
        Assert.Contains("paced", _player.Refused("perf 3 fast"));
    }

    [Fact]
    public void An_exception_in_the_game_fails_the_journey()
    {
        // Uses a player of its own, because its Dispose has to throw. The shared one stays without
        // a fault and can be disposed as usual after the test.
        var player = new Player(_player.Options).Call("Faults.Record", new { });

        Assert.Contains("The game threw", Assert.ThrowsAny<Exception>(player.Dispose).Message);
    }
}
