using Pebblix.Economy;
using Pebblix.Screens;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Assembling;

// The gifts and chests beside the map.
internal sealed partial class MainScene
{
    private HomeRewards HomeRewards => field ??= BuildHomeRewards();

    private HomeRewards BuildHomeRewards()
    {
        HomeScreen.LeftColumn.With(
            Buttons.FeatureWithBar(Art.ChestStar, Tone.Gold, out _, out _, out var starBar).Named("StarChestButton")
                .Add(new StarChestManager(), out var starChest),
            Buttons.FeatureWithBar(Art.GiftBox(0), Tone.Green, out _, out _, out var giftBar).Named("GiftButton")
                .Add(new GiftProgressManager(), out var giftProgress),
            Buttons.FeatureWithBar(Art.ChestLucky, Tone.Blue, out _, out _, out var chestBar).Named("KeyHunt")
                .Add(new RushHourUI(), out var countdown).Inactive());
        HomeScreen.MapPage.With(Icon(Art.Key, 260).Named("MapKey").Inactive().Out(out var key), new Node("KeyPlace").Out(out var keyPlace));
        var (gifts, luckyChest) = (AddManager(new GiftManager()), AddManager(new LuckyChestManager()));
        return new HomeRewards(gifts, giftProgress, giftBar, starChest, starBar, luckyChest, chestBar, countdown, key, keyPlace);
    }
}
