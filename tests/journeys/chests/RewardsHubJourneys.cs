namespace Pebblix.Journeys;

/// <summary>The rewards hub, from its offer over the partner's page to its coins.</summary>
public sealed class RewardsHubJourneys : ChestJourney
{
    private const int Level = 12;
    private const string Hub = "FreeCashManager.I";

    public RewardsHubJourneys()
    {
        Player.Options = Player.Options with { Config = new { BonusLevel = "" } };
        StartAt(Level).Until("FreeCashPopup").Wait(1);
    }

    [Fact]
    public void The_offer_opens_by_itself_twice_in_a_run_five_arrivals_apart()
    {
        Player.Dismiss();

        var offered = Enumerable.Range(1, 11).Where(_ => ComeHomeAt(Level).Ask<string[]>("dismiss").Contains("FreeCashPopup"));

        Assert.Equal([5], offered);
        AssertChainIsIdle();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_confirmed_link_is_reported_once_and_pays_once_even_if_the_claim_cannot_be_written(bool quitsOffline)
    {
        var expected = Owned.Plus(new(Coin: 500));
        Player.Set("AdsManager.GAID", "a&b c").Mash("LinkButton", "LinkButton").Wait(1).Dismiss();
        var link = Assert.Single(Player.Get<string[]>("Device.Host.OpenedUrls"));
        Assert.Matches(@"&click_id=cl_\d+_[0-9a-f]{8}&sub2=auto_show&gaid=a%26b%20c&account_id=\w+&sub3=incent&ticket=\w+$", link);

        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        browser.Send(new(HttpMethod.Post, link)).EnsureSuccessStatusCode();
        Player.Call("BackendClient.Current.PingAsync").Wait(1);
        Assert.False(Player.Sees("RewardHubButton"));

        ComeHomeAt(Level).Until("FreeCashLinkedPopup").Wait(1).Do(quitsOffline ? "net off" : "net on").Mash("ClaimButton", "ClaimButton");
        var reports = Player.Events().Select(logged => logged.Name);
        string[] funnel = ["freecash_offer_show", "freecash_offer_click", "ad_revenue_addition", "freecash_offer_linked"];
        Assert.Equal(funnel, reports.Where(funnel.Contains));
        if (!quitsOffline)
        {
            AssertChainIsIdle();
        }

        Assert.DoesNotContain("FreeCashLinkedPopup", Player.Restart().Start().Wait(3).Ask<string[]>("dismiss"));
        Assert.Equal((expected, true), (Owned, Player.Get<bool>(Hub + "._claimWritten")));
        Assert.DoesNotContain(Player.Events(), logged => logged.Name == "ad_revenue_addition");
    }

    [Fact]
    public void A_link_that_could_not_be_opened_says_so_and_one_that_came_back_is_pending_across_restarts()
    {
        Player.Do("net off").Tap("LinkButton").Until("NoticePopup").Do("net on").Dismiss().Wait(4);
        Assert.Equal("Reward Hub", Player.Do("open pebblix://hub?fc-link=false").Wait(1).TextOf("RewardHubButton"));

        Assert.Equal("Pending...", Player.Do("open pebblix://hub?fc-link=true").Wait(1).TextOf("RewardHubButton"));
        Assert.Equal(("Pending...", false), (Player.Restart().Start().Wait(3).TextOf("RewardHubButton"), Player.Sees("FreeCashPopup")));
    }
}
