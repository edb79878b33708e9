namespace Pebblix.Journeys;

/// <summary>The gumball machine's day.</summary>
public sealed class GumballJourneys : ChestJourney
{
    private const int MaxSpins = 5;

    public GumballJourneys()
    {
        Player.Options = Player.Options with { Config = new { FreecashOffer = "", BonusLevel = "" } };
        Assert.Contains("GachaPopup", StartAt(25).Wait(1).Ask<string[]>("dismiss"));
        Player.Tap("GumballButton").Wait(1);
    }

    private int Spins => Player.Ask<int>("call GachaManager.Ins.GetSpinCount");

    [Fact]
    public void Five_spins_pay_what_they_show_and_the_free_one_is_back_after_midnight()
    {
        Player.Mash("SpinButton", "SpinButton");
        Claim(times: 1);
        Player.LeaveVideoEarly("VideoSpinButton").Wait(2);
        Assert.Equal(1, Spins);

        for (var spin = 2; spin <= 4; spin++)
        {
            Player.WatchVideo("VideoSpinButton");
            Claim(times: spin == 3 ? 2 : 1);
        }

        Player.Do("net off").Wait(1.5);
        Assert.Contains(Player.Ui(), item => item is { Name: "SpinButton", Pressable: false });
        Player.Do("net on").Wait(3).Tap("SpinButton");
        Assert.Contains(Drawn("Gacha").Coin, (int[])[45, 75, 150, 225]);
        Claim(times: 1);
        Assert.Equal((5, true, false), (Spins, Player.Sees("Come back tomorrow\nfor another spin!"), Player.Sees("SpinButton")));

        Player.Clock(14 * 60 * 60).Wait(1.5);
        Assert.Equal((0, "Free Spin"), (Spins, Player.TextOf("SpinButton")));
        AssertChainIsIdle();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_pays_a_spin_once_whether_or_not_it_was_claimed(bool claimed)
    {
        Player.Tap("SpinButton");
        var expected = Owned.Plus(Drawn("Gacha"));

        if (claimed)
        {
            Player.Until("ClaimButton").Wait(1).Tap("ClaimButton");
        }

        Player.Restart().Start().Wait(3);

        Assert.Equal((expected, 1, false), (Owned, Spins, Player.Sees("GachaPopup")));
    }

    [Fact]
    public void The_tile_counts_down_to_midnight_once_the_spins_are_used_and_calls_again_after_it()
    {
        Player.Call("GachaManager.Ins.SetSpinCount", MaxSpins).Dismiss();
        var now = Player.Get<DateTime>("Clock.Now");
        var toMidnight = now.Date.AddDays(1) - now;

        Assert.Matches($@"^{toMidnight.Hours:00}:\d\d:\d\d$", Player.Wait(1).TextOf("GumballButton"));

        Player.Clock(toMidnight.TotalSeconds + 60).Wait(1);
        Assert.Equal(("Gumball", MaxSpins), (Player.TextOf("GumballButton"), Spins));
    }

    private void Claim(int times)
    {
        Player.Until("ClaimButton").Wait(1.5);
        var drawn = Drawn("Gacha");
        var expected = Owned.Plus(drawn, times);
        Assert.Equal($"{drawn.Coin}", Player.Ui().Last(item => item.Name == "RewardAmount").Text);

        ClaimGreedily(times);

        Player.Wait(3.5);
        Assert.Equal(expected, Owned);
    }
}
