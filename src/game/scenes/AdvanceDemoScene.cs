/*
 * Assembles the demo in three stages: sample data, then layouts, then the managers that work on
 * them. The managers take their views through constructors and initialisers, so the layouts have
 * to exist first. Build finally returns the root nodes, with the managers on nodes of their own
 * and the panels spread over canvases by layer.
 */
using Pebblix.SocialDemo;
using Pebblix.SocialScreens;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;

namespace Pebblix.Assembling;

/// <summary>The game's social screens without the game, on sample data. The game never opens it.</summary>
internal static class AdvanceDemoScene
{
    public static IEnumerable<Node> Build()
    {
        var game = new GameDataDemo { CurrentGold = 1000, CurrentLevel = 25, RecommendedTeamLimit = 50 };
        // The data controller and the team tab need each other: the tab's constructor asks for the
        // chat level, and the controller gets the ask controls only once the tab has made them.
        var data = new DemoDataSocialController(game);
        var tab = new TeamTabLayout(data.GetLevelToShowTeamChat(), DemoMenuLayout.Gold(game));
        (data.askLive, data.askCoin) = (tab.AskLive, tab.AskCoin);
        // The chat controller is created inside the team and later listed through
        // team.ChatController, so both use the same object.
        var team = new SocialGuild(tab.View, new ChatController(tab.Chat));

        // The same layout object supplies the panel here and, further down, the pages and player
        // board that the leaderboard managers work on.
        var boards = new LeaderboardLayout();
        var boardsPanel = DemoPanelLayout.Leaderboards(boards);
        var singlePanel = DemoPanelLayout.SinglePage(out var singlePage);
        var profilePanel = DemoPanelLayout.Profile(out var profile);
        var confirmPanel = DemoPanelLayout.Confirm(out var confirm);
        var (account, mail, loading) = (DemoPanelLayout.Account(), DemoPanelLayout.Mailbox(), SocialDialogLayout.Cover("FullLoadingPanel"));
        // The menu opens the single-page leaderboard through this callback, so singlePanel must be
        // built before it.
        var menu = new DemoMenuLayout(game, tab.UnreadBadge, () => singlePanel.SetActive(true));
        var mailbox = new MailViewControllerPebblix(mail, menu.MailBadge, menu.MailCount);

        var signIn = account.SLoginButtonManager;
        // Both boards are subscribed while the scene is being built, before the managers are
        // placed on nodes, so a later sign-in reaches players first and then teams.
        signIn.SignedIn += boards.Players.AfterSignIn;
        signIn.SignedIn += boards.Teams.AfterSignIn;

        // The team forms explain a refusal through the game's notice.
        var notice = NoticePopupLayout.Build();
        var popups = new PopupController();
        // Registration uses the popup component on the notice node, and that same node is placed
        // on the Popups canvas below; registering alone would not put it in the scene.
        popups.Register(PopupController.PopupName.NoticePopup, notice.Require<GamePopup>());

        // The array order becomes the order of the nodes under Managers.
        Component[] managers =
        [
            new DemoSceneManager(new DemoSceneParts(
                menu.ScoreText, menu.LeaderboardButton, menu.SettingButton,
                account, profilePanel, confirmPanel, boardsPanel, loading, mail, tab.View)),
            popups,
            data,
            signIn,
            new SocialServicesAdvanceManager(SocialTextureData.Load())
            {
                SignIn = signIn,
                Profile = profile,
                Confirm = confirm,
                Leaderboard = singlePage,
            },
            new DataInitLeaderboard(DemoBoards.Players, DemoBoards.Teams, boards.Pages),
            new LeaderboardController(boards.Pages, boards.Players),
            team.ChatController,
            team,
            new SocialGuildManager(team, tab.View),
            new DemoInitEvents(game, tab.PaidForms, tab.Searches, tab.AskLive, tab.AskCoin),
            mailbox,
            new TeamAccountWatch(team, mailbox),
        ];
        // Each manager gets a node named after its runtime type. Panels built above appear on
        // screen only through the canvases listed here, so a new panel must be added to one of
        // them as well.
        return
        [
            new Node("Managers").With(managers.Select(manager => new Node(manager.GetType().Name).Add(manager))),
            Canvas.Create("Screens", Layers.Screen).With(menu.Root, DemoPanelLayout.Team(tab.View, team), boardsPanel, singlePanel),
            tab.PopupCanvas,
            Canvas.Create("Popups", Layers.Popups).With(mail.Node, account.Node, profilePanel, confirmPanel, notice),
            SocialDialogLayout.Covers(),
            Canvas.Create("Loading", Layers.Loading).With(loading),
        ];
    }
}
