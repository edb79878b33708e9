/*
 * Follows the savings from a win into the bank and from the bank into the coins. Savings are set
 * straight into the record, then changed through the win popup or the bank's own popup, and read
 * back from the record. The bank can be broken from 600 on and holds 1000 unless the remote values
 * lower that.
 */
namespace Pebblix.Journeys;

/// <summary>Filling the piggy bank and breaking it.</summary>
public sealed class PiggyBankJourneys : PopupJourney
{
    /// <summary>
    /// A win adds 50: 0 becomes 50, while 980 would become 1030 and stops at 1000. A bank not yet
    /// introduced stays at 0 and shows no panel.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, false)]
    [InlineData(true, 0, 50, true)]
    [InlineData(true, 980, 1000, false)]
    [InlineData(true, 1000, 1000, false)]
    public void A_win_fills_an_introduced_bank_up_to_its_capacity(bool introduced, int before, int after, bool skip)
    {
        Player.Call(Store + (introduced ? ".SavePiggyNoti" : ".ClearSavePiggyBank")).Set(Record + ".piggyCoin", before);

        Win().Wait(0.5);
        Assert.Equal((introduced, before == 1000), (Player.Sees("PiggyPanel"), Player.Sees("FULL")));
        (skip ? Player.Tap("SkipButton").Wait(2) : Player.Wait(4.5)).Tap("ClaimButton").Until("HomePlayButton");

        Assert.Equal(after, Savings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_lifts_the_bank_over_its_minimum_and_breaking_it_pays_once(bool quitInMidFlight)
    {
        // 599 is one below the minimum, so this press must change nothing. The video then adds 50,
        // which makes 649.
        OpenBank(599).Tap("BreakButton").Wait(1);
        Assert.Equal(599, Savings);
        Player.WatchVideo("PiggyVideoButton").Wait(4);
        var before = Coins;

        Player.Tap("BreakButton");
        // The bank is emptied at the press while the coins are still on their way, so a quit here
        // must neither lose nor double them.
        Assert.Equal((before, 0), (Coins, Savings));
        _ = quitInMidFlight ? Player.Restart().Start() : Player.Wait(4);

        Assert.Equal((before + 649, 0), (Coins, Savings));
    }

    [Fact]
    public void A_smaller_capacity_cuts_the_savings_down_and_a_full_bank_offers_no_video()
    {
        // Options take effect at a launch, so the game has to be restarted for the smaller
        // capacity of 600.
        Player.Options = Player.Options with { Config = new { PiggyBankCheckpoints = 2 } };
        Player.Restart().Start().Wait(1).Dismiss();

        OpenBank(800);

        Assert.Equal(("600", "300", 600), (Player.TextOf("PiggyCoins"), Player.TextOf("PiggyMinimum"), Savings));
        Assert.False(Player.Sees("PiggyVideoButton"));
    }

    private Player OpenBank(int savings) =>
        Player.Dismiss().Set(Record + ".piggyCoin", savings).Call("PopupController.instance.LoadPopup", "PiggyBank").Wait(1);
}
