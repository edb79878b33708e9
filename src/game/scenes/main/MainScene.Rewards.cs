/*
 * Builds the canvas on which rewards fly in, and Grants, whose events tell the counters and shop
 * views to refresh. AssembleRewards collects the places that rewards fly to, at home and in the
 * shop popup, and puts the canvas among the overlays. Other areas may add to the canvas before
 * that, since it exists as soon as the scene object does.
 */
using Pebblix.Economy;
using Pebblix.Screens;
using Pebblix.UiKit;

namespace Pebblix.Assembling;

// The grants and fly-ins of rewards. They play during levels too, so they live outside the home screen's tree.
internal sealed partial class MainScene
{
    private Node RewardCanvas { get; } = Canvas.Create("Rewards", Layers.Rewards);

    /// <summary>The coin counter of the home screen's top bar.</summary>
    private CoinsUI HomeCoins => field ??= CoinsUILayout.Build(out _).Require<CoinsUI>();

    /// <summary>The lives counter of the home screen's top bar.</summary>
    private LivesUI HomeLives => field ??= LivesLayout.Build(out _).Require<LivesUI>();

    /// <summary>
    /// AssembleBoard is the first step to use it, which also builds the shop popup and adds two
    /// coin animations to the reward canvas.
    /// </summary>
    private IAPGameManager Grants =>
        field ??= AddManager(new IAPGameManager(BoughtCoins(HomeCoins), BoughtCoins(ShopPopup.Counters.Coins)));

    private void AssembleRewards()
    {
        Grants.CoinsChanged += AddManager(new PopupUIManager()).updateUICoins;
        var targets = new RewardTargets
        {
            HomeCoins = HomeCoins,
            PopupCoins = ShopPopup.Counters.Coins,
            HomeLives = HomeLives.Heart,
            PopupLives = ShopPopup.Counters.Hearts.Heart,
            PlayButton = HomeScreen.PlayButton.Node,
            HomeBoosters = HomeScreen.Navigation.IconOf(TabType.Home),
            PopupBoosters = ShopPopup.Counters.Boosters,
            StarChest = HomeRewards.StarChest.Node,
            KeyHunt = BuildKeyRoute(),
        };
        Overlays.With(RewardCanvas.With(
            FlyInLayout.Build(targets),
            new Node("BoughtBoosters").Add(new AddBoosterAnimation(BoosterSlot))));
    }

    /// <summary>
    /// Slots carry another booster type, so convert translates it before comparing. First throws
    /// when no slot matches, so each type asked for needs a slot in the level.
    /// </summary>
    private Node BoosterSlot(GameBooster.BoosterType type) =>
        LevelScreen.Parts.Boosters.m_ListNewItemBoosters.First(slot => NewItemBooster.convert(slot.GetTypeBooster()) == type).Node;

    /// <summary>
    /// Each call adds another node to the canvas: Grants makes two, and the linked rewards popup a
    /// third.
    /// </summary>
    private BoughtCoinsAnimationController BoughtCoins(CoinsUI counter)
    {
        RewardCanvas.With(new Node("BoughtCoins").Add(new BoughtCoinsAnimationController(counter.Icon, counter.Icon), out var coins));
        return coins;
    }
}
