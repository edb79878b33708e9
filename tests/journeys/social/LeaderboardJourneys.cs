namespace Pebblix.Journeys;

/// <summary>The leaderboard tab: its lock, its profile gate, its four pages and the loss of the server.</summary>
public sealed class LeaderboardJourneys : IDisposable
{
    private const string Dot = "SocialLeaderboardDot";

    // Its players arrive at their levels at once, as from a spell on another server, which this one lets a row catch up with only
    // as fast as levels are won.
    private readonly SharedServer _server = new("""{ "levelSeconds": 0 }""");

    public void Dispose() => _server.Dispose();

    [Fact]
    public void The_tab_is_locked_below_level_21_and_then_wants_a_profile()
    {
        using var player = _server.Join().ArriveAt(20);
        player.Tap("LeaderboardTab").Wait(2);
        Assert.True(player.Sees("Reach Level 21 to unlock the leaderboard!"));
        Assert.False(player.Sees("ProfilePopup") || player.Sees(Dot));

        player.Restart().ArriveAt(21).Tap("LeaderboardTab").Until("ProfilePopup").Wait(1).Tap("Close").Wait(2);
        Assert.True(player.Sees("HomePlayButton"));
        Assert.True(player.Sees(Dot));
        Assert.Single(player.Events(), logged => logged.Name == "no_setting_profile_leaderboard");

        // An empty name gets a made-up one.
        player.Tap("LeaderboardTab").Until("ProfilePopup").Wait(1).Tap("ProfileSave").Until("RankName");
        Assert.Matches("^User[1-9][0-9]{8}$", player.TextOf("RankName"));
        Assert.False(player.Sees(Dot));
    }

    [Fact]
    public void Each_of_the_four_pages_shows_its_own_ranks_however_fast_they_are_turned()
    {
        using var ann = Ranked("Ann", 30, "FR", team: "Foxes").Restart();
        using var bob = Ranked("Bob", 25, "DE", team: "Bears");
        bob.Tap("LeaderboardTab").Wait(0.6);

        // The second request comes within the first one's second, and so is refused at first.
        Assert.Equal(["Bob"], Names(bob.Tap("Germany")));
        Assert.Equal(["Ann", "Bob"], Names(bob.Tap("WorldTab")));
        Assert.Equal(["30", "25"], bob.Texts("RankScore"));
        Assert.Equal(["Foxes", "Bears"], Names(bob.Tap("TeamsBoardTab")));
        Assert.Equal(["1/50", "1/50"], bob.Texts("RankMembers"));
        Assert.Equal(["Bears"], Names(bob.Tap("CountryTab")));
    }

    [Fact]
    public void Every_page_gives_way_to_the_offline_picture_and_loads_when_the_server_is_back()
    {
        using var player = Ranked("Ann", 30, "FR", team: "Foxes");
        player.Tap("LeaderboardTab").Wait(1).Until("RankName");
        (string, string)[] pages = [("CountryTab", "Ann"), ("TeamsBoardTab", "Foxes"), ("CountryTab", "Foxes"), ("PlayersBoardTab", "Ann")];
        foreach (var (tab, name) in pages)
        {
            _server.Stop();
            player.Call("LeaderboardController.ClearCaching").Tap(tab).Until("LeaderboardOffline");
            _server.Start();
            Assert.Equal([name], Names(player.UntilOnline(true)));
        }
    }

    [Fact]
    public void A_game_that_starts_without_its_server_fills_the_page_after_the_late_sign_in()
    {
        using var player = Ranked("Ann", 30, "FR").Restart();
        _server.Stop();
        player.Start().ClearScreen().Tap("LeaderboardTab").Until("LeaderboardOffline");

        _server.Start();
        Assert.Equal(["Ann"], Names(player.UntilOnline(true)));
        Assert.Equal(["Ann"], Names(player.ClearScreen().Tap("France")));
    }

    /// <summary>A plain member once pushed 2,147,483,647 for the team, and the team was shown at rank 1.</summary>
    [Fact]
    public void A_team_is_ranked_by_the_sum_of_its_members_levels_whatever_a_member_pushes()
    {
        using var ann = _server.Join().ArriveAt(30).CreateTeam("Foxes", "Ann");
        using var bob = _server.Join().ArriveAt(25).FindTeam("Fox");
        bob.Tap("TeamRow").Until("JoinTeamButton").Wait(0.5).Tap("JoinTeamButton").FillProfile("Bob").Until("ChatTeamTab").Wait(2);

        const string Push = "LeaderboardController.instance.PushUserAndTeamScoreToLeaderboard";
        bob.Call(Push, 25, false, int.MaxValue, false).Wait(3);
        ann.Call(Push, 30, false, int.MaxValue, false).Wait(3);

        Assert.Equal(["Foxes"], Names(ann.Call("LeaderboardController.ClearCaching").Tap("LeaderboardTab").Wait(1).Tap("TeamsBoardTab")));
        Assert.Equal(["55"], ann.Texts("RankScore"));
    }

    private static string[] Names(Player player) => player.Wait(0.1).Until("RankName").Texts("RankName");

    /// <summary>A player at home whose score is on the leaderboard, and their team's too if they have one.</summary>
    private Player Ranked(string name, int level, string country, string? team = null)
    {
        var player = _server.Join().ArriveAt(level);
        player.Tap("SettingsButton").Wait(1).Tap("ProfileButton").FillProfile(name, country).ClearScreen();
        if (team is not null)
        {
            var board = player.Get<string>("DataInitLeaderboard.instance.team_leaderboard_id");
            player.Call("GuildManager.instance.Create", new { name = team, country, isPublic = true }).Wait(4);
            player.Call("LeaderboardManager.instance.PushToLeaderboard", board, level, new { isGuild = true }, null, null).Wait(2);
        }

        return player;
    }
}
