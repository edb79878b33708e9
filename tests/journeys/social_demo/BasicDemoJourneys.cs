/*
 * Checks the social operations from both ends: what one player does is looked for on the other's
 * screen, in the log lines or in the lists of names. The team journeys join two players to one
 * SharedServer and use Until wherever one must wait for the other's action to arrive. The
 * remaining journeys run a single player against the scene's test run, once to completion and
 * twice with a forced failure. SignUp gives a player a guest account with a saved name.
 */
namespace Pebblix.Journeys;

/// <summary>The scene with a button for each social operation, played through on a shared server.</summary>
public sealed class BasicDemoJourneys
{
    private static readonly PlayerOptions Demo = new() { Scene = "social-demo" };

    [Fact]
    public void Two_players_found_a_team_chat_donate_and_part_again()
    {
        using var server = new SharedServer();
        using var ada = SignUp(server.Join(Demo), "Ada");
        using var bob = SignUp(server.Join(Demo), "Bob");

        ada.Press("TeamTab").Fill("TeamName", "Pebbles").Press("CreateTeam").Until("TeamPanel");
        bob.Press("TeamTab", "Search", "ListTeams").Until("Pebbles").Press("Apply");
        ada.Press("Applications").Until("Bob").Press("Accept", "Members", "ShowInfo", "SaveTeam", "SaveMember");
        Assert.Equal(["Ada (admin) - You", "Bob"], ada.Texts("Name"));
        Assert.Single(ada.Ui(), item => item.Name == "Kick");
        // Takes the last two log lines, so SaveTeam and SaveMember must stay the final presses and
        // in this order.
        Assert.Equal(["OnUpdateGuildInfo Success: True", "OnUpdateGuildMemberInfo Success: True"], ada.Log()[^2..]);
        bob.Press("Refresh", "Members", "Update").Until("OnUpdateGuildMemberRole Success: False");
        Assert.False(bob.Sees("Kick"));

        // A message lasts half a minute from the sender's clock, which a slow machine would leave behind the server's.
        ada.Do("clock 600").Press("ChatTab", "Connect");
        Assert.False(ada.Ui().Single(item => item.Name == "Send").Pressable);
        ada.Press("DatabaseChatTab", "Connect").Fill("ChatInput", "damn").Press("Send").Fill("ChatInput", "Help").Press("AskLives");
        // Ada's own request is the one on show, so her donation must fail; Bob's press of the same
        // button below succeeds and raises the count to 1.
        ada.Press("Donate").Until("error: Send donate failed.");
        Assert.DoesNotContain("sent donate", ada.Log());
        bob.Press("ChatTab", "DatabaseChatTab", "Connect").Until("Ada: ****").Until("Ada: Help").Press("Donate").Until("sent donate");
        Assert.Equal("1", bob.Texts("Donated")[^1]);
        ada.Press("MailTab").Until("1 ❤").Press("Receive").Until("EmptyState");

        ada.Press("RanksTab", "PushTeam", "TeamTop", "TeamAround");
        Assert.Equal(["Pebbles"], ada.Texts("Name"));

        ada.Press("ShareTab", "ShareLink");
        // Cuts the prefix off the newest log line and keeps the rest as the link, so nothing may
        // log between the ShareLink press and this read.
        var link = ada.Log()[^1]["Share link: ".Length..];
        bob.Press("FriendsTab", "ShareTab").Do($"open {link}").Until($"Invited by: {ada.Get<string>("SocialUser.Id")}");

        ada.Press("TeamTab", "Kick", "Members");
        Assert.Equal(["Ada (admin) - You"], ada.Texts("Name"));
        ada.Press("Leave").Until("NoTeamPanel").Press("ProfileTab", "DeleteAccount", "LastUsed").Until("Dont have login info");
        bob.Restart().Press("LastUsed", "ProfileTab").Until("Bob");
    }

    [Fact]
    public void An_applicant_sees_the_team_once_accepted_and_until_kicked_and_is_listed_as_a_player_without_a_name()
    {
        using var server = new SharedServer();
        using var ada = SignUp(server.Join(Demo), "Ada");
        // Bob stops at the guest sign-in and skips SignUp, as the absent name is what makes the
        // lists show him as Player.
        using var bob = server.Join(Demo).Press("Guest");

        ada.Press("TeamTab").Fill("TeamName", "Pebbles").Press("CreateTeam").Until("TeamPanel");
        bob.Press("TeamTab", "Search", "ListTeams").Until("Pebbles").Press("Apply");
        ada.Press("Applications").Until("Accept");
        Assert.Equal(["Player"], ada.Texts("Name"));
        ada.Press("Accept");
        bob.Until("TeamPanel").Press("Members");
        ada.Press("Members");

        Assert.Equal(["Ada (admin) - You", "Player"], ada.Texts("Name"));
        Assert.Equal(["Ada (admin)", "Player - You"], bob.Texts("Name"));
        ada.Press("Kick");
        bob.Until("NoTeamPanel");
    }

    [Fact]
    public void The_test_run_fills_the_leaderboard()
    {
        using var player = new Player(Demo);

        player.Press("MakeTestUsers").Until("All Done.");
        // Drops the six characters of the prefix, so "Done: 42" gives "42". The closing "All
        // Done." does not start with the prefix and is left out.
        var scores = player.Log().Where(line => line.StartsWith("Done: ", StringComparison.Ordinal)).Select(line => line[6..]).ToList();
        player.Press("Guest", "RanksTab", "WorldTop", "WorldAround");

        Assert.Equal(15, scores.Count);
        // Ordering goes by number because as text "9" would come before "10"; the values
        // themselves stay strings, to compare with the screen.
        Assert.Equal(scores.OrderByDescending(int.Parse).Take(5), player.Texts("Score").Take(5));
        Assert.All(player.Texts("Name"), name => Assert.StartsWith("Test_", name));
        Assert.Equal("4", player.Texts("IndexText")[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sign_in_after_a_failed_test_run_opens_the_tabs(bool failsAtThePush)
    {
        using var player = new Player(Demo);
        player.Until("MakeTestUsers");
        // Both branches break the run after it has started: one has its push refused, the other
        // starts it with the network off and restores it after the wait inside Press.
        if (failsAtThePush)
        {
            // A push of our own just before the run's makes the guard against double calls refuse that one.
            player.Tap("MakeTestUsers").Wait(0.7).Call("LeaderboardManager.instance.PushToLeaderboard", "other", 1, null, null, null);
        }
        else
        {
            player.Do("net off").Press("MakeTestUsers").Do("net on");
        }

        player.Wait(2).Press("Guest");

        Assert.True(player.Sees("ProfileTab"));
        Assert.DoesNotContain("All Done.", player.Log());
    }

    /// <summary>
    /// Waits for the success message before returning, so that the name is saved before another
    /// player looks for it.
    /// </summary>
    private static Player SignUp(Player player, string name) =>
        player.Press("Guest", "ProfileTab").Fill("ProfileName", name).Press("SaveProfile").Until("Update info success");
}
