/*
 * Drives the leaderboard functions as game clients do, through signed-in devices in a World whose
 * clock moves when a test advances it. Push writes a row, Top and Around read rows back, and
 * Places shortens rows to rank and uid for comparison. The tests use two sorts of board: a free
 * one named board, which takes the value sent, and the game's own pair in s_levels, whose key
 * names the players' board and whose value names the teams'. On that pair the server limits or
 * works out the value itself. With 20 seconds to a level, ten minutes allow 30 levels and a day
 * 4,320.
 */
namespace Pebblix.Backend.Tests;

/// <summary>The leaderboard functions.</summary>
public sealed class LeaderboardTests : IDisposable
{
    /// <summary>The game's own boards of players' levels and of teams.</summary>
    private static readonly KeyValuePair<string, string> s_levels = new Limits().LevelBoards.Single();

    // A level takes 20 seconds at least.
    private readonly World _world = new(options => options with { Limits = options.Limits with { LevelSeconds = 20 } });

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Halving the number ties the players in pairs: p22 and p23 both push 11. Ties go to the
    /// higher uid, so the whole order runs from p23 at rank 0 down to p00 at 23, and the top stops
    /// at 20 rows. Every third player is in DE, which leaves p21, p18 and so on to p00, with p03 at
    /// rank 6.
    /// </summary>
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
        // A window of four holds two rows above the player and one below: p03 has rank 20, so
        // ranks 18 to 21 are shown. At the top, where nobody is above p23, the window slides down
        // and still holds four.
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

        // The second push leaves out filterValue and old, and both must vanish: a push replaces
        // the row and does not merge into it. The uid and the team's name it sends are not
        // believed, since ann is not bob and has no team.
        Push(ann, 7, new() { ["expireTime"] = 60, ["uid"] = "bob", ["nameGuild"] = "Dots" });

        var row = Top(ann, null)[0];
        Expect.Fields(row, ("uid", "ann"), ("value", 7L), ("filterValue", ""), ("displayName", "ann"));
        Expect.Fields(row, ("nameGuild", ""), ("guildID", ""), ("old", null));
        // Exactly at its 60 seconds the row is already gone. Bob moves up to rank 0, and ann, now
        // without a row, gets an empty list and no error.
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
        // Without a team there is no row that the caller could push for.
        Expect.Failure(BackendError.PermissionDenied, () => Push(bob, 1, new() { ["isGuild"] = true }));
        var team = ann.CreateTeam("Dots", bob);

        Push(bob, 30, new() { ["isGuild"] = true, ["displayName"] = "Other", ["countMember"] = 49, ["filterValue"] = "VN" });

