/*
 * Builds the node tree of the menu once, in the constructor, and keeps hold of the few nodes that
 * other code must reach later. Button presses go to the DemoSceneManager instance, except for the
 * single-page leaderboard, which opens through the delegate passed in. The gold counter follows
 * its source, while the score, the level and the mail count are plain labels that change only when
 * something writes to them.
 */
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.SocialDemo.DemoUi;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialDemo;

/// <summary>The advanced demonstration's first screen: the score, the buttons that raise it, and a button for each panel.</summary>
internal sealed class DemoMenuLayout
{
    /// <summary>
    /// Two half-width buttons and the gap between them fill one card: a card 900 wide with a gap of
    /// 20 would give 440 each.
    /// </summary>
    private const float HalfWidth = (CardWidth - Gap) / 2;

    /// <summary>
    /// The two buttons and the badge are made before the page because they are both placed in it
    /// and exposed as properties.
    /// </summary>
    public DemoMenuLayout(GameDataDemo game, Node unreadBadge, Action openSinglePage)
    {
        SettingButton = Command(Tone.Blue, "Account", () => Host.OpenSetting(true), CardWidth).WithIcon(Art.GlyphCloud)
            .With(NotificationDot.Create(NotificationDot.NotificationType.SocialSetupProfile));
        LeaderboardButton = Command(Tone.Purple, "Score Ranks", openSinglePage, HalfWidth)
            .With(NotificationDot.Create(NotificationDot.NotificationType.SocialLeaderboard));
        // The badge starts hidden with an empty label, so whoever fills in MailCount must also
        // activate MailBadge.
        MailBadge = Badge(Tone.Red, "", out var mails, 60).Named("MailBadge").At(Anchor.TopRight, -8, -8).Inactive();
        Root = Page("Menu",
            Backdrop(Art.BackgroundSocial),
            Text("Social screens", TextStyles.Title).At(Anchor.Top, 0, -80),
            Column(32,
                Row(60, Counter(Art.Star, out var level, out _), Gold(game)),
                Card(
                    Row(24, Icon(Art.Trophy, 150), Text("", TextStyles.Ink(130), out var score).Named("ScoreText")),
                    Row(Gap,
                        Command(Tone.Green, "Add Score", () => Host.AddScore(1), HalfWidth),
                        Command(Tone.Green, "Add Team Score", () => Host.AddGuildScore(1), HalfWidth)),
                    Row(Gap,
                        Command(Tone.Orange, "Push Level", () => Host.AddScoreNewLB(), HalfWidth),
                        Command(Tone.Orange, "Push Team", () => Host.AddScoreTeamNewLB(), HalfWidth))),
                Card(
                    SettingButton,
                    Row(Gap, LeaderboardButton, Command(Tone.Purple, "Level Ranks", () => Host.OpenGuildLeaderBoard(true), HalfWidth)),
                    Row(Gap,
                        Command(Tone.Blue, "My Team", () => Host.OpenGuild(), HalfWidth).Named("OpenTeam").With(unreadBadge),
                        Command(Tone.Blue, "Mailbox", () => Host.ShowMailView(), HalfWidth)
                            .With(MailBadge)))).At(0, 70),
            LogPanel().Docked(Anchor.Bottom, 0, 40));
        // Written once from the level at build time, so a later change of CurrentLevel does not
        // show here.
        level.Text = $"Lv {game.CurrentLevel}";
        (ScoreText, MailCount) = (score, mails);
    }

    public Node Root { get; }

    public Node SettingButton { get; }

    public Node LeaderboardButton { get; }

    public Label ScoreText { get; }

    public Node MailBadge { get; }

    public Label MailCount { get; }

    /// <summary>
    /// Looked up at each press, not while the layout is built, so the menu can be made before the
    /// manager that needs its nodes.
    /// </summary>
    private static DemoSceneManager Host => DemoSceneManager.instance;

    /// <summary>A counter that follows the sample gold.</summary>
    public static Node Gold(GameDataDemo game)
    {
        var counter = Counter(Art.Coin, out var gold, out _);
        gold.Node.Named("Gold");
        // LiveNumber is given a function instead of a number, so it can read the current gold
        // again after each payment or refund.
        return counter.Add(new LiveNumber(gold, () => game.CurrentGold));
    }
}
