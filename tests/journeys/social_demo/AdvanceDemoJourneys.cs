/*
 * Drives the demonstration scene by its buttons and checks what the screen, the log and the
 * account show afterwards. One journey follows a single player's score through the leaderboard, a
 * restart and the deletion of the account; the other has two players on one shared server found,
 * join and help a team. Both enter through SignIn, and EnterTeams builds on it to reach the team
 * screens.
 */
namespace Pebblix.Journeys;

/// <summary>The game's social screens on sample data, as their demonstration scene hosts them.</summary>
public sealed class AdvanceDemoJourneys
{
    private static readonly PlayerOptions Demo = new() { Scene = "social-demo-advance" };

    [Fact]
    public void The_score_opens_its_leaderboard_comes_back_from_the_cloud_and_goes_with_the_account()
    {
        using var player = new Player(Demo);
        // Four points must leave the dot hidden and the fifth must bring it up, which also makes
        // the 5 that is read back after the restart.
        SignIn(player).Press("ScoreRanks").Until("LeaderboardLocked").Press("Close", "AddScore", "AddScore", "AddScore", "AddScore");
        Assert.False(player.Sees("SocialLeaderboardDot"));
        player.Press("AddScore").Until("SocialLeaderboardDot");

        player.Press("ScoreRanks").FillProfile("Ada").Until("Ada").Press("Close");
        Assert.False(player.Sees("SocialLeaderboardDot") || player.Sees("SocialSetupProfileDot"));
        player.Press("PushLevel", "LevelRanks").Until("26").Press("Close");

        player.Press("Account").EnterLogin("DotFan", "LoginCreate").Wait(3);
        Assert.NotEmpty(player.Get<string>("SocialUser.Document[facebookUserId]"));
        Assert.Equal("5", SignIn(player.Restart()).TextOf("ScoreText"));

        // The argument of Fill is evaluated after the calls before it in the chain, so the word is
        // read only once its prompt is up. ConfirmYes is pressed twice: first to reach that
        // prompt, then to submit the word.
        player.Press("Account", "DeleteAccountButton", "ConfirmYes").Until("ConfirmWord").Wait(1)
            .Fill("ConfirmWord", player.Get<string>("SocialDeleteConfirmNode.ConfirmString")).Press("ConfirmYes").Wait(5);
        Assert.Equal("0", player.TextOf("ScoreText"));
        Assert.False(player.Sees("FullLoadingPanel"));
    }

    [Fact]
    public void A_team_is_paid_from_the_sample_gold_and_its_members_help_each_other()
    {
        // The demo pushes its sample level at once, which this server would let the boards catch up with only as fast as levels are won.
        using var server = new SharedServer("""{ "levelSeconds": 0 }""");
        using var ada = EnterTeams(server.Join(Demo), "Ada");
        using var bob = EnterTeams(server.Join(Demo), "Bob");

        ada.Press("CreateTeamTab").Fill("TeamNameInput", "Pebbles").Press("CreateTeamButton", "AskLivesButton", "AskLivesWaiting");
        Assert.Contains("notice!", ada.Log());
        ada.Press("MyTeamTeamTab", "TeamDetailsButton", "EditTeamButton", "SaveTeamButton");
        Assert.Equal(["850", "850"], ada.Texts("Gold"));

        bob.Press("SearchTeamTab").Fill("TeamSearchInput", "Pebbles").Press("SearchButton");
        bob.Press("TeamRow", "JoinTeamButton").Wait(3).Press("HelpButton").Until("1/5");
        bob.Press("Close", "PushTeam", "LevelRanks", "TeamsBoardTab").Until("50");

        ada.Press("Close", "Close").Until("MailBadge").Press("Mailbox").Until("Bob send you").Press("ClaimMailButton").Until("Request");
        Assert.False(ada.Sees("MailBadge"));
    }

    private static Player SignIn(Player player) => player.Until("Account").Wait(5);

    /// <summary>
    /// Waits for FirstJoinButton unconditionally, where OpenTeams tests for it, so this suits only
    /// a player who has yet to pass that panel.
    /// </summary>
    private static Player EnterTeams(Player player, string name) =>
        SignIn(player).Press("Account", "SetProfileButton").FillProfile(name).Until("AccountPopup")
            .Press("Close", "OpenTeam", "FirstJoinButton");
}