        // Bob sent another name, 49 members and VN. The row shows the team's real name and its two
        // members, and is filed under DE, the country of ann, who made the team.
        Expect.Fields(Top(ann, "DE").Single(), ("uid", team), ("displayName", "Dots"), ("badgeId", "0"), ("countMember", 2L));
        Assert.Equal([$"0:{team}"], Around(ann, filtered: true));
    }

    /// <summary>A signed-in player once pushed 2,147,483,647 to the game's own board of levels, and was shown at rank 1.</summary>
    [Fact]
    public void A_level_rises_no_faster_than_levels_are_won_since_the_account_was_made_and_catches_up_after_a_spell_elsewhere()
    {
        var ann = _world.Player("ann");
        var bob = _world.Player("bob");
        // A row as it was stored before rows knew when they rose, which dates it by its usual life.
        _world.Write(data => data.Put(Collections.Scores, $"{s_levels.Key}:bob", new FieldMap
        {
            ["board"] = s_levels.Key,
            ["uid"] = "bob",
            ["value"] = 40,
            ["filterValue"] = "",
            ["shown"] = new FieldMap { ["displayName"] = "bob" },
            ["ttl"] = _world.Now + TimeSpan.FromDays(30),
        }));
        (TimeSpan After, Device Player, int Asked, long Shown)[] pushes =
        [
            (TimeSpan.Zero, ann, int.MaxValue, 0),
            (TimeSpan.FromMinutes(10), ann, int.MaxValue, 30),
            (TimeSpan.FromSeconds(10), ann, 31, 30),
            (TimeSpan.FromSeconds(10), ann, 31, 31),
            (TimeSpan.FromSeconds(10), ann, 7, 7),
            (TimeSpan.FromDays(1), ann, 300, 300),
            (TimeSpan.Zero, bob, int.MaxValue, 40 + ((24 * 60 * 60) + 630) / 20),
        ];

        // The query is lazy: the pushes run in order while the assertion below walks it, and a
        // second walk would push again and move the clock. After 600 seconds ann may have 30. Ten
        // seconds later 31 is still too much, and that vain push must not restart the count, for
        // another ten seconds allow it. Lower values are taken as sent. Bob's stored row has its
        // full 30 days left and so counts from now: 87,030 seconds give 4,351 levels on top of his
        // 40.
        var shown = pushes.Select(push =>
        {
            _world.Time.Advance(push.After);
            Push(push.Player, push.Asked, [], s_levels.Key);
            return Top(ann, null, s_levels.Key).Single(row => push.Player.Id.Equals(row["uid"]))["value"];
        });

        Assert.Equal(pushes.Select(push => (object?)push.Shown), shown);
        Assert.Equal(["bob", "ann"], Top(ann, null, s_levels.Key).Select(row => row["displayName"]));
    }

    /// <summary>A plain member once pushed 2,147,483,647 for the team, and the team was shown at rank 1.</summary>
    [Fact]
    public void A_teams_row_on_the_games_board_is_the_sum_of_its_members_levels_whatever_a_member_sends()
    {
        var (ann, bob, cat) = (_world.Player("ann", "DE"), _world.Player("bob"), _world.Player("cat"));
        var team = ann.CreateTeam("Dots", bob);
        // A day allows 4,320 levels, so the limit does not touch the pushes that follow.
        _world.Time.Advance(TimeSpan.FromDays(1));
        Push(ann, 40, [], s_levels.Key);
        Push(bob, 30, [], s_levels.Key);
        Push(cat, 25, [], s_levels.Key);

        // The huge value is ignored in favour of 40 + 30 = 70. Cat's joining makes it 95 and bob's
        // leaving 65, with no push in between.
        Push(bob, int.MaxValue, new() { ["isGuild"] = true, ["countMember"] = 50 }, s_levels.Value);
        var sums = new List<object?> { Top(ann, null, s_levels.Value).Single()["value"] };
        cat.Join(team);
        sums.Add(Top(ann, null, s_levels.Value).Single()["value"]);
        bob.Call("leaveGuild");
        sums.Add(Top(ann, null, s_levels.Value).Single()["value"]);
        // Twenty seconds earn cat one more level, from 25 to 26. Her push for the team sends 0,
        // yet the row shows 40 + 26 = 66.
        _world.Time.Advance(TimeSpan.FromSeconds(20));
        Push(cat, 26, [], s_levels.Key);
        Push(cat, 0, new() { ["isGuild"] = true }, s_levels.Value);

        Assert.Equal([70L, 95L, 65L], sums);
        Expect.Fields(Top(ann, "DE", s_levels.Value).Single(), ("uid", team), ("value", 66L), ("displayName", "Dots"), ("countMember", 2L));
        // The kind of row must match the board, in both directions, or players and teams would be
        // ranked against each other.
        Expect.Failures(BackendError.PermissionDenied, new()
        {
            ["a team's row among the players"] = () => Push(ann, 1, new() { ["isGuild"] = true }, s_levels.Key),
            ["a player's row among the teams"] = () => Push(ann, 1, [], s_levels.Value),
        });
    }

    /// <summary>An account from before accounts knew when they were made once started from nothing, however long it had played.</summary>
    [Fact]
    public void An_account_made_before_its_time_was_kept_counts_from_its_joining_of_its_team()
    {
        var (ann, bob) = (_world.Player("ann"), _world.Player("bob"));
        ann.CreateTeam("Dots", bob);
        _world.Time.Advance(TimeSpan.FromDays(1));
        foreach (var uid in new[] { "bob", "cat" })
        {
            // Cat is made after the day has passed and joins no team. With createdAt cleared, bob
            // still counts from his joining a day ago and gets 4,320 of the 5,000 asked, while cat
            // has nothing to count from and gets 0.
            var player = uid == "bob" ? bob : _world.Player(uid);
            _world.Write(data => data.Merge(data.Get(Collections.Accounts, uid), new() { ["createdAt"] = null }));
            Push(player, 5000, [], s_levels.Key);
        }

        Assert.Equal([4320L, 0L], Top(ann, null, s_levels.Key).Select(row => row["value"]));
    }

    /// <summary>The team's popup sums the levels in the team's record, where a member once set 10,000,000.</summary>
    [Fact]
    public void A_members_level_in_the_teams_record_is_cut_to_what_play_could_have_reached()
    {
        var (ann, bob) = (_world.Player("ann"), _world.Player("bob"));
        var team = ann.CreateTeam("Dots", bob);
        _world.Time.Advance(TimeSpan.FromMinutes(10));
        (object Asked, object Kept)[] updates = [(10_000_000.0, 30.0), (10_000_000L, 30L), (12.5, 12.5), (30L, 30L)];

        // Ten minutes allow 30 levels, so ten million is cut to 30 while 12.5 is kept. The cut
        // keeps the kind of number sent, a double as a double and a long as a long, and the
        // comparison of boxed values below would fail on a mix.
        var kept = updates.Select(update =>
        {
            bob.Call("updateGuildMemberInfo", new() { ["level"] = update.Asked });
            return ann.Get("UserGuild", team).Fields.Items<FieldMap>("members").Single(member => "bob".Equals(member["uid"]))["level"];
        });

        Assert.Equal(updates.Select(update => update.Kept), kept);
    }

    /// <summary>
    /// The extra fields are copied and the board and value set last, so neither can be overridden
    /// by what a test passes in.
    /// </summary>
    private static void Push(Device player, int value, FieldMap extra, string board = "board") =>
        player.Call("pushLeaderboardData", new(extra) { ["leaderboardId"] = board, ["value"] = value });

    private static List<FieldMap> Top(Device player, string? filter, string board = "board")
    {
        // This function answers with a list and not a map, so it is called through the client and
        // its result checked for that type.
        var top = player.Client.CallFunctionAsync("getTopRanks", new FieldMap { ["leaderboardId"] = board, ["filterValue"] = filter });
        return [.. Assert.IsType<List<object?>>(player.Wait(top)).Cast<FieldMap>()];
    }

    private static IEnumerable<string> Around(Device player, bool filtered) => Places(
        player.Call("getAroundPlayers", new() { ["leaderboardId"] = "board", ["count"] = 4, ["filtered"] = filtered })
            .Items<FieldMap>("aroundPlayers"));

    /// <summary>
    /// The rank is the one the server states, not the position in the list, so a row with a wrong
    /// rank fails even when the order is right.
    /// </summary>
    private static IEnumerable<string> Places(List<FieldMap> rows) => rows.Select(row => $"{row["currentRank"]}:{row["uid"]}");
}
