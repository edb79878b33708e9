/*
 * Builds the node trees of the leaderboards and hands out the components that drive them. The
 * constructor calls Screen once for players and once for teams, then places both results under one
 * header in Root. Screen makes a world page and a country page, wraps them with Layers and joins
 * them to their tabs; List makes the inside of a page, and State the messages that take its place.
 * The static SinglePage methods reuse List and Layers for a lone players' board and need no
 * instance.
 */
using Pebblix.Screens;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialScreens;

/// <summary>The leaderboard tab with its two screens and four pages, and the single-page leaderboard.</summary>
internal sealed class LeaderboardLayout
{
    private const float Width = 1000;
    private const float HeaderHeight = 320;
    private const float TabsHeight = 124;
    private const string NoPlayers = "Nobody is ranked here yet.\nWin a level to be the first!";
    private const string Offline = "No connection.\nThe leaderboard is back as soon as you are.";
    private const string Locked = "Reach Level @level to unlock the leaderboard!";
    private const string NoTeams = "No team is ranked here yet.\nStart one in the Team tab!";
    private const string OnlyPlayer = "Just you so far!\nOther players show up here\nas they win levels.";
    private const string FewPlayers = "That's everyone so far!\nMore join as they win levels.";
    private const string OnlyTeam = "Only your team so far!\nMore join as friends start teams.";
    private const string FewTeams = "That's every team so far!\nMore join as friends start teams.";

    public LeaderboardLayout()
    {
        // Both screens are built before Root, which takes their nodes as children.
        Players = Screen("Players", RankRowLayout.PlayerRow, PlayerTexts, (canvas, list, filter) => new(canvas, list, filter));
        Teams = Screen(
            "Teams", RankRowLayout.TeamRow, TeamTexts, (canvas, list, filter) => new SocialTeamLeaderboardLayerVer2(canvas, list, filter));
        Root = Page("Leaderboards",
            Row(20, Icon(Art.Trophy, 120), Text("Leaderboard", TextStyles.Title)).At(Anchor.Top, 0, -105),
            Tabs(Width, out var screens, "Players", "Teams").At(Anchor.Top, 0, -250),
            Players.Node,
            Teams.Node);
        Screens = screens;
        // The indexes follow the order of the captions given to Tabs: 0 is Players, 1 is Teams.
        screens.Tabs[0].Node.Name = "PlayersBoardTab";
        screens.Tabs[1].Node.Name = "TeamsBoardTab";
    }

    public Node Root { get; }

    public TabBar Screens { get; }

    public LeaderboardViewManager Players { get; }

    public LeaderboardViewManager Teams { get; }

    /// <summary>
    /// Joined anew on each read, players' pages first, and within a screen the world page before
    /// the country page.
    /// </summary>
    public IReadOnlyList<SocialLeaderboardLayerVer2> Pages => [.. Players.listSocialLeaderBoard, .. Teams.listSocialLeaderBoard];

    /// <summary>The single-page leaderboard, hidden, as a page that covers the screen.</summary>
    public static Node SinglePage(out SocialLeaderboardLayer layer)
    {
        // Picks the overload below by its two out arguments, then adds the component whose Hide
        // the close button calls, if the frame has such a button.
        var page = SinglePage(out var frame, out layer).Add(new StateLeaderBoard(layer), out var view);
        frame.CloseButton?.Clicked += view.Hide;
        return page;
    }

    /// <summary>That page without the component that shows and hides it.</summary>
    public static Node SinglePage(out PopupFrame frame, out SocialLeaderboardLayer layer)
    {
        // Layers makes the World and My Country buttons here too, but no tab group is added as in
        // Screen; the layer receives them with the other parts.
        var body = Layers(out var parts, List(RankRowLayout.PlayerRow, PlayerTexts, out var list));
        layer = new SocialLeaderboardLayerPebblix(parts, list);
        // The top inset of 320 keeps the list below the header, and the bottom one leaves the
        // banner's room free.
        body.Stretched(new Insets(0, HeaderHeight, 0, UIDeviceController.BannerRoom));
        return Popups.FullScreen(Art.BackgroundSocial, "Leaderboard", out frame, body).Named("SingleLeaderboard").Add(layer);
    }

    private static ListTexts PlayerTexts => new(NoPlayers, OnlyPlayer, FewPlayers);

    private static ListTexts TeamTexts => new(NoTeams, OnlyTeam, FewTeams);

