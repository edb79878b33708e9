/*
 * Wins a level through Win, which earns 4 stars, and claims them plainly, by video or by ticket.
 * The journeys check that the stars are paid once, that a claim survives a quit, and in which
 * order popup, curtain and map follow each other. Curtain times come from the game's own
 * constants, so the waits follow them when they change.
 */
namespace Pebblix.Journeys;

/// <summary>The win popups and what they pay.</summary>
public sealed class WinJourneys : PopupJourney
{
    private int ShownTotal => int.Parse(Player.TextOf("MultipliedStars")!, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_win_gives_back_a_life_and_pays_its_stars_once_after_the_interstitial()
    {
        Player.Call(Store + ".DeleteBuyRemoveAds").Call(Store + ".ForceUpdateLive", 2);
        Win().Wait(2).Clock(120);

        // All three presses aim at one payment: the plain claim comes first, so 4 stars are due,
        // not 8 or a multiple.
        Player.Mash("ClaimButton", "ClaimButton", "MultiplyButton").Until("FullScreenAd").Until("HomePlayButton").Wait(1);

        Assert.Equal((3, Stars), (Lives, StarPoints));
    }

    [Fact]
    public void A_win_goes_home_behind_a_curtain_that_falls_over_its_popup_and_lifts_off_the_map()
    {
        Player.Call(Store + ".setBuyRemoveAds");
        Win().Wait(2).Tap("ClaimButton");
        Assert.True(Player.Sees("WinPopupNoPiggyBank"), "The popup was cut away.");

        Player.Wait(UiKit.Curtain.FallSeconds + 0.1);
        Assert.False(Player.Sees("WinPopupNoPiggyBank"));
        Assert.False(Player.Ui().Single(item => item.Name == "HomePlayButton").Pressable, "The map took the pointer under the curtain.");

        // What the map opens by itself on arrival may hold the pointer a while longer, but the curtain is gone.
        Player.Wait(UiKit.Curtain.LiftSeconds);
        // Refused fails the test when the tap succeeds, so it is asked just when the button cannot
        // be pressed.
        var taker = Player.Ui().Single(item => item.Name == "HomePlayButton").Pressable ? "" : Player.Refused("tap HomePlayButton");
        Assert.DoesNotContain("Curtain", taker);
    }

    [Fact]
    public void What_the_map_opens_by_itself_on_arrival_waits_until_the_curtain_has_lifted()
    {
        int Arrivals() => Player.Get<int>("HomeUIManager.I.EnterHomeCount");
        Player.Call(Store + ".setBuyRemoveAds");
        Win().Wait(2);
        var before = Arrivals();

        // The map is up behind the closed curtain and then under the lifting one, and nothing of the arrival has started.
        Player.Tap("ClaimButton").Wait(UiKit.Curtain.FallSeconds + 0.1);
        Assert.Equal(before, Arrivals());
        // Halfway through the lift the map shows, but its arrival must not have been counted yet.
        Player.Wait(UiKit.Curtain.LiftSeconds / 2);
        Assert.Equal(before, Arrivals());

        // Together with the half before, this is one and a half lifts, well past the end.
        Player.Wait(UiKit.Curtain.LiftSeconds);
        Assert.Equal(before + 1, Arrivals());
    }

    [Fact]
    public void A_video_pays_the_multiplier_under_the_arrow_and_an_unpaid_one_leaves_the_claims_open()
    {
        Win().Wait(2);
        Player.LeaveVideoEarly("MultiplyButton");
        // Closing the video after one second earns nothing, and the next press must work again.
        Assert.Equal(0, StarPoints);

        Player.Tap("MultiplyButton").Wait(0.1);
        // Read before the video covers the popup; the arrow decides whether it is 8, 12 or 20.
        var promised = ShownTotal;
        Player.Until("FullScreenAd").Wait(5.2).Tap("CloseAd").Until("HomePlayButton");

        Assert.Contains(promised, (int[])[2 * Stars, 3 * Stars, 5 * Stars]);
        Assert.Equal(promised, StarPoints);
    }

    [Fact]
    public void A_multiplied_claim_locks_the_others_and_survives_a_quit()
    {
        Win();
        GiveTickets(3).Wait(2);

        // One ticket of the three pays for the first press. The stars are not yet credited when
        // the game quits, so the next start has to pay them, and 2 tickets must be left.
        Player.Mash("MultiplyButton", "ClaimButton", "MultiplyButton");
        var total = ShownTotal;
        Assert.Equal(0, StarPoints);
        Player.Restart().Start();

        Assert.Equal((total, 2), (StarPoints, Player.Get<int>(Record + ".nSkipTicket")));
    }

    [Theory]
    [InlineData("ClaimButton", Stars)]
    [InlineData("MultiplyButton", 2 * Stars)]
    public void The_older_popup_flies_its_stars_into_the_piggy_bank_once(string button, int expected)
    {
        // Swaps the popup that the win opened for the older one, which sends as many stars to the
        // bank as it pays: 4 for a plain claim, 8 for a doubled one.
        Win().Call(Manager + ".GameUIManager.ShowPopUp", "WinNoPiggy", false).Call(Manager + ".GameUIManager.ShowPopUp", "Win", true);
        GiveTickets(3).Wait(1);

        Player.Mash(button, "ClaimButton", "MultiplyButton").Until("HomePlayButton");

        Assert.Equal((expected, expected), (StarPoints, Savings));
    }
}
