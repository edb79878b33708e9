using Pebblix.Screens;
using Pebblix.UiKit;
using static Pebblix.Frame.PopupController;

namespace Pebblix.Assembling;

// The home screen. Other areas put their buttons in HomeScreen's two columns and its weekly strip, and fill its pages.
internal sealed partial class MainScene
{
    private HomeLayout HomeScreen => field ??= new HomeLayout(HomeLives.Node, HomeCoins.Node);

    private HomeView HomeView => field ??= new HomeView(HomeCoins.Text, HomeScreen.Map, HomeScreen.PlayButton, HomeRewards);

    private HomeUIManager HomeUI => field ??= new HomeUIManager(Home, LevelScreen, HomeScreen, HomeView);

    private HomeSettingPopup HomeSettings => field ??= HomeSettingPopupLayout.Build();

    /// <summary>What the way from a won level home passes through.</summary>
    private Curtain Curtain => field ??= BuildCurtain();

    private NewHomeUIManager HomeSession { get; } = new();

    /// <summary>The home screen's pages, and whatever is in them, follow it already.</summary>
    private UIDeviceController BannerRoom { get; } = new();

    private void AssembleScreens()
    {
        HomeScreen.MapPage.Add(HomeView);

        // The manager comes after the screen, so that the screen is awake whenever the manager is enabled.
        Home.With(HomeScreen.Root, new Node(nameof(HomeUIManager)).Add(HomeUI));
        AddManager(new AutoShowController(HomeUI, HomeScreen.InputShield));
        AddManager(HomeSession);
        AddManager(BannerRoom);
        BannerRoom.Follow(HomeScreen.Navigation.Pages);
        BannerRoom.Follow(HomeScreen.Navigation.Bar);
        BannerRoom.Follow(LevelScreen.Parts.AboveBanner);

        AddPopup(PopupName.Setting, HomeSettings.Node);
        AddPopup(PopupName.Rate, RatePopupLayout.Build());
        Overlays.With(PolicyLayout.Build());
    }

    private Curtain BuildCurtain()
    {
        Overlays.With(Canvas.Create(nameof(Curtain), Layers.Curtain).With(Curtain.Build(out var curtain)));
        return curtain;
    }
}
