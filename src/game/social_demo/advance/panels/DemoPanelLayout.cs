/*
 * Builds the advanced demonstration's screens by taking ready-made forms and adding components
 * that drive them. Each method lets a layout create the nodes and hand out its frame or parts,
 * adds the panel component to the same node, and then joins the close button to that panel or to
 * DemoSceneManager. Forms that come with a frame use its close button, while the two home pages
 * get a backdrop and a button from Cover.
 */
using Pebblix.SocialScreens;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialDemo;

/// <summary>The game's social screens, each hidden inside its panel of the advanced demonstration.</summary>
internal static class DemoPanelLayout
{
    public static DemoLoginPanel Account()
    {
        // The sign-in button goes into the panel's constructor, so the form has to exist first.
        // The name input is part of the form but is not used here, so it is hidden.
        var popup = LoginPopupLayout.Form(out var frame, out var name, out var signIn);
        name.Node.SetActive(false);
        popup.Add(new PopsOnShow(frame)).Add(new DemoLoginPanel(signIn), out var panel);
        signIn.SetProfileButton?.Clicked += panel.OnSetupProfileClicked;
        frame.CloseButton?.Clicked += panel.OnCloseClicked;
        return panel;
    }

    public static Node Profile(out SocialSetupProfileManager form) =>
        ProfileLayout.Form(out var frame, out form).Add(new PopsOnShow(frame)).Add(new DemoSetProfileLayer(form));

    public static Node Confirm(out SocialConfirmManager manager) =>
        Popups.Frameless(out var frame, Page("Question").Add(new SocialConfirmManager(), out manager))
            .Named("ConfirmPopup").Add(new PopsOnShow(frame)).Add(new DemoConfirmPopup(manager));

    public static MailView Mailbox()
    {
        MailboxLayout.Form(out var frame, out var parts).Add(new PopsOnShow(frame)).Add(new MailView(parts), out var view);
        frame.CloseButton?.Clicked += () => DemoSceneManager.instance.HideMailView();
        return view;
    }

    public static Node SinglePage(out SocialLeaderboardLayer layer)
    {
        var page = LeaderboardLayout.SinglePage(out var frame, out layer).Add(new DemoLeaderboardLayer(layer), out var panel);
        frame.CloseButton?.Clicked += panel.OnCloseButtonClicked;
        return page;
    }

    public static Node Leaderboards(LeaderboardLayout boards)
    {
        var panel = new DemoLeaderboardLayerVer2(boards.Players, boards.Teams, boards.Screens);
        // The page starts inactive, so building it does not show it.
        return Cover(Page("LeaderboardPanel", boards.Root).Inactive(), Anchor.TopRight, -104, panel.OnCloseButtonClicked).Add(panel);
    }

    public static Node Team(SocialViewManager view, SocialGuild team) =>
        Cover(view.Node, Anchor.TopLeft, 104, () => DemoSceneManager.instance.HideGuildView()).Add(new DemoGuildLayer(team));

    /// <summary>Makes a screen of its own of what is a page of the game's home screen.</summary>
    private static Node Cover(Node page, Vector2 closeCorner, float closeX, Action close)
    {
        page.With(
            Page("Behind", Backdrop(Art.BackgroundSocial), Shield()).Out(out var behind),
            Buttons.Close(out var button).At(closeCorner, closeX, -92));
        // The backdrop is added after the page's own children, so it must be moved to first place
        // or it would cover them.
        behind.SetAsFirstSibling();
        button.Clicked += close;
        return page;
    }
}
