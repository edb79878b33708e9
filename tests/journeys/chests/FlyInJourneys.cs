namespace Pebblix.Journeys;

/// <summary>Fly-ins against the real screens: the shield they hold up, the counters they reach and the tickets that pay for them.</summary>
public sealed class FlyInJourneys : ChestJourney
{
    private const string Grants = "IAPGameManager.instance";

    private bool CanPlay => Player.Ui().Any(item => item is { Name: "HomePlayButton", Pressable: true });

    [Fact]
    public void The_home_screen_takes_no_input_until_the_last_of_two_showers_has_landed()
    {
        var coins = AtHome(5).Get<int>(Record + ".coin");

        Player.Call(Grants + ".onCompleteBuyCoins", 7).Wait(1).Call(Grants + ".onCompleteBuyCoins", 123).Wait(0.8);
        Assert.Equal((coins + 7, false), (Owned.Coin, CanPlay));

        Assert.Equal(($"{coins + 130}", true), (Player.Wait(2).TextOf("CoinCount"), CanPlay));
    }

    [Fact]
    public void A_pack_that_lands_during_a_level_shows_in_the_levels_counter_and_bar_and_later_at_home()
    {
        AtHome(22).Call(Record + ".ForceUpdateCoin", 1).Set(Record + ".boosterHammer", 40);

        Player.Call(Grants + ".onCompleteBuySuperBundle").Call("HomeUIManager.I.playGame").Wait(Landing).Dismiss();
        Assert.All(["1501", "42"], text => Assert.True(Player.Sees(text), text));

        Player.Call("HomeUIManager.I.OpenHomeUI");
        AssertChainIsIdle();
        Assert.Equal("1501", Player.TextOf("CoinCount"));
    }

    [Fact]
    public void An_offer_that_opened_by_itself_holds_the_chain_until_its_pack_has_landed()
    {
        var expected = AtHome(15).Get<int>(Record + ".coin") + 750;

        ComeHomeAt(16).Call(Store + ".addLevelGetGift", 16).Until("NewFriendPopup").Wait(1).Mash("TakeNewFriend", "TakeNewFriend").Wait(1);
        Assert.True(Player.Get<bool>("AutoShowController.instance.IsPlayAction"));

        AssertChainIsIdle();
        Assert.Equal(expected, Owned.Coin);
    }

    [Theory]
    [InlineData("Lives", "WatchForLife", 2, 0)]
    [InlineData("PiggyBank", "PiggyVideoButton", 1, 50)]
    public void A_video_button_that_is_pressed_twice_spends_one_ticket_and_pays_once(string popup, string button, int lives, int savings)
    {
        AtHome(37).Set(Record + ".nSkipTicket", 3).Call(Store + ".ForceUpdateLive", 1);

        Player.Call("PopupController.instance.LoadPopup", popup).Wait(1.5).Mash(button, button).Wait(0.2).Restart().Start();

        Assert.Equal(
            (2, lives, savings),
            (Player.Get<int>(Record + ".nSkipTicket"), Player.Ask<int>($"call {Store}.GetHeart"), Player.Get<int>(Record + ".piggyCoin")));
    }

    private Player AtHome(int level) => StartAt(level).Wait(3).Dismiss().Wait(3).Dismiss();
}
