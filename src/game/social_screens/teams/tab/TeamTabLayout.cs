/*
 * Builds the node tree of the team tab and wires its views together. The constructor makes the
 * popups first, since the pages take them, then the pages, the panels and last the
 * SocialViewManager that switches between them; the properties expose the finished pieces. Tabbed
 * turns pages into a panel with a row of tabs. Teams builds a separate list for the recommended
 * page and for each search page. The popups lie on PopupCanvas, outside the page that carries
 * View.
 */
using Pebblix.Economy;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialScreens;

/// <summary>The team tab with its pages, and the popups that belong to it.</summary>
internal sealed class TeamTabLayout
{
    private const float Width = TeamRowLayout.Width;
    private const float TitleHeight = 160;
    private const float TabsHeight = 132;
    private const string NoConnection = "No internet connection.\nTeams will be back with it.";

    /// <param name="ownCounter">The coin counter of a host without the game's economy, whose donors are not paid.</param>
    public TeamTabLayout(int unlockLevel, Node? ownCounter = null)
    {
        PopupCanvas = TeamPopupLayout.Build(out var popups, out var badges);
        UnreadBadge = ChatLayout.UnreadBadge(out var unreadCount);
        var flights = new Node("DonorReward");
        // GameCounter also puts the DonorReward on flights, so this has to run before the chat
        // below asks flights for it. A host's own counter skips that step, and no DonorReward is
        // added.
        var counter = (ownCounter ?? GameCounter(flights)).Named("TeamCoins").At(Anchor.TopRight, -176, -88);

        var (teams, create, myTeam) = (Recommended(popups.Info), Create(badges), MyTeam(popups.OwnInfo));
        Chat = ChatLayout.Build(flights.Get<DonorReward>(), UnreadBadge, unreadCount, out var askLive, out var askCoin);
        (AskLive, AskCoin) = (askLive, askCoin);
        // Each tabbed panel needs a search page of its own, with separate text and rows: the first
        // goes to players without a team, the second into the team panel.
        Searches = [Search(popups.Info), Search(popups.Info)];
        PaidForms = [create, popups.Edit];

        // The first four arguments are plain nodes, so their order must follow TeamPanels: locked,
        // first join, signing in, offline. Swapped ones would still compile and show the wrong
        // panel.
        var panels = new TeamPanels(
            State("TeamLocked", Art.EmptyLocked, $"Reach Level {unlockLevel} to Join Teams!"),
            FirstJoin(),
            Column(24, Spinner(170), Text("Loading...", TextStyles.OnBackdrop)).Named("TeamSigningIn").Inactive(),
            State("TeamOffline", Art.EmptyOffline, NoConnection),
            Tabbed("NoTeamPanel", ("Join", teams), ("Search", Searches[0]), ("Create", create)),
            Tabbed("TeamPanel", ("Chat", Chat), ("My Team", myTeam), ("Search", Searches[1])));
        // The flag keeps Show from marking the first visit as done, so the introduction comes up
        // until SaveFirstJoin is called elsewhere.
        View = new SocialViewManager(panels, popups, teams, myTeam, Chat) { useFirstJoinPopupSocial = true };
        Page("TeamView",
                Text("Team", TextStyles.Title).At(Anchor.Top, 0, -84),
                counter,
                panels.Unlock, panels.FirstJoin, panels.SigningIn, panels.NoInternet, panels.NoTeam.Node, panels.Team.Node,
                flights)
            .Add(View).Inactive();
    }

    public SocialViewManager View { get; }

    public Node PopupCanvas { get; }

    public Node UnreadBadge { get; }

    public ChatTeamView Chat { get; }

    public AskButtonController AskLive { get; }

    public AskButtonController AskCoin { get; }

    public IReadOnlyList<SearchView> Searches { get; }

    public IReadOnlyList<CreateView> PaidForms { get; }

    private static Node GameCounter(Node flights)
    {
        var counter = CoinsUILayout.Plain(out var coins);
        flights.Add(new DonorReward(coins));
        return counter;
    }

    private static Node State(string name, Sprite picture, string reason) =>
        EmptyState(picture, reason, TextStyles.OnBackdrop, out _).Named(name).Inactive();

    private static Node FirstJoin()
    {
        var panel = Column(30,
                Picture(Art.EmptyTeam, 620, 440),
                Text("Better together!", TextStyles.Big),
                Perk(Art.Heart, "Ask for free lives"),
                Perk(Art.Coin, "Earn coins by helping"),
                Perk(Art.Chat, "Chat with your team"),
                Buttons.Green("Join a Team", out var join, 560).Named("FirstJoinButton"))
            .Fixed(860).On(Surfaces.Card, new Insets(0, 50, 0, 66)).Named("FirstJoinPanel").At(0, -50).Inactive()
            .Add(new JoinATeam(), out var action);
        join.Clicked += action.OnClickJoin;
        return panel;

        static Node Perk(Sprite icon, string words) => Row(24, Icon(icon, 92), Text(words, TextStyles.Body, 480, TextAlign.Left));
    }

