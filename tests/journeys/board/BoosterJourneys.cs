/*
 * Taps booster buttons and then cells on the Garden board, and compares the armed state, the
 * stock, the cleared dots and the moves. The base class deals the board and counts what landed on
 * the goal; Armed and Stock read the rest from the running game.
 */
using Pebblix.Board;

namespace Pebblix.Journeys;

/// <summary>The booster bar, and the four boosters on the board.</summary>
public sealed class BoosterJourneys : BoardJourney
{
    private const int FirstStock = 3;

    private string Armed => $"{Player.Get<PebblixManager.BoosterState>(Manager + ".m_BoosterState")}";

    [Fact]
    public void Each_booster_clears_its_dots_for_one_of_its_stock_and_no_move()
    {
        (string Booster, string? Cell, int Cleared)[] uses =
            [("Hammer", "5,0", 1), ("Broom", "0,1", 5), ("Fan", "0,5", 11), ("Shuffle", null, 0)];
        // On Garden the hammer takes one dot, the broom row 1 without its donut, 6 - 1 = 5, and
        // the fan the 11 red dots, 6 + 1 + 4 from the top three rows. A new deal resets the goal
        // but not the stock, and each booster is used once.
        foreach (var (booster, cell, cleared) in uses)
        {
            var before = Deal().Board();

            Player.Tap(booster + "Button");
            var after = (cell is null ? Player : Player.Link(cell)).Settle().Board();

            Assert.Equal((booster, cleared, Moves, FirstStock - 1), (booster, Cleared, after.Moves, Stock(booster)));
            Assert.NotEqual(before.Cells.Where(piece => piece.Y > 0), after.Cells.Where(piece => piece.Y > 0));
            // The donut at 3,1 has to outlast all four boosters.
            Assert.Equal(10, after.IdAt(3, 1));
            Assert.Single(Player.Events(), logged => logged.Name == booster + "_use");
            AssertFull(after);
        }
    }

    [Fact]
    public void A_booster_stays_armed_until_it_is_used_or_the_player_taps_elsewhere()
    {
        // Neither a second tap on the button nor a touch on the donut at 3,1 spends or disarms the
        // hammer.
        Deal().Tap("HammerButton").Wait(0.5).Tap("HammerButton").Link("3,1");
        Assert.Equal("Hammer", Armed);

        Player.Tap("BroomButton");
        Assert.Equal("Broom", Armed);

        Player.Do("tap 540 440");
        Assert.Equal("None", Armed);

        // The fan is tapped while the green chain is still being cleared, when no booster can be
        // armed.
        Player.Link(GreenRow).Tap("FanButton");
        Assert.Equal(("None", FirstStock, FirstStock), (Armed, Stock("Hammer"), Stock("Broom")));
    }

    [Fact]
    public void A_booster_that_is_locked_or_used_up_arms_nothing()
    {
        Player.Call(Store + "._userData.ForceUpdateBooster", "Broom", 0).Do("level 9").Wait(1).Dismiss();
        Assert.Equal(
            ["HammerButton", "BroomButton"],
            Player.Ui().Where(item => item.Types.Contains("NewItemBooster") && item.Pressable).Select(item => item.Name));

        // Both buttons still take a press, so it is the tap itself that must leave nothing armed.
        Player.Tap("HammerButton").Tap("BroomButton");

        Assert.Equal("None", Armed);
    }

    private int Stock(string booster) => Player.Ask<int>($"call {Store}._userData.GetBoosterQuan \"{booster}\"");
}
