/*
 * Wires sign-in, the cloud save, the profile and the leaderboards into the home screen.
 * AssembleSocialScreens adds the managers and popups, hands the main ones to
 * SocialServicesAdvanceManager, then runs the steps for the account button and the leaderboards.
 * They share one SignIn, built on first use, whose SignedIn event reaches both boards. SocialData
 * exists from the start because the team area uses it as well.
 */
using Pebblix.Screens;
using Pebblix.SocialScreens;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;

namespace Pebblix.Assembling;

// Sign-in, the cloud save, the profile and the leaderboards, and what the team screens share with them.
internal sealed partial class MainScene
{
    private DataSocialController SocialData { get; } = new DataSocialControllerPebblix();

    /// <summary>The scene's one sign-in node.</summary>
    private SocialLoginButtonManager SignIn => field ??= BuildSignIn();

    private void AssembleSocialScreens()
    {
        AddManager(new SocialServiceInit(PopupRegistry, HomeUI.ForceUpdateUI));
        AddManager(SocialData);
        // Reading SignIn here builds the login popup, so it joins the popup canvas before the
        // confirm and profile popups.
        AddManager(new AutoLogin(SignIn));
        AddPopup(PopupController.PopupName.ConfirmPopup, SocialDialogLayout.ConfirmPopup(out var confirm));
        AddPopup(PopupController.PopupName.SetProfilePopup, ProfileLayout.Build(out var profile));
        PopupCanvas.With(LeaderboardLayout.SinglePage(out var singlePage));
        Overlays.With(SocialDialogLayout.Covers());
        // Profile, confirm and leaderboard come from the out variables above, so their layouts
        // must be built first.
        AddManager(new SocialServicesAdvanceManager(SocialTextureData.Load())
        {
            SignIn = SignIn,
            Profile = profile,
            Confirm = confirm,
            Leaderboard = singlePage,
        });
        AssembleAccountButton();
        AssembleLeaderboards();
    }

    /// <summary>
    /// Runs once, through SignIn. The popup is hidden on its canvas, but the sign-in component sits
    /// on a node of its own under Managers, so it stays active while the popup is closed.
    /// </summary>
    private SocialLoginButtonManager BuildSignIn()
    {
        AddPopup(PopupController.PopupName.LoginPopup, LoginPopupLayout.Build(out var signIn));
        return AddManager(signIn);
    }

    private void AssembleAccountButton()
    {
        HomeSettings.SLoginButtonManager = SignIn;
        HomeSettings.AccountSlot.With(
            Buttons.Green("Save progress", out var account, Popups.ContentWidth, 124).WithIcon(Art.GlyphCloud).Named("AccountButton")
                .With(SocialSetupProfileManager.CreateDot()));

        // The account opens over the settings, so that its cross leads back to them.
        account.Clicked += () => HomeSettings.OpenOver(HomeUI.OpenLoginPopup);
    }

    private void AssembleLeaderboards()
    {
        var boards = new LeaderboardLayout();
        var ids = SocialBoardSettings.Current;
        // Both managers take the same pages from the one layout.
        AddManager(new DataInitLeaderboard(ids.Players, ids.Teams, boards.Pages));
        AddManager(new LeaderboardController(boards.Pages, boards.Players));
        SignIn.SignedIn += boards.Players.AfterSignIn;
        SignIn.SignedIn += boards.Teams.AfterSignIn;

        var navigation = HomeScreen.Navigation;
        HomeScreen.LeaderboardPage.With(
            boards.Root.Add(new StateLeaderboardLayer(boards.Players, boards.Teams, boards.Screens, navigation.Controller), out var tab));
        // The search for the button starts at the icon and goes up the tree; if it finds none,
        // nothing is subscribed and no error is raised. IsUnlocked is passed as a method, so the
        // dot can ask it again later.
        navigation.IconOf(TabType.LeaderBoard)
            .With(NotificationDot.Create(NotificationDot.NotificationType.SocialLeaderboard, LeaderboardViewManager.IsUnlocked))
            .GetInParent<Button>()?.Clicked += tab.CheckLB;

        // Its backdrop alone, which the team page shares, would take a frame of its first opening to paint.
        Renderer.PaintAhead(HomeScreen.LeaderboardPage, soon: true);
    }
}