    private static GroupViewControllerCanvas Tabbed(string name, params (string Caption, CustomViewCanvas View)[] pages)
    {
        const float Gap = 14;
        var row = Row(Gap).Docked(Anchor.Top, 0, -TitleHeight);
        var panel = Page(name, row).Inactive();
        List<GroupViewCanvasData> tabs = [];
        foreach (var (caption, view) in pages)
        {
            // The width is solved so that n tabs and the n - 1 gaps between them fill the row. If
            // Width were 1000, three tabs would get 1014 / 3 - 14 = 324 each, and 3 * 324 + 2 * 14
            // is 1000 again.
            row.With(Buttons.Tab(caption, out var button, (Width + Gap) / pages.Length - Gap).Named(caption.Replace(" ", "") + "TeamTab")
                .Add(new ItemGroupViewCanvas(view, button), out var tab));
            // Each page starts 160 + 132 = 292 units down, clear of the title and the row of tabs.
            panel.With(view.Node.Stretched(new Insets(0, TitleHeight + TabsHeight, 0, 0)));
            tabs.Add(new(tab));
        }

        panel.Add(new GroupViewControllerCanvas(tabs), out var group);
        return group;
    }

    /// <summary>
    /// The reasons get their wording later, from ExplainIfEmpty and ExplainIfFew, and the empty and
    /// offline nodes start hidden.
    /// </summary>
    private static Node Teams(Sprite whenEmpty, out TeamList list)
    {
        var node = Page("Teams",
            ScrollList(16, out var rows, out var scroll).Stretched(),
            EmptyState(whenEmpty, "", TextStyles.OnBackdrop, out var reason).Inactive().Out(out var empty),
            Text("No internet connection", TextStyles.OnBackdrop).At(Anchor.Bottom, 0, 100).Inactive().Out(out var offline));
        rows.With(ListNote(whenEmpty, "", TextStyles.OnBackdrop, out var note, out var noteReason));
        // The order of these two row layouts matters: TeamList adds rows by index, 0 for a team
        // and 1 for the loading row.
        rows.Add(new UIListViewCustom(rows, TeamRowLayout.Team, TeamRowLayout.Loading), out var items);
        list = new TeamList(items, scroll, empty, reason, offline, note, noteReason);
        return node;
    }

    private static TeamsView Recommended(PopupInfo info)
    {
        var canvas = Teams(Art.EmptyTeam, out var list);
        // IsClearWhenShow makes each opening drop the old rows, so the view asks for the first
        // page again.
        Page("Recommended", canvas).Add(new TeamsView(canvas, list, info) { IsClearWhenShow = true }, out var view);
        return view;
    }

    private static SearchView Search(PopupInfo info)
    {
        var canvas = Page("SearchPage",
            Row(14,
                    Field("Team name", out var input, Width - 244).Named("TeamSearchInput"),
                    Buttons.Glyph(Tone.Red, Art.GlyphClose, out var clear).Named("ClearSearchButton"),
                    Buttons.Glyph(Tone.Green, Art.GlyphSearch, out var search).Named("SearchButton"))
                .Docked(Anchor.Top, 0, -10),
            Teams(Art.EmptySearch, out var list).Stretched(new Insets(0, 140, 0, 0)));
        Page("TeamSearch", canvas).Add(new SearchView(canvas, list, input, info), out var view);
        input.MaxLength = 32;
        input.Submitted += _ => view.Search();
        search.Clicked += view.Search;
        clear.Clicked += view.ClearTextSearch;
        // Clearing the text alone would leave the old results under an empty field, so the same
        // button resets the list as well.
        clear.Clicked += view.ClearAllListGuild;
        return view;
    }

    private static CreateViewPebblix Create(SelectBadgePopup badges)
    {
        // Made before its content, because the form's builder takes this page as an argument.
        var canvas = Page("CreatePage");
        canvas.With(TeamFormLayout.Build(canvas, Width - 120, "Create", out var form)
            .Fixed(Width).On(Surfaces.Card, new Insets(0, 44, 0, 60)).Docked(Anchor.Top, 0, -14));
        Page("TeamCreation", canvas).Add(new CreateViewPebblix(form, badges), out var view);
        return view;
    }

    private static MyTeamView MyTeam(PopupInfo info)
    {
        const float HeaderHeight = 220;
        // The rows begin at 220 + 6 = 226 units, which leaves a gap of 6 below the header.
        var canvas = Page("MyTeamPage",
            ScrollList(14, out var rows, out _).Stretched(new Insets(0, HeaderHeight + 6, 0, 0)),
            Panel(Surfaces.Card, Width, HeaderHeight).Docked(Anchor.Top).With(
                Icon(null, 180, out var badge).At(Anchor.Left, 120, 6),
                PlayerText(out var name, 490, 56).Named("MyTeamName").Docked(Anchor.Left, 228, 44),
                TeamRowLayout.MemberCount(out var count).Docked(Anchor.Left, 228, -30),
                Buttons.Blue("Details", out var details, 240, 112).Named("TeamDetailsButton").Docked(Anchor.Right, -30, 6)));
        var members = TeamRowLayout.Members(rows, Width, Surfaces.Row);
        rows.With(ListNote(Art.EmptyTeam, "", TextStyles.OnBackdrop, out var note, out var reason));
        Page("MyTeam", canvas).Add(new MyTeamView(canvas, new(badge, name, count), members, info, (note, reason)), out var view);
        details.Clicked += view.OnClickDetail;
        return view;
    }
}
