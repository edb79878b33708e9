/*
 * Assembles the whole basic demonstration on one canvas. The pages are built first and placed
 * inactive in a common container, then SocialUIDemo receives the containers and takes over
 * switching. The tabs and the sign-in card are filled last because their buttons call that shell.
 */
using Pebblix.SocialCore;
using Pebblix.UiKit;
using static Pebblix.SocialDemo.DemoUi;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialDemo;

/// <summary>The basic demonstration: a title, one window at a time, the log and the tab bar.</summary>
internal static class ShellDemoLayout
{
    /// <summary>
    /// Seven tabs of 142 with six gaps of 8 make 1042 in width, so another tab needs narrower ones.
    /// </summary>
    private const float TabWidth = 142;
    private const float TabHeight = 164;

    /// <summary>
    /// Room for the title above, and for the log and the tabs below. The tabs end at 24 + 164 = 188
    /// from the bottom, just under the log, which starts at 204.
    /// </summary>
    private static readonly Insets WindowMargin = new(0, 160, 0, 480);

    public static Node Build(ChatManager serviceChat, ChatManager databaseChat)
    {
        (string Caption, Sprite Icon, Node Window)[] pages =
        [
            ("Profile", Art.Avatar(0), ProfileDemoLayout.Build(out var profile)),
            ("Team", Art.Shield, GuildDemoLayout.Build()),
            ("Chat", Art.Chat, ChatDemoLayout.Build(serviceChat, databaseChat)),
            ("Mail", Art.Mail, MailDemoLayout.Build()),
            ("Ranks", Art.Trophy, LeaderboardDemoLayout.Build()),
            ("Share", Art.Gift, ShareDemoLayout.Invites()),
            ("Friends", Art.Heart, ShareDemoLayout.Friends()),
        ];
        // The windows enter the container in the order of the pages array, and each tab passes its
        // index in that same array. Changing the order of the array moves both together, but a
        // child added to the container by other means would shift the match.
        var canvas = Canvas.Create("SocialDemo", Layers.Screen).With(
            Backdrop(Art.BackgroundSocial),
            Text("Social demo", TextStyles.Title).At(Anchor.Top, 0, -80),
            Page("Windows", pages.Select(page => page.Window.Inactive())).Stretched(WindowMargin).Out(out var windows),
            EmptyState(Art.EmptySearch, "You are signed in. Choose a tab.", TextStyles.OnBackdrop, out _).At(0, 160).Out(out var hint),
            Page("SignInWindow").Stretched(WindowMargin).Out(out var signIn),
            Row(8).Named("Tabs").Docked(Anchor.Bottom, 0, 24).Out(out var tabs),
            Page("TestRun", Dimmer(out _), Column(24, Spinner(170), Text("Making test users...", TextStyles.OnBackdrop)))
                .Inactive().Out(out var testRun),
            LogPanel().Docked(Anchor.Bottom, 0, 204));
        var shell = new SocialUIDemo(tabs, windows, signIn, profile, testRun);
        tabs.With(pages.Select((page, index) => Tab(page.Caption, page.Icon, () => shell.ChangeTab(index))));
        signIn.With(SignInCard(shell));
        // The hint shows while the tabs are visible and no window is open. The condition reads the
        // nodes themselves, so no separate flag has to be kept.
        return canvas.Add(shell).Add(new HintWhile(hint, () => tabs.ActiveSelf && !windows.Children.Any(page => page.ActiveSelf)));
    }

    private static Node Tab(string caption, Sprite icon, Action choose)
    {
        // The caption also names the node, so "Chat" gives "ChatTab".
        var tab = DemoUi.Tab(caption + "Tab", TabWidth, TabHeight, out var button,
            Icon(icon, 96).At(0, 26),
            Text(caption, TextStyles.Small, TabWidth - 8).At(0, -44));
        button.Clicked += choose;
        return tab;
    }

    /// <summary>
    /// The card is built after the shell since each button binds to one of its methods.
    /// </summary>
    private static Node SignInCard(SocialUIDemo shell) =>
        Card(
            Icon(Art.Key, 190),
            Text("Sign in", TextStyles.Big),
            Command(Tone.Green, "Guest", shell.SignInWithGuest, CardWidth),
            Command(Tone.Blue, "Social Network", shell.SignInWithFacebook, CardWidth),
            Command(Tone.Blue, "Device Account", shell.SignInWithApple, CardWidth),
            Command(Tone.Blue, "Game Service", shell.SignInWithGameCenter, CardWidth),
            Command(Tone.Purple, "Last Used", shell.SignInWithLast, CardWidth),
            Command(Tone.Orange, "Make Test Users", shell.AutoCreateAndPushLeaderboard, CardWidth));
}
