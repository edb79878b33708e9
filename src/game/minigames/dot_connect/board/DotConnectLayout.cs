/*
 * Builds the bonus level's node tree in code and hands its live pieces to the M06DC component.
 * Template wraps Build, which works from the top bar down to the skip button, because later pieces
 * take components made by earlier ones: the bar needs the stars, coins, moves and goals, and the
 * skip button needs the bar. The out variables carry these references until DotConnectParts
 * gathers them.
 */
using Pebblix.Screens;
using Pebblix.Services;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace MiniGames.M06DC;

/// <summary>The bonus level's screen: the bar of a main level, the board, and the skip button where the boosters would be.</summary>
internal static class DotConnectLayout
{
    /// <summary>
    /// In board units, which the tray converts to canvas units for its frame; the panel sizes below
    /// are canvas units already.
    /// </summary>
    private const float BoardSize = 7;
    /// <summary>
    /// Shared by the moves and goal panels, which also hang at the same height, so their edges line
    /// up.
    /// </summary>
    private const float PanelHeight = 220;

    public static Template Template { get; } = new("DotConnect", Build);

    /// <summary>Unlike most backdrops it lets the pointer through, for the board polls it.</summary>
    public static Node Landscape() =>
        Canvas.Create("BonusLandscape", Layers.Backdrop + 1).With(Page("Background").Add(new Image(Art.BackgroundBonus)));

    public static Node MovesPanel(out CountMovesManager moves) =>
        Panel(Surfaces.Raised(Tone.Orange, Surfaces.Card.Radius, Surfaces.Card.Lip) with { GradientEnd = 0.25f }, 220, PanelHeight).With(
            Text("Moves", TextStyles.On(Tone.Orange, 44), 200).At(0, 66),
            Text("0", TextStyles.On(Tone.Orange, 116), out var number, 200).Named("BonusMoves").At(0, -18))
        .At(Anchor.TopLeft, 150, -255).Add(new CountMovesManager(number), out moves);

    public static Node GoalPanel(Node content) =>
        Panel(Surfaces.Card, LevelScreenLayout.GoalRoom + 50, PanelHeight).At(Anchor.TopRight, -415, -255).With(content.At(0, 4));

    private static Node Build()
    {
        // Made first because the star counter takes it, but added to the canvas last, after the
        // bar and the mission panel.
        var sky = Page("Stars");
        var top = Group(View.Width, 380,
            Counter(Art.Star, out var starText, out var star, 200).Named("BonusStars").At(Anchor.TopLeft, 180, -70)
                .Add(new StarCounter(star.Node, starText, sky), out var stars),
            Text("Bonus Level", TextStyles.On(Tone.Orange, 62), LevelScreenLayout.TitleWidth).Named("BonusTitle").At(Anchor.Top, 0, -66),
            LevelScreenLayout.Coins(out var coinText, out var coin).Named("BonusCoins"),
            MovesPanel(out var moves),
            GoalPanel(Grid(int.MaxValue, GoalItemLayout.Size, 10).Named("BonusGoals")
                .Add(new UIListView(GoalItemLayout.BallGoal), out var goalList).Add(new GoalManager(goalList), out var goals)),
            new Node("StartPart").At(Anchor.Top, 0, -270).Out(out var startPart));
        // Kept outside the top bar, so the intro can move and scale it without disturbing the
        // docked layout. GoalIntro activates it, then hides and empties it.
        var mission = new Node("MovingMission").Inactive();
        // The copy is a callback because no goals exist yet; GoalIntro calls it during play, when
        // OpenLines can be filled.
        top.Add(new IngameUi(stars, coinText, coin.Node, moves, new GoalIntro(mission, () => GoalPanelCopy(goals))), out var bar);

        var bottom = Group(View.Width, 200,
            SkipButton(bar, out var skip),
            Buttons.Glyph(Tone.Blue, Art.GlyphGear, out var settings, 124).Named("LevelSettingsButton").At(Anchor.Right, -108, 0));
        var hud = Canvas.Create("BonusHud", Layers.Screen).With(
            Page("SafeArea",
                top.Docked(Anchor.Top),
                Page("AboveBanner", bottom.At(Anchor.Bottom, 0, 262)).Out(out var aboveBanner))
            .Add(new SafeAreaPanelOnAwake()),
            mission,
            sky);
        var board = DotConnectAssets.Tray(BoardSize, out var ground).With(new Node("Marks").Add(new BoardMarks(), out var marks));

        return new Node().With(Landscape(), board, hud).Add(new M06DC(new DotConnectParts
        {
            Ground = ground,
            Marks = marks,
            Moves = moves,
            Goals = goals,
            Bar = bar,
            Skip = skip,
            Hud = hud.Require<Canvas>(),
            StartPart = startPart,
            AboveBanner = aboveBanner,
            Bottom = bottom,
            Settings = settings,
        }));
    }

    /// <summary>
    /// Shows one icon for each colour, not for each line: open lines of {0: 2, 3: 1} give two
    /// icons. Centring replaces the corner position that GoalPanel sets, since the mission node
    /// does the moving.
    /// </summary>
    private static Node GoalPanelCopy(GoalManager goals) =>
        GoalPanel(Row(30, [.. goals.OpenLines.Keys.Select(id => Icon(Art.Dot(id), 110))])).At(Anchor.Center, 0, 0);

    private static Node SkipButton(IngameUi bar, out SkipBLManager skip)
    {
        var node = Buttons.Green("Skip", out var button, 480, 140).Named("SkipButton")
            .WithIcon(Art.GlyphSkip, out var icon).WithSkipTicket();
        var look = button.Look();
        // The video icon and the price row share the button's content, and both go to
        // SkipBLManager. The price borrows the caption's style to match it.
        look.Content.With(
            Icon(Art.Video, 84).Named("SkipVideo").Out(out var video),
            Row(8, Icon(Art.Coin, 72), Text("", look.Caption.Style, out var price).Named("SkipPrice")).Out(out var coins));
        node.Add(new StatusIconButton(button, icon, Art.GlyphSkip, Art.GlyphSkip), out var status);
        // The ticket mark is found by name, so that name must stay in step with what
        // WithSkipTicket adds.
        return node.Add(new SkipBLManager(bar, coins, video, price, status, node.Find("SkipTicketMark")), out skip);
    }
}
