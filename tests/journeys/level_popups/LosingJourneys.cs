/*
 * Plays a level dealt with one move until the continue popup opens, then takes one of the ways on
 * from there: coins, a video, the piggy bank's offer, giving up or restarting. RunOut brings each
 * journey to that popup. Mash takes the buttons' places before its first press, so repeated
 * presses land on the same spots even while the popup is leaving, which is how double payment is
 * tested. Amounts are read back from the saved record and the board.
 */
namespace Pebblix.Journeys;

/// <summary>Running out of moves, buying more, giving up and starting again.</summary>
public sealed class LosingJourneys : PopupJourney
{
    private const int Day = 24 * 60 * 60;

    [Fact]
    public void A_continue_is_charged_once_and_cannot_be_given_up_while_it_flies()
    {
        // One continue costs 100 coins and gives 5 moves. A second charge would leave 50 coins,
        // and a paid video would leave 10 moves.
        Player.Call(Record + ".ForceUpdateCoin", 250);
        RunOut();

        Player.Mash("PlayOnButton", "PlayOnButton", "VideoMovesButton", "Close").Wait(2);

        Assert.Equal((150, 5), (Coins, Player.Board().Moves));
        Assert.False(Player.Sees("GamePopup"));
        Assert.Equal(4, Player.Link("0,1 1,1 1,2").Settle().Board().Moves);
    }

    [Fact]
    public void The_shop_and_an_unpaid_video_leave_the_buttons_working()
    {
        // One coin short of the price, so the press opens the shop instead of buying.
        Player.Call(Record + ".ForceUpdateCoin", 99);
        RunOut().Tap("PlayOnButton").Until("ShopPopup").Wait(1).Call("PopupController.instance.ClosePopup", "Shop").Wait(1);
        Player.LeaveVideoEarly("VideoMovesButton");
        Assert.Equal((99, 0), (Coins, Player.Board().Moves));

        // Exactly the price is enough, and it shows that neither detour left the button locked.
        Player.Call(Record + ".ForceUpdateCoin", 100).Tap("PlayOnButton").Wait(2);

        Assert.Equal((0, 5), (Coins, Player.Board().Moves));
    }

    [Fact]
    public void The_balance_over_the_popup_covers_the_level_screens_own()
    {
        RunOut();

        // Finds both labels by their text, the current balance. Equal place and width mean that
        // the upper one hides the lower one exactly.
        var counts = Player.Ui().Where(item => item.Text == $"{Coins}" && item.Types.Contains("Label"))
            .Select(item => (item.X, item.Y, item.Width)).ToArray();

        Assert.Equal(2, counts.Length);
        Assert.Equal(counts[0], counts[1]);
    }

    /// <summary>
    /// With one video a day, the first round gives 5 moves, the second 0, and the third, a day
    /// later, 5 again. The row of 100 shows that a double press gives 5 and not 10.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 0 })]
    [InlineData(1, new[] { 5, 0, 5 })]
    [InlineData(100, new[] { 5, 5, 5 })]
    public void Video_continues_are_limited_by_the_calendar_day(int perDay, int[] movesTwiceTodayAndTomorrow)
    {
        Player.Set(Remote + ".continueWithVideo", perDay);

        // The rounds run one after another when ToArray walks the query, and each shifts the clock
        // from where the last one left it.
        var moves = ((int[])[0, 0, Day]).Select(seconds =>
        {
            RunOut().Clock(seconds);
            // Two tickets, so that a second press could be paid too if it were let through.
            GiveTickets(2).Wait(0.1);
            return Player.Mash("VideoMovesButton", "VideoMovesButton").Wait(2).Board().Moves;
        });

        Assert.Equal(movesTwiceTodayAndTomorrow, moves.ToArray());
    }

