namespace Pebblix.Journeys;

/// <summary>Base of the journeys through the gifts, the chests, the gumball machine and the rewards hub.</summary>
public abstract class ChestJourney : IDisposable
{
    protected const string Store = "Pebblix.SaveGameManager.Ins";
    protected const string Record = Store + "._userData";

    /// <summary>Long enough for every doubling and fly-in.</summary>
    protected const double Landing = 7;

    protected Player Player { get; } = new(new() { Config = new { FreecashOffer = "", LevelStartShowingGacha = 0, BonusLevel = "" } });

    protected Goods Owned => new(Player.Get<int>(Record + ".coin"), Stock("Hammer"), Stock("Broom"), Stock("Shuffle"), Stock("Fan"));

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Player StartAt(int level) =>
        Player.Until("LoadingBar").Set(Record + ".currentLevel", level)
            .Call(Store + ".setBuyRemoveAds").Call(Store + ".SavePiggyNoti").Start();

    protected Player ComeHomeAt(int level) =>
        Player.Call("HomeUIManager.I.HomeTree.SetActive", false).Set(Record + ".currentLevel", level).Call("HomeUIManager.I.OpenHomeUI");

    /// <summary>What the popup drew.</summary>
    protected Goods Drawn(string popup) => Player.Get<Goods>($"PopupController.instance.m_ListPopup[{popup}].m_DataReward");

    /// <summary>Claims a reward once or doubled, and then tries to claim it again.</summary>
    protected Player ClaimGreedily(int times) => times == 1
        ? Player.Mash("ClaimButton", "ClaimButton", "DoubleButton")
        : Player.WatchVideo("DoubleButton").Wait(0.2).Tap("ClaimButton");

    protected void AssertChainIsIdle()
    {
        Assert.False(Player.Wait(Landing).Dismiss().Get<bool>("AutoShowController.instance.IsPlayAction"));
        Assert.Contains(Player.Ui(), item => item is { Name: "HomePlayButton", Pressable: true });
    }

    private int Stock(string booster) => Player.Ask<int>($"call {Record}.GetBoosterQuan \"{booster}\"");

    /// <summary>Coins and boosters, owned or won.</summary>
    protected sealed record Goods(int Coin = 0, int Hammer = 0, int Broom = 0, int Shuffle = 0, int Fan = 0)
    {
        public Goods Plus(Goods won, int times = 1) => new(
            Coin + won.Coin * times,
            Hammer + won.Hammer * times,
            Broom + won.Broom * times,
            Shuffle + won.Shuffle * times,
            Fan + won.Fan * times);
    }
}
