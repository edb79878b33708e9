/*
 * Fills the home screen's columns and map with the tiles of the gifts, chests, gumball machine and
 * rewards hub, and registers their popups. HomeRewards gathers the managers, tiles and bars of the
 * gifts and chests; it is built on first use, and the home view, the fly-in targets and the
 * mini-games read it too.
 */
using Pebblix.Economy;
using Pebblix.Screens;
using static Pebblix.Frame.PopupController;

namespace Pebblix.Assembling;

// The gifts, the chests, the gumball machine and the rewards hub: their tiles beside the map and their popups.
internal sealed partial class MainScene
{
    private HomeRewards HomeRewards => field ??= BuildHomeRewards();

    /// <summary>
    /// Call it only through the HomeRewards property: each run adds managers and tiles again.
    /// LuckyChestManager takes the gift manager, so that one is created first.
    /// </summary>
    private HomeRewards BuildHomeRewards()
    {
        var gifts = AddManager(new GiftManager());
        var luckyChest = AddManager(new LuckyChestManager(gifts));
        var starChest = ChestTileLayout.StarChest(out var starBar);
        var giftProgress = ChestTileLayout.Gift(gifts, out var giftBar);
        var countdown = ChestTileLayout.KeyHunt(luckyChest, out var chestBar, out var timer);
        HomeScreen.LeftColumn.With(starChest.Node, giftProgress.Node, countdown.Node);
        HomeScreen.MapPage.With(ChestTileLayout.MapKey(timer).Out(out var key), new Node("KeyPlace").At(0, 300).Out(out var keyPlace));
        return new HomeRewards(gifts, giftProgress, giftBar, starChest, starBar, luckyChest, chestBar, countdown, key, keyPlace);
    }

    /// <summary>
    /// The route gets the key and its holder from the play button, a middle point at 120, 60 on the
    /// reward canvas, and the countdown tile.
    /// </summary>
    private KeyRoute BuildKeyRoute()
    {
        var holder = HomeScreen.PlayButton.KeyMark;
        RewardCanvas.With(new Node("KeyFlightMiddle").At(120, 60).Out(out var via));
        return new KeyRoute(holder.Require<KeyShake>().Key, holder, via, HomeRewards.Countdown.Node);
    }

    private void AssembleChests()
    {
        AddPopup(PopupName.RewardChest, SingleChestLayout.Gift(HomeRewards.GiftProgress));
        AddPopup(PopupName.StarChest, SingleChestLayout.StarChest(HomeRewards.StarBar));
        AddPopup(PopupName.ChestRush, LuckyChestLayout.Start(HomeRewards.LuckyChest));
        AddPopup(PopupName.KeyRush, LuckyChestLayout.Found());
        AddPopup(PopupName.KeyLost, LuckyChestLayout.Lost());

        // The popups above have read HomeRewards, so its three tiles are in the left column before
        // this one.
        var gumball = GumballLayout.Tile();
        HomeScreen.LeftColumn.With(gumball.Node);
        AddPopup(PopupName.Gacha, GumballLayout.Popup(gumball));

        var hub = HomeView.m_FreeCashButton = RewardsHubLayout.Tile(HomeView.showPopupFreecash);
        HomeScreen.RightColumn.With(hub.Node);
        AddManager(new FreeCashManager(hub));
        AddPopup(PopupName.Freecash, RewardsHubLayout.Offer());
        // This popup gets a coin animation of its own, aimed at the home counter, apart from those
        // Grants holds.
        AddPopup(PopupName.FreecashLinked, RewardsHubLayout.Linked(BoughtCoins(HomeCoins)));
    }
}