    /// <summary>
    /// The offer turns at 600 savings: below it GetButton pays 300 coins and leaves the bank alone,
    /// from it on BreakButton pays out the bank and empties it.
    /// </summary>
    [Theory]
    [InlineData(599, "GetButton", 300, 599)]
    [InlineData(600, "BreakButton", 600, 0)]
    public void The_offer_under_the_popup_pays_once(int savings, string button, int paid, int savingsLeft)
    {
        Player.Call(Store + ".DeleteBuyRemoveAds").Set(Record + ".piggyCoin", savings);
        var before = Coins;
        RunOut();

        Player.Mash(button, button).Wait(4);

        Assert.Equal((before + paid, savingsLeft), (Coins, Savings));
        Assert.Equal($"{Coins}", Player.TextOf("CoinCount"));
    }

    [Fact]
    public void A_lost_level_goes_home_behind_the_curtain_as_a_won_one_does()
    {
        Player.Call(Store + ".setBuyRemoveAds");
        RunOut().Tap("Close").Until("LosePopup").Wait(1).Tap("Close");
        // Straight after the tap the curtain is still falling, so the popup must still be there.
        Assert.True(Player.Sees("LosePopup"), "The popup was cut away.");

        Player.Wait(UiKit.Curtain.FallSeconds + 0.1);
        Assert.False(Player.Sees("LosePopup"));
        // The refusal names what would take the press, which proves that the curtain is still over
        // the map.
        Assert.Contains("Curtain", Player.Refused("tap HomePlayButton"));

        Player.Wait(UiKit.Curtain.LiftSeconds).Dismiss().Wait(3).Dismiss();
        Assert.True(Player.Ui().Single(item => item.Name == "HomePlayButton").Pressable);
    }

    /// <summary>
    /// From 3 lives, the two restart presses may take one, leaving 2. The single move shows the
    /// level dealt afresh, and the missing home button shows that Close did not act as well.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    public void A_restart_costs_one_life_unless_lives_are_unlimited(int unlimitedHours, int livesLeft)
    {
        Player.Call(Store + ".ForceUpdateLive", 3).Call(Store + ".IncreaseUnlimitHeartTime", TimeSpan.FromHours(unlimitedHours));
        RunOut().Tap("Close").Until("LosePopup").Wait(1);

        Player.Mash("RestartButton", "RestartButton", "Close").Wait(2);

        Assert.Equal((livesLeft, 1, false), (Lives, Player.Board().Moves, Player.Sees("HomePlayButton")));
    }

    [Fact]
    public void A_restart_without_a_life_offers_lives_and_works_once_there_is_one()
    {
        Player.Call(Store + ".ForceUpdateLive", 0);
        RunOut().Tap("Close").Wait(1).Tap("RestartButton").Until("LivesPopup").Wait(1);

        // The life given here is spent by the restart, hence 0 lives at the end.
        Player.Call(Store + ".IncreaseHeart", 1).Call("PopupController.instance.ClosePopup", "Lives").Wait(1).Tap("RestartButton").Wait(2);

        Assert.Equal((0, 1, false), (Lives, Player.Board().Moves, Player.Sees("LosePopup")));
    }

    [Fact]
    public void Goals_stay_the_same_until_the_level_has_been_left()
    {
        // Opens the level's popup from the map, reads the goals and closes it again without
        // playing.
        string[] Goals()
        {
            Player.Tap("HomePlayButton").Wait(1);
            var goals = Player.Ask($"get {Manager}.DefaultLevelDesign.typeBall").EnumerateArray().Select(goal => goal.ToString()).ToArray();
            Player.Dismiss();
            return goals;
        }

        RunOut().Tap("Close").Wait(1).Set(Record + ".currentLevel", 8).Dismiss().Wait(3).Dismiss();
        var first = Goals();
        Assert.Equal(first, Goals());

        // This time the level is entered and quit, after which the goals must be drawn anew.
        Player.Call("HomeUIManager.I.playGame").Wait(2).Tap("LevelSettingsButton").Wait(1).Tap("ExitButton").Wait(1);
        Player.Tap("QuitButton").Wait(1).Dismiss();

        Assert.NotEqual(first, Goals());
    }
}