    private static LeaderboardViewManager Screen(
        string name, Template row, ListTexts texts, Func<Node, RankList, bool, SocialLeaderboardLayerVer2> makePage)
    {
        var world = MakePage("World", filter: false);
        var country = MakePage("Country", filter: true);
        var canvas = Layers(out var parts, world.Node, country.Node);
        // Pairs each page with the button that Layers made for it, so the pages must come first,
        // then the canvas, then the tabs.
        var tabs = new GroupViewControllerCanvas([new(new(world, parts.World)), new(new(country, parts.MyCountry))]);
        parts.Main.Add(tabs);
        var screen = new LeaderboardViewManager(canvas, parts, tabs, [world, country]);
        // The page needs no variable: once the screen component is added, the constructor reaches
        // it through the Node of Players or Teams.
        Page(name + "Screen", canvas).Stretched(new Insets(0, HeaderHeight, 0, 0)).Add(screen);
        return screen;

        SocialLeaderboardLayerVer2 MakePage(string scope, bool filter)
        {
            // The list comes first because makePage needs it. Its name joins scope and screen, as
            // in "WorldPlayers", while the page is called "WorldPage" on both screens.
            var content = List(row, texts, out var list).Named(scope + name);
            Page(scope + "Page", content).Add(makePage(content, list, filter), out var page);
            return page;
        }
    }

    /// <summary>
    /// Stacks the main content, the offline message and the locked message. All three start
    /// inactive, so nothing shows until one of them is switched on through the parts.
    /// </summary>
    private static Node Layers(out LeaderboardParts parts, params IEnumerable<Node> pages)
    {
        var layers = Page("Layers",
            Page("Main",
                    Row(14, Tab("World", "WorldTab", out var world), Tab("My Country", "CountryTab", out var country))
                        .At(Anchor.Top, 0, -54),
                    Page("Pages", pages).Stretched(new Insets(0, TabsHeight, 0, 0)))
                .Inactive().Out(out var main),
            State("LeaderboardOffline", Art.EmptyOffline, Offline, out _).Out(out var offline),
            State("LeaderboardLocked", Art.EmptyLocked, Locked, out var lockedText).Out(out var locked));
        parts = new LeaderboardParts(main, offline, locked, lockedText, world, country);
        return layers;
    }

    private static Node Tab(string caption, string name, out Button button)
    {
        var tab = Buttons.Of(Tone.Cream, caption, out button, 400, 88).Named(name);
        var label = button.Look().Caption.Node;
        // Keeps the caption 50 narrower than the button's 400, at its own height.
        label.Fixed(350, label.Height);
        return tab;
    }

    private static Node List(Template row, ListTexts texts, out RankList list)
    {
        // Loaded and the loading column are siblings, so LoadingLayerLeaderboard can treat them
        // separately; the empty message lies inside Loaded and belongs to the finished state.
        var page = Page("Ranks",
            Page("Loaded",
                    ScrollList(12, out var rows, out _).Stretched(),
                    State("LeaderboardEmpty", Art.EmptyLeaderboard, texts.Empty, out _).Out(out var empty))
                .Out(out var loaded),
            Column(24, Spinner(150), Text("", TextStyles.OnBackdrop, out var notice, Width))
                .Named("LeaderboardLoading").At(0, 80).Out(out var loading));
        // The notes are put into the node that holds the rows, not over it, and go to RankList as
        // a pair in the order alone, few.
        rows.With(
            ListNote(Art.EmptyTeam, texts.Alone, TextStyles.OnBackdrop, out var alone),
            ListNote(Art.EmptyLeaderboard, texts.Few, TextStyles.OnBackdrop, out var few));
        page.Add(new LoadingLayerLeaderboard(loading, notice, loaded), out var loadingLayer);
        list = new RankList(new UIListViewCustom(rows, row, RankRowLayout.Separator), empty, loadingLayer, (alone, few));
        return page;
    }

    /// <summary>
    /// Starts inactive, so whoever receives the node has to switch it on.
    /// </summary>
    private static Node State(string name, Sprite picture, string reason, out Label label) =>
        EmptyState(picture, reason, TextStyles.OnBackdrop, out label).Named(name).At(0, 80).Inactive();

    /// <summary>Why a list is empty, or holds the own row alone, or a few rows.</summary>
    private sealed record ListTexts(string Empty, string Alone, string Few);
}
