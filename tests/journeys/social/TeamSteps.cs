namespace Pebblix.Journeys;

/// <summary>The steps that the team journeys share.</summary>
internal static class TeamSteps
{
    public const string Store = "Pebblix.SaveGameManager.Ins";

    /// <summary>The covers that a team request may put up; none of them may outlast its answer.</summary>
    private static readonly string[] Overlays = ["SocialLoading", "SocialSaving", "LoadingOverlay"];

    public static int Coins(this Player player) => player.Get<int>(AccountSteps.Record + ".coin");

    public static int Lives(this Player player) => player.Ask<int>($"call {Store}.GetHeart");

    /// <summary>Opens the team tab past its first-join panel, on whichever panel the player's team calls for.</summary>
    public static Player OpenTeams(this Player player)
    {
        player.Tap("TeamTab").Wait(1);
        if (player.Sees("FirstJoinButton"))
        {
            player.Tap("FirstJoinButton").Wait(1);
        }

        return player;
    }

    public static Player WithProfile(this Player player, string name) =>
        player.Tap("SettingsButton").Wait(1).Tap("ProfileButton").FillProfile(name).ClearScreen();

    public static Player CreateTeam(this Player player, string team, string profile)
    {
        player.OpenTeams().Tap("CreateTeamTab").Wait(0.5).Tap("TeamNameInput").Type(team).Tap("CreateTeamButton");
        return player.FillProfile(profile).Until("ChatTeamTab").Wait(2);
    }

    public static Player FindTeam(this Player player, string search) =>
        player.OpenTeams().Tap("SearchTeamTab").Wait(0.5)
            .Tap("TeamSearchInput").Type(search).Tap("SearchButton").Until("TeamRow").Wait(0.5);

    public static Player Say(this Player player, string words) =>
        player.Tap("ChatTeamTab").Wait(0.5).Tap("WriteButton").Until("ChatInput").Tap("ChatInput").Type(words).Tap("SendButton").Wait(1);

    public static Player LeaveTeam(this Player player) =>
        player.Tap("MyTeamTeamTab").Wait(1).Tap("TeamDetailsButton").Until("LeaveTeamButton").Wait(0.5)
            .Tap("LeaveTeamButton").Until("TeamYesButton").Wait(0.5).Tap("TeamYesButton").Wait(2);

    /// <summary>Whether any cover is still up after the answers had time to come.</summary>
    public static bool Covered(this Player player) =>
        player.Wait(1).Ui().Any(item => Overlays.Contains(item.Name)) || Overlays.Any(player.Sees);
}
