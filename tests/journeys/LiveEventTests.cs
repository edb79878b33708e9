/*
 * Checks two promises of the live events in a running game: that the server's time is known when
 * the home screen appears, and that claimed rewards are credited once. The second test opens the
 * claim panel directly with rewards of its own, taps to claim and compares the balances before and
 * after. It does so both for a player who stays and for one who quits at the tap.
 */
namespace Pebblix.Journeys;

/// <summary>The live-event framework in the whole game: the trusted time, and rewards from the claim panel to the balances.</summary>
public sealed class LiveEventTests : IDisposable
{
    private const string Record = "Pebblix.SaveGameManager.Ins._userData";

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_time_is_there_before_the_home_screen_unless_the_player_is_offline(bool offline)
    {
        _player.Options = _player.Options with { Offline = offline, Latency = 0.3 };

        // Asked right after Start with no wait, so the time must have arrived during loading in
        // spite of the latency.
        Assert.Equal(!offline, _player.Start().Ask<bool>("call TimeServerManager.CheckInitialized"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Claimed_rewards_reach_the_balances_once_even_if_the_player_quits_at_the_tap(bool quit)
    {
        _player.Start().Set(Record + ".currentLevel", 3).Restart().Start().Wait(3).Dismiss();
        var before = Balances;
        (string Code, int Amount)[] rewards = [("C", 100), ("H", 2), ("C", 250), ("T", 3), ("LTime", 90), ("X", 1)];
        // Coins come twice and must add up to 350. The code X appears in no expected report and
        // must not keep the others from being paid.
        var records = rewards.Select(reward => new { RewardName = reward.Code, Quantity = reward.Amount });

        _player.Call("GameEventExtensions.ShowClaimAllReward", null, records, null).Wait(1).Tap("ClaimAllButton");
        // The quitting player restarts with no wait after the tap, so only what was saved at that
        // moment can count.
        _ = quit ? _player.Restart().Start().Wait(3) : _player.Wait(10);

        Assert.Equal([350, 2, 3], Balances.Zip(before, (now, then) => now - then));
        // The reports belong to the run in which the claim was made, so they are read only if that
        // run goes on.
        if (!quit)
        {
            var reports = _player.Events().Select(logged => logged.Parameters)
                .Where(report => $"{report.GetValueOrDefault("itemID")}" == "weekly_challenge");
            Assert.Equal(
                ["350 coin", "2 hammer", "3 skip_ticket", "90 heart_time"],
                reports.Select(report => $"{report["amount"]} {report["currency"]}"));
        }

        // Of the 90 minutes granted, a few seconds have passed, so the counter reads one hour and
        // 29 minutes.
        Assert.Contains(_player.Ui(), item => item.Text?.StartsWith("01:29", StringComparison.Ordinal) == true);
        Assert.Contains(_player.Dismiss().Ui(), item => item is { Text: "Level 3", Pressable: true });
    }

    /// <summary>
    /// The order is that of the expected differences: coins, hammers, skip tickets.
    /// </summary>
    private int[] Balances =>
    [
        _player.Ask<int>($"call {Record}.GetCoin"),
        _player.Ask<int>($"call {Record}.GetBoosterQuan 3"),
        _player.Get<int>(Record + ".nSkipTicket"),
    ];
}
