namespace Pebblix.Backend.Tests;

/// <summary>The leaderboard functions.</summary>
public sealed class LeaderboardTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_top_a_rank_and_the_neighbours_agree_with_and_without_a_filter_and_through_ties()
    {
        var players = Enumerable.Range(0, 24).Select(number => _world.Player($"p{number:00}")).ToList();
        foreach (var (number, player) in players.Index())
        {
            Push(player, number / 2, new() { ["filterValue"] = number % 3 == 0 ? "DE" : "VN" });
        }

        Assert.Equal(Enumerable.Range(0, 20).Select(rank => $"{rank}:p{23 - rank:00}"), Places(Top(players[0], "all")));
        Assert.Equal(["0:p21", "1:p18"], Places(Top(players[0], "DE")).Take(2));
        Assert.Equal(["18:p05", "19:p04", "20:p03", "21:p02"], Around(players[3], filtered: false));
        Assert.Equal(["4:p09", "5:p06", "6:p03", "7:p00"], Around(players[3], filtered: true));
        Assert.Equal(["0:p23", "1:p22", "2:p21", "3:p20"], Around(players[23], filtered: false));
        var rank = players[0].Call("getRank", new() { ["leaderboardId"] = "board", ["uid"] = "p03", ["filtered"] = true });
        Assert.Equal(6L, rank["currentRank"]);
    }

    [Fact]
    public void A_push_replaces_the_callers_own_row_which_expires()
    {
        var (ann, bob) = (_world.Player("ann"), _world.Player("bob"));
        Push(bob, 1, []);
        Push(ann, 90, new() { ["filterValue"] = "DE", ["old"] = true });

        Push(ann, 7, new() { ["expireTime"] = 60, ["uid"] = "bob", ["nameGuild"] = "Dots" });

        var row = Top(ann, null)[0];
        Expect.Fields(row, ("uid", "ann"), ("value", 7L), ("filterValue", ""), ("displayName", "ann"));
        Expect.Fields(row, ("nameGuild", "Dots"), ("old", null));
        _world.Time.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(["0:bob"], Around(bob, filtered: false));
        Expect.Same(
            new FieldMap { ["aroundPlayers"] = new List<object>() },
            ann.Call("getAroundPlayers", new() { ["leaderboardId"] = "board", ["count"] = 20, ["filtered"] = false }));
    }

    [Fact]
    public void A_team_push_takes_the_team_and_its_country_from_the_caller()
    {
        var (ann, bob) = (_world.Player("ann", "DE"), _world.Player("bob", "VN"));
        Expect.Failure(BackendError.PermissionDenied, () => Push(bob, 1, new() { ["isGuild"] = true }));
        var team = ann.CreateTeam("Dots", bob);

        Push(bob, 30, new() { ["isGuild"] = true, ["displayName"] = "Other", ["countMember"] = 49, ["filterValue"] = "VN" });

        Expect.Fields(Top(ann, "DE").Single(), ("uid", team), ("displayName", "Dots"), ("badgeId", "0"), ("countMember", 2L));
        Assert.Equal([$"0:{team}"], Around(ann, filtered: true));
    }

    private static void Push(Device player, int value, FieldMap extra) =>
        player.Call("pushLeaderboardData", new(extra) { ["leaderboardId"] = "board", ["value"] = value });

    private static List<FieldMap> Top(Device player, string? filter)
    {
        var top = player.Client.CallFunctionAsync("getTopRanks", new FieldMap { ["leaderboardId"] = "board", ["filterValue"] = filter });
        return [.. Assert.IsType<List<object?>>(player.Wait(top)).Cast<FieldMap>()];
    }

    private static IEnumerable<string> Around(Device player, bool filtered) => Places(
        player.Call("getAroundPlayers", new() { ["leaderboardId"] = "board", ["count"] = 4, ["filtered"] = filtered })
            .Items<FieldMap>("aroundPlayers"));

    private static IEnumerable<string> Places(List<FieldMap> rows) => rows.Select(row => $"{row["currentRank"]}:{row["uid"]}");
}
