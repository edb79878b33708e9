namespace Pebblix.Journeys;

/// <summary>Skipping a bonus level for a video or for coins.</summary>
public sealed class BonusSkipJourneys : BonusJourney
{
    private const string Skip = "SkipButton";
    private const int Day = 24 * 60 * 60;

    [Fact]
    public void A_watched_video_wins_the_level_until_the_day_s_videos_are_used_up()
    {
        Begin(skip: "1|1|120").LeaveVideoEarly(Skip);
        Assert.Equal((7, 1, false), Progress);

        Player.WatchVideo(Skip).Until(WinPopup);
        Assert.Equal(((7, 2, true), StartCoins), (Progress, Coins));
        Assert.Single(EventsNamed("BonusLevel_skip"));

        Assert.Equal("120", Player.Wait(5).Do("bonus 2").TextOf("SkipPrice"));
        Assert.True(Player.Clock(Day).Do("bonus 2").Sees("SkipVideo"));
    }

    [Fact]
    public void Coins_win_the_level_and_are_charged_once_while_too_few_open_the_shop()
    {
        Begin(skip: "1|0|120").Call(Record + ".ForceUpdateCoin", 119);
        Player.Tap(Skip).Until("ShopPopup").Wait(1).Call("PopupController.instance.ClosePopup", "Shop").Wait(1);
        Assert.Equal(((7, 1, false), 119), (Progress, Coins));

        Player.Call(Record + ".ForceUpdateCoin", 250).Mash(Skip, Skip).Until(WinPopup);

        Assert.Equal(((7, 2, true), 130), (Progress, Coins));
        Assert.Single(EventsNamed("BonusLevel_skip"));
    }

    [Fact]
    public void The_coin_skip_is_off_while_no_video_can_be_had()
    {
        bool IsOn() => Player.Wait(2).Ui().Single(item => item.Name == Skip).Pressable;
        Begin(skip: "1|0|120").Do("net off");

        Assert.False(IsOn());
        Player.Do("net on");
        Assert.True(IsOn());
    }

    [Theory]
    [InlineData("2|101|120", true)]
    [InlineData("0|101|120", false)]
    public void The_button_shows_from_its_first_level_on(string skip, bool inSecondLevel) =>
        Assert.Equal((false, inSecondLevel), (Begin(skip: skip).Sees(Skip), Player.Do("bonus 2").Sees(Skip)));
}
