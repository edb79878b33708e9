namespace Pebblix.Journeys;

/// <summary>The hunt for a lucky chest's key, won and lost.</summary>
public sealed class KeyHuntJourneys : ChestJourney
{
    private const string ButtonKey = "HomeUIManager.I.Screen.PlayButton.KeyMark.Children[0]";

    public KeyHuntJourneys() => StartAt(28).Wait(1).Dismiss().Tap("HomePlayButton").Wait(1).Tap("FindKeyButton");

    private int[] TakenChests => Player.Ask<int[]>($"call {Store}.getLevelGetChest");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_key_that_is_reached_in_time_opens_one_chest(int times)
    {
        FindKey().Mash("OpenChest3", "OpenChest1").Wait(4);
        var expected = Owned.Plus(Drawn("KeyRush"), times);

        ClaimGreedily(times);

        AssertChainIsIdle();
        Assert.False(Player.Sees("KeyHunt"));
        Player.Restart().Start();
        Assert.Equal(expected, Owned);
        Assert.Equal([28], TakenChests);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(33, false)]
    public void A_win_sends_the_play_buttons_key_to_the_chest_and_it_grows_back_unless_it_was_the_last(int level, bool growsBack)
    {
        Player.Wait(1).Call("AutoShowController.instance.TurnOnLuckyChestAddOneKey");

        ComeHomeAt(level).Until("FlyingKey");
        Assert.Equal(Place("AnimationController.instance.KeyFountainController.Node.Children[0]"), Place(ButtonKey));

        Player.Wait(3);
        Assert.Equal((level - 28) / 5f, Player.Get<float>("HomeUIManager.I.HomeView.ChestProgressHandler.FillAmount"), 0.1f);
        Assert.Equal((growsBack, 1), (Player.Sees("PlayButtonKey"), Player.Get<float>(ButtonKey + ".Scale.X")));

        (int, int) Place(string node) =>
            ((int)Player.Get<float>(node + ".ViewPosition.X") / 50, (int)Player.Get<float>(node + ".ViewPosition.Y") / 50);
    }

    [Fact]
    public void A_found_key_pays_its_single_reward_when_the_game_is_quit_before_a_chest_is_picked()
    {
        var before = Owned;

        FindKey().Restart().Start().Wait(2);

        var won = Owned.Plus(before, -1);
        Assert.True(won.Coin is 25 or 50);
        Assert.Equal((1, false), (won.Hammer + won.Broom + won.Shuffle + won.Fan, Player.Sees("KeyRushRewardPopup")));
    }

    [Fact]
    public void The_hunt_runs_on_while_the_game_is_closed_and_its_chest_is_gone_when_the_time_is_up()
    {
        var before = Owned;
        Player.Restart(secondsAway: 300).Start().Wait(1).Dismiss();
        Assert.StartsWith("04:", Player.TextOf("KeyHunt"), StringComparison.Ordinal);

        Player.Clock(300).Until("KeyMissedPopup").Wait(1).Mash("ContinueButton", "Close");

        AssertChainIsIdle();
        Assert.Equal("0", Player.Events().Single(logged => logged.Name == "LevelChest_End").Parameters["success"].GetString());
        Assert.Equal([28], TakenChests);
        Assert.Equal((before, true), (Owned, Player.Tap("HomePlayButton").Wait(1).Sees("GoalsPopup")));
    }

    private Player FindKey()
    {
        Player.Wait(1).Call("AutoShowController.instance.TurnOnLuckyChestAddOneKey");
        return ComeHomeAt(33).Until("KeyRushRewardPopup").Wait(1);
    }
}
