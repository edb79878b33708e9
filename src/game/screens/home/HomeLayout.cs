using Pebblix.Economy;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The home screen's objects, and the places in which the other areas put theirs.</summary>
public sealed class HomeLayout
{
    public const float TopBarHeight = 170;

    // The top bar's places, spread so that each counter's plus and each button stand equally far from what follows them.
    public const float LivesX = -333;
    public const float CoinsX = 58;
    public const float MailButtonX = 316;
    public const float TopBarY = -10;

    /// <summary>How far below the view's top the top bar's row stands, for popups that show its counters in their places.</summary>
    public const float TopBarRowDepth = TopBarHeight / 2 - TopBarY;

    /// <summary>How far the feature tiles stand from the view's sides. The widest captions stand 22 units out of each side
    /// of their tile, and should still keep clear of the screen's edges.</summary>
    public const float ColumnSide = 44;

    private const float SettingsX = 467;

    private const float WeeklyStripHeight = 140;
    private const float ColumnTop = TopBarHeight + WeeklyStripHeight + 20;

    public HomeLayout(Node livesCounter, Node coinCounter)
    {
        TopBar = Group(View.Width, TopBarHeight,
            livesCounter.At(LivesX, TopBarY),
            coinCounter.At(CoinsX, TopBarY),
            Buttons.Glyph(Tone.Blue, Art.GlyphGear, out var settings).Named("SettingsButton").At(SettingsX, TopBarY));
        SettingsButton = settings;
        MapPage = Page("HomeView",
            LevelMapLayout.Build(out var map),
            WeeklyStrip,
            LeftColumn,
            RightColumn.With(OfferButtons(out var offers)),
            BuildPlayButton(out var playButton).At(Anchor.Bottom, 0, 144));
        (Map, Offers, PlayButton) = (map, offers, playButton);
        Navigation = new NavigationLayout([ShopPage, MapPage, TeamPage, LeaderboardPage]);
        Root = Canvas.Create("HomeScreen", Layers.Screen)
            .With(
                Navigation.Pages,
                Page("TopBar", TopBar.Docked(Anchor.Top)).Add(new LeavesWithPage(MapPage)),
                Navigation.Bar,
                InputShield)
            .Add(new AnimationUIController([TopBar], [Navigation.Tabs]), out var entry);
        EntryAnimation = entry;
    }

    public Node Root { get; }

    public Node TopBar { get; }

    public Button SettingsButton { get; }

    /// <summary>For up to five <see cref="Buttons.Feature"/> tiles; it closes up over inactive ones.</summary>
    public Node LeftColumn { get; } = FeatureColumn("LeftFeatures").Docked(Anchor.TopLeft, ColumnSide, -ColumnTop);

    /// <summary>Like <see cref="LeftColumn"/>. The three <see cref="Offers"/> stand in it already.</summary>
    public Node RightColumn { get; } = FeatureColumn("RightFeatures").Docked(Anchor.TopRight, -ColumnSide, -ColumnTop);

    /// <summary>Under the top bar, as wide as the view. It travels with the map page.</summary>
    public Node WeeklyStrip { get; } = Group(View.Width, WeeklyStripHeight).Named("WeeklyStrip").Docked(Anchor.Top, 0, -TopBarHeight);

    /// <summary>A page reaches from the top of the view to the tab bar and is inactive until it is first shown.</summary>
    /// <remarks>The top bar lies over this page's first <see cref="TopBarHeight"/> units.</remarks>
    public Node ShopPage { get; } = SidePage("ShopPage", Art.BackgroundShop);

    public Node MapPage { get; }

    public Node TeamPage { get; } = SidePage("TeamPage", Art.BackgroundSocial);

    /// <summary>Made inactive again whenever a level starts.</summary>
    public Node LeaderboardPage { get; } = SidePage("LeaderboardPage", Art.BackgroundSocial);

    public NavigationLayout Navigation { get; }

    public LevelMap Map { get; }

    public PlayButtonManager PlayButton { get; }

    public HomeOffers Offers { get; }

    public AnimationUIController EntryAnimation { get; }

    /// <summary>Swallows touches while something plays by itself.</summary>
    public Node InputShield { get; } = Shield().Inactive();

    private static Node FeatureColumn(string name) => Column(36).Named(name).Fixed(170);

    private static Node SidePage(string name, Sprite backdrop) =>
        Page(name, Picture(backdrop, View.Width, View.Height).Named("Backdrop").Docked(Anchor.Top)).Inactive();

    private static Node[] OfferButtons(out HomeOffers offers)
    {
        Node[] buttons =
        [
            Buttons.Feature(Art.Piggy, out var piggy, out _, out var saved).Named("PiggyBankButton"),
            Buttons.Feature(Art.NoAds, out var removeAds, out _, out var removeAdsCaption).Named("RemoveAdsButton"),
            Buttons.Feature(Art.Bundle(1), out var newFriend, out _, out var newFriendCaption).Named("NewFriendButton"),
        ];
        saved.Node.Add(new LiveNumber(saved, () => SaveGameManager.Ins._userData.piggyCoin));
        (removeAdsCaption.Text, newFriendCaption.Text) = ("No Ads", "Offer");
        offers = new HomeOffers(piggy, removeAds, newFriend);
        return buttons;
    }

    private static Node BuildPlayButton(out PlayButtonManager manager) =>
        Buttons.Green("Play", out var play, width: 560, height: 170).Named("HomePlayButton")
            .With(
                Caption("", out var difficulty, width: 250).At(Anchor.Top, 0, 8).Inactive().Out(out var badge),
                ChestTileLayout.PlayButtonKey().At(Anchor.TopRight, -24, -24).Out(out var key))
            .Add(new PlayButtonManager(play, key, badge, difficulty), out manager);
}
