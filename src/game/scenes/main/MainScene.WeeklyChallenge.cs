/*
 * Builds the weekly challenge and gives it places at home, in the level and in the shop.
 * AssembleWeeklyChallenge makes the managers and themes, then the event that takes them, registers
 * it with LiveEvents, and finally places the level icon and the offers. One WeeklyDependencies
 * object links the themes, the event and each offer, so pass that instance on and don't create
 * another.
 */
using ORVGameEvent;
using ORVGameEvent.WeeklyChallenge;
using Pebblix.Screens;
using Pebblix.UiKit;
using Pebblix.Weekly;
using WeeklyPopupManager = ORVGameEvent.WeeklyChallenge.PopupManager;

namespace Pebblix.Assembling;

// The weekly challenge: the event itself, which outlasts both trees, and its places at home, in the level and in the shop.
internal sealed partial class MainScene
{
    private void AssembleWeeklyChallenge()
    {
        // The live events read their records as the scene comes alive, and the challenge keeps copies of its own on the way home.
        GameEventJson.PrepareAhead(
            typeof(GameEventConfig), typeof(WeeklyChallengeEventConfig), typeof(IReadOnlyList<WeeklyChallengeEventConfig>)).Forget();
        var dependencies = new WeeklyDependencies();
        var managers = new WeeklyManagers(
            AddManager(new WeeklyPopupManager()),
            AddManager(new DateTimeEventManager()),
            AddManager(new CheckPointManager()),
            new HomeRewardAnimator(WeeklyHomeLayout.RewardOverlay));
        Overlays.With(Canvas.Create("WeeklyRewards", Layers.BoardEffects).Add(managers.HomeRewards));

        // The button's canvas group is kept for WeeklyChallengeHelper, which is created last
        // because it also needs the event and the level's icon helper.
        var homeButton = WeeklyHomeLayout.Host().Add(new CanvasGroup(), out var homeButtonGroup);
        HomeScreen.WeeklyStrip.With(homeButton);
        var themes = WeeklyThemes.Build(dependencies);
        var weekly = AddManager(new WeeklyChallengeGameEvent(WeeklySettings.Config, themes, managers, dependencies)
        {
            InHomeButton = homeButton,
            AssetData = WeeklySettings.Sounds,
        });
        // AddManager has given the event its node by now. The chain runs from left to right, so
        // port is set before ActionDelegate takes it.
        weekly.Node
            .Add(new WeeklyChallengeGameEventActionDelegate(weekly), out var port)
            .Add(new ActionDelegate(port))
            .Add(new TrackingEvent(weekly));
        LiveEvents.AddEvent(weekly);

        LevelScreen.Parts.Top.With(WeeklyLevelLayout.Place(out var levelIcon, out var iconHelper));
        LevelScreen._gameEventNodes.Add(levelIcon);
        AddManager(new WeeklyChallengeHelper(weekly, homeButtonGroup, iconHelper, Tutorials));
        PlaceWeeklyOffers(weekly, dependencies);
    }

    private void PlaceWeeklyOffers(WeeklyChallengeGameEvent weekly, WeeklyDependencies dependencies)
    {
        var atHome = WeeklyOfferLayout.Place(OfferButtonType.InHome, dependencies);
        HomeScreen.RightColumn.With(atHome.Node);
        HomeUI._gameEventNodes.Add(atHome);

        // Append leaves ShopPage.Pages unchanged. With three pages at home, InShop runs five
        // times: for those three, the popup's full page and its compact page below.
        foreach (var page in ShopPage.Pages.Append(ShopPopup.FullPage))
        {
            page.EventOffers.With(InShop());
        }

        // The condition is passed as a function, so it can be asked again as the player advances.
        // With StartOfferLevel at 20, a saved level of 19 fails and 20 passes, provided the event
        // is enabled at home.
        ShopPopup.CompactPage.SetWeeklyChallengeOffer(
            InShop(), () => weekly.IsEnableInHomeUI() && MapProgress.SavedLevel >= weekly.ConfigData.StartOfferLevel);

        // Builds a new node on each call, so that each page holds its own.
        Node InShop() => WeeklyOfferLayout.Place(OfferButtonType.InShop, dependencies).Node;
    }
}
