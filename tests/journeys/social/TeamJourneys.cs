namespace Pebblix.Journeys;

/// <summary>Two players on one server: a team made, found and joined, its chat, its help and its mail, and the ways out of it.</summary>
public sealed class TeamJourneys : IDisposable
{
    private const int CreatePrice = 100;

    // What players write is shown as it was typed: markup stays text, and long words wrap inside their bubble.
    private const string Words = "Hi <b>team</b> \u00e9t\u00e9 \u0645\u0631\u062d\u0628\u0627 \U0001F600 a message long enough to need three lines in its bubble";

    // The answers that the journeys read are cached for a minute, so a device that wants news waits that long.
    private const double CacheSeconds = 61;

    private readonly SharedServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Two_players_make_a_team_talk_help_each_other_and_part()
    {
        using var ann = _server.Join().ArriveAt(25).CreateTeam("Foxes", "Ann");
        Assert.Equal(150 - CreatePrice, ann.Coins());

        using var bob = _server.Join().ArriveAt(30).FindTeam("Fox");
        Assert.Equal(["Foxes"], bob.Texts("TeamName"));
        bob.Tap("TeamRow").Until("JoinTeamButton").Wait(0.5).Tap("JoinTeamButton").FillProfile("Bob").Until("ChatTeamTab").Wait(2);
        Assert.Contains("Bob joined the team", ann.Wait(1).Texts("ChatNotice"));

        bob.Say(Words);
        Assert.Equal(["Bob"], ann.Wait(1).Texts("ChatSender"));
        Assert.Equal([Words], ann.Texts("ChatWords"));

        // Ann asks for lives; Bob's gift reaches her mailbox and his reward his purse.
        ann.Call($"{TeamSteps.Store}.ForceUpdateLive", 2).Tap("AskLivesButton").Until("AskLivesWaiting").Wait(1);
        bob.Until("Ann asked for lives").Wait(0.5).Tap("HelpButton").Wait(3);
        Assert.Equal(["1/5"], bob.Texts("RequestCount"));
        Assert.Equal(151, bob.Coins());
        Assert.Equal(["1/5"], ann.Wait(1).Texts("RequestCount"));
        ann.Tap("HomeTab").Until("MailBadge").Tap("MailButton").Until("ClaimMailButton").Wait(0.5).Tap("ClaimMailButton").Wait(3);
        Assert.Equal((3, false), (ann.Lives(), ann.Sees("ClaimMailButton")));
        Assert.False(ann.Covered());

        // Removed from the team, Bob is told so by the next answer that his device gets.
        ann.Dismiss().Wait(CacheSeconds).OpenTeams().Tap("MyTeamTeamTab").Until("Bob").Wait(0.5);
        ann.Tap("Bob").Until("KickButton").Tap("KickButton").Wait(2);
        Assert.Equal(["Ann"], ann.Texts("MemberName"));
        bob.Wait(CacheSeconds).Tap("HomeTab").Wait(1).OpenTeams().Until("JoinTeamTab");

        bob.FindTeam("Foxes").Tap("TeamRow").Until("JoinTeamButton").Wait(0.5).Tap("JoinTeamButton").Until("ChatTeamTab").Wait(2);
        bob.LeaveTeam().Until("JoinTeamTab");
        Assert.Equal("Bob left the team", ann.Tap("ChatTeamTab").Wait(1).Texts("ChatNotice")[^1]);
        Assert.False(bob.Covered() || ann.Covered());
    }
}
