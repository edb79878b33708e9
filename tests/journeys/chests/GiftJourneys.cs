using System.Globalization;

namespace Pebblix.Journeys;

/// <summary>The gift of a gift level, in both of its layouts, and the star chest.</summary>
public sealed class GiftJourneys : ChestJourney
{
    private static readonly Goods GiftOfLevel26 = new(Hammer: 2, Broom: 1);

    private int Stars => Player.Ask<int>("call StarChestManager.Ins.GetCurrentStarChestAmount");

    private string UnlimitedHours => Player.Ask<string>($"call {Store}.getUnilimitHeartTime")[..2];

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_gift_pays_exactly_once_under_double_presses_and_a_quit_in_mid_flight(int times, bool quits)
    {
        var before = OpenGift();

        ClaimGreedily(times);
        if (quits)
        {
            Player.Restart().Start();
        }

        Assert.False(Player.Wait(Landing).Sees("PopupRewardChest"));
        Assert.Equal((before.Plus(GiftOfLevel26, times), $"{12 * times - 1}"), (Owned, UnlimitedHours));
        Assert.Equal("0/12", Player.TextOf("GiftButton"));
        AssertChainIsIdle();
    }

    [Fact]
    public void A_video_that_does_not_pay_leaves_the_gift_to_be_claimed()
    {
        var before = OpenGift();

        Player.LeaveVideoEarly("DoubleButton");
        Assert.Equal(before, Owned);

        Player.Wait(2).Tap("ClaimButton");
        Assert.Equal(before.Plus(GiftOfLevel26), Owned);
    }

    [Theory]
    [InlineData("watched", 1)]
    [InlineData("left early", 0)]
    [InlineData("declined", 0)]
    public void A_gift_that_is_only_had_for_a_video_is_gone_either_way_and_the_level_starts(string video, int times)
    {
        Player.Options = Player.Options with { Config = new { GiftboxLevel = 1, FreecashOffer = "", BonusLevel = "" } };
        var before = OpenGift();

        _ = video switch
        {
            "watched" => Player.WatchVideo("VideoClaimButton"),
            "left early" => Player.LeaveVideoEarly("VideoClaimButton"),
            _ => Player.Mash("CancelButton", "CancelButton"),
        };

        Assert.Equal("Level 26", Player.Wait(Landing).TextOf("LevelTitle"));
        Assert.Equal((before.Plus(GiftOfLevel26, times), times == 1 ? "11" : "00"), (Owned, UnlimitedHours));
        Assert.Equal([26], Player.Ask<int[]>($"call {Store}.getLevelGetGift"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_star_chest_opens_with_a_full_bar_and_pays_once_even_when_the_game_is_quit_at_the_claim(int times)
    {
        StartAt(22).Call("StarChestManager.Ins.ForceUpdateStarChest", 95).Wait(1).Dismiss().Tap("StarChestButton").Wait(1);
        Assert.Contains(Player.Ui(), item => item.Text?.Contains("Collect 100 stars", StringComparison.Ordinal) == true);

        Player.Call("StarChestManager.Ins.AddStarToStarChest", 8);
        ComeHomeAt(23).Wait(Landing).Dismiss().Tap("StarChestButton").Wait(1).Tap("OpenButton").Wait(2);
        var expected = Owned.Plus(Drawn("StarChest"), times);
        Assert.Equal(100, Stars);

        ClaimGreedily(times);
        Assert.Single(Player.Events(), logged => logged.Name == "starchest_open");
        Player.Restart().Start();

        Assert.Equal((expected, 0), (Owned, Stars));
    }

    [Fact]
    public void The_stars_that_fly_to_the_chest_after_a_win_are_those_that_the_win_paid()
    {
        StartAt(3).Wait(3).Dismiss().Wait(3).Dismiss().Call("StarChestManager.Ins.ForceUpdateStarChest", 2);

        Player.Tap("HomePlayButton").Wait(2).Tap("PlayButton").Wait(2).Do("autoplay");
        var paid = int.Parse(Player.Until("ClaimButton").TextOf("StarsEarned")!, CultureInfo.InvariantCulture);
        Player.Wait(1).Tap("ClaimButton").Until("FlyingAmount", 10);

        Assert.Equal((2 + paid, $"+{paid}"), (Stars, Player.TextOf("FlyingAmount")));
    }

    private Goods OpenGift()
    {
        StartAt(26).Until("OpenButton").Wait(1).Mash("OpenButton", "OpenButton").Wait(2);
        return Owned;
    }
}
