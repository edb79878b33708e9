/*
 * Checks which look the panel takes for each mix of connection, level, running challenge, pending
 * animation and claimed rewards. Panel builds it with its host button, Chain supplies the
 * checkpoints, and UpdateUi is given the state. Look then turns the panel's nodes into one text to
 * compare; it picks them by position among the children, so it depends on the order in the layout.
 */
using ORVGameEvent.WeeklyChallenge;

namespace Pebblix.Weekly.Tests;

/// <summary>The challenge's panel on the home screen as the network comes and goes.</summary>
public sealed class HomeButtonTests : WeeklyTests
{
    /// <summary>
    /// A pending animation shows the panel without a running challenge, but only once the level is
    /// reached. A fully claimed chain reads as completed even offline.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, false, "hidden available")]
    [InlineData(true, true, true, false, false, "available")]
    [InlineData(true, true, false, true, false, "available")]
    [InlineData(true, true, true, false, true, "CHALLENGE COMPLETED")]
    [InlineData(true, false, false, true, false, "hidden available")]
    [InlineData(true, false, true, false, false, "UNLOCK AT\nLEVEL 11")]
    [InlineData(false, true, false, false, false, "hidden available")]
    [InlineData(false, true, true, false, false, "offline")]
    [InlineData(false, true, true, false, true, "CHALLENGE COMPLETED")]
    [InlineData(false, false, true, false, false, "NO INTERNET")]
    public void The_panel_wears_the_look_of_what_the_player_can_do_now(
        bool connected, bool levelReached, bool running, bool animationPending, bool allClaimed, string look)
    {
        var (panel, host) = Panel();
        var chain = Chain(allClaimed);

        panel.UpdateUi(connected, levelReached, running, animationPending, chain);

        Assert.Equal((look, look == "available" || look == "hidden available"), (Look(panel), host.Interactable));
    }

    [Fact]
    public void Going_offline_with_work_left_changes_a_hidden_panel_inside_and_leaves_it_hidden()
    {
        var (panel, _) = Panel();
        panel.Hide();

        panel.UpdateUi(isConnected: false, isLevelAvailable: true, isDuringChallenge: true, isAnimationPending: false, Chain(false));

        Assert.Equal("hidden offline", Look(panel));
    }

    private (HomeButton Panel, Button Host) Panel()
    {
        var host = new Button();
        Scenes.Add(new Node().Add(host));
        var panel = Scenes.Add(WeeklyHomeLayout.MainButton(WeeklySkin.All[0])).Require<HomeButton>();
        panel.Init(Settings.StartLevel, host);
        // Starts from the visible, available look, so anything else in a result comes from the
        // calls the test makes.
        panel.ShowAvailableUi();
        return (panel, host);
    }

    private static CheckPointManager Chain(bool allClaimed)
    {
        var chain = new CheckPointManager();
        chain.Init(null, Pebblix.GameEvents.RewardCodes.Table);
        chain.ProcessCheckPointData(Ladder(10), Settings);
        if (allClaimed)
        {
            // The ladder has a single checkpoint, so claiming index 0 claims the whole chain.
            chain.GetCheckPointByIndex(0)!.SetClaim();
        }

        return chain;
    }

    private static string Look(HomeButton panel)
    {
        var parts = panel.Node.Children;
        var (unavailable, offline) = (parts[1], parts[3]);
        // The unavailable node is asked first, so its label wins over the offline node if both are
        // active.
        var look = unavailable.ActiveSelf ? unavailable.GetInChildren<Label>(includeInactive: true)!.Text
            : offline.ActiveSelf ? "offline"
            : "available";
        return panel.Node.ActiveSelf ? look : "hidden " + look;
    }
}
