using Pebblix.Screens;
using Pebblix.SocialScreens;
using SocialServices.Demo.Advance;

namespace Pebblix.Assembling;

// The team tab, its popups and the mailbox. Team and mail are followed during levels too, so their controllers are managers.
internal sealed partial class MainScene
{
    private void AssembleTeams()
    {
        var tab = new TeamTabLayout(SocialData.GetLevelToShowTeamChat());
        HomeScreen.TeamPage.With(tab.View.Node);
        HomeScreen.Navigation.IconOf(TabType.Guild).With(tab.UnreadBadge);
        Overlays.With(tab.PopupCanvas);
        AddPopup(PopupController.PopupName.JoinATeam, TeamPopupLayout.Invitation());
        HomeUI._socialViewManager = tab.View;
        (SocialData.askLive, SocialData.askCoin) = (tab.AskLive, tab.AskCoin);

        // The tab runs only while its page is the chosen one, so that it never covers another page with its waiting.
        var pages = HomeScreen.Navigation.Controller;
        pages.PageChanged += _ => Tween.Delay(BottomController.SlideSeconds, () =>
        {
            if (pages.currentItem != TabType.Guild)
            {
                tab.View.Hide();
            }
        });

        var team = AddManager(new SocialGuildControllerPebblix(tab.View, AddManager(new ChatController(tab.Chat))));
        AddManager(new SocialGuildManager(team, tab.View));
        AddManager(new PebblixSocialInitEvents(Grants, tab.PaidForms, tab.Searches, tab.AskLive, tab.AskCoin));
        AddManager(new TeamAccountWatch(team, AssembleMailbox()));
    }

    private MailViewControllerPebblix AssembleMailbox()
    {
        PopupCanvas.With(MailboxLayout.Build(out var popup));
        HomeScreen.TopBar.With(MailboxLayout.HomeButton(out var button, out var badge, out var count).At(HomeLayout.MailButtonX, HomeLayout.TopBarY));
        HomeSession._mailPopup = popup;
        button.Clicked += HomeSession.ShowMailPopup;
        return AddManager(new MailViewControllerPebblix(popup, badge, count));
    }
}
