namespace Pebblix.Journeys;

/// <summary>The sign-in panel of the social network, over a game that stands still while it is open.</summary>
public sealed class LoginPanelJourneys
{
    [Fact]
    public void The_panel_takes_input_above_the_loading_overlay_and_outlasts_its_time_out()
    {
        using var player = new Player().ArriveAt(5).OpenAccount();

        player.Tap("SignInButton").Until("LOADING").Tap("LoginName").Type("DotFan").Until("TIME OUT", 40).Wait(3);
        Assert.False(player.Sees("TIME OUT"));

        player.Tap("LoginPassword").Type("correct horse").Tap("LoginCreate").Until("Log out");
    }
}
