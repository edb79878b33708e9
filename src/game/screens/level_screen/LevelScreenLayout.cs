/*
 * Builds the level screen's whole node tree and returns its root, while the nodes, labels and
 * components that change during play go out through a LevelScreenParts. Build makes the pieces in
 * the order in which they need each other: the parent of the flying stars, the two bars, the
 * canvas that holds them, the board on its slide, and last the root that stacks the layers. It
 * lays things out without driving them, so texts such as the move count are placeholders to be set
 * through the parts.
 */
using Pebblix.Board;
using Pebblix.Economy;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The level screen: stars, title and coins, then moves and goals, the board, and the boosters above the banner's place.</summary>
internal static class LevelScreenLayout
{
    /// <summary>
    /// The goal panel is 50 wider than this, which leaves 25 at either side of a text of full
    /// width.
    /// </summary>
    public const float GoalRoom = 700;

    /// <summary>As wide as the room between the star counter and the coin.</summary>
    public const float TitleWidth = 300;

    /// <summary>
    /// Shared by the moves panel and the goal panel, which stand at the same height and so line up.
    /// </summary>
    private const float PanelHeight = 220;
    /// <summary>
    /// The board hangs under a plain node instead of a canvas, so its 50 canvas units are turned
    /// into world units.
    /// </summary>
    private const float BoardDrop = 50 / Camera.CanvasUnitsPerWorldUnit;

    /// <summary>Where the balance stands, from the top right corner; the popups that show the balance put theirs over it.</summary>
    public static readonly Vector2 CoinsPlace = new(-185, -70);

    /// <summary>
    /// The order carries over to LevelScreenParts.Compliments, where a higher index means higher
    /// praise.
    /// </summary>
    private static readonly string[] Praise = ["Good!", "Great!", "Amazing!", "Fantastic!"];

    public static Node Coins(out Label value, out Image icon) =>
        Counter(Art.Coin, out value, out icon, CoinsUILayout.Width).At(Anchor.TopRight, CoinsPlace.X, CoinsPlace.Y);

    public static Node Build(out LevelScreenParts parts)
    {
        // Made before the top bar because StarCounter needs it as a parent, and put on the Cheers
        // canvas further down. Put nothing else in it, since StarCounter.Reset despawns its every
        // child.
        var sky = Page("Stars");
        var top = Group(View.Width, 380,
            Counter(Art.Star, out var stars, out var star, 200).Named("StarCounter").At(Anchor.TopLeft, 180, -70)
                .Add(new StarCounter(star.Node, stars, sky), out var starCounter),
            Text("", TextStyles.On(Tone.Blue, 62), out var title, TitleWidth).Named("LevelTitle").At(Anchor.Top, 0, -66),
            Coins(out var coins, out _).Named("LevelCoins"),
            Panel(Surfaces.Card, 220, PanelHeight, out var movesPanel).Named("MovesPanel").At(Anchor.TopLeft, 150, -255).With(
                Text("Moves", TextStyles.Caption.Sized(44), 200).At(0, 66),
                Text("0", TextStyles.On(Tone.Blue, 116), out var moves, 200).Named("Moves").At(0, -18)),
            Panel(Surfaces.Card, GoalRoom + 50, PanelHeight).Named("GoalPanel").At(Anchor.TopRight, -415, -255).With(
                Grid(int.MaxValue, GoalItemLayout.Size, 0).Named("Goals").At(0, 4)
                    .Add(new UIListView(GoalItemLayout.BallGoal), out var goals),
                Text("Link as long as you like", TextStyles.Body, GoalRoom).At(0, 6).Inactive().Out(out var freePlay)));

        var bottom = Group(View.Width, 200,
            BoosterBarLayout.Build(out var boosters).At(-92, 0),
            Buttons.Glyph(Tone.Blue, Art.GlyphGear, out var settings, 124).Named("LevelSettingsButton").At(Anchor.Right, -108, 0));

        var compliments = Array.ConvertAll(Praise, Compliment);
        // The bottom bar is anchored to a page of its own, so it moves down with that page's lower
        // edge when the page grows.
        var hud = Canvas.Create("Hud", Layers.Screen).With(
            top.Named("Top").Docked(Anchor.Top),
            Page("AboveBanner", bottom.Named("Bottom").At(Anchor.Bottom, 0, 262)).Out(out var aboveBanner));
        hud.Add(new AnimationUIController([top], [bottom]), out var dropIn);
        // The drop sits on the board and not on the slide, so a slide-in can bring the outer node
        // to rest at zero.
        var slide = new Node("BoardSlide").With(BoardLayout.Build(out var board).At(0, -BoardDrop));
        var popups = Canvas.Create("LevelPopups", Layers.LevelPopups);
        var tree = new Node("LevelScreen").With(
            Canvas.Create("Landscape", Layers.Backdrop).With(new Node("Background").Stretched().Add(new Image(), out var background)),
            slide,
            hud,
            Canvas.Create("Cheers", Layers.BoardEffects).With(sky).With(compliments.Select(compliment => compliment.Node)),
            popups);

        parts = new LevelScreenParts
        {
            Background = background,
            Board = board,
            BoardSlide = slide,
            Hud = hud,
            Top = top,
            Bottom = bottom,
            AboveBanner = aboveBanner,
            BarDropIn = dropIn,
            Title = title,
            Coins = coins,
            MovesPanel = movesPanel,
            Moves = moves,
            Goals = goals,
            FreePlay = freePlay,
            Stars = starCounter,
            Boosters = boosters,
            Settings = settings,
            Compliments = compliments,
            Popups = popups,
        };
        return tree;
    }

    private static GameCompliment Compliment(string praise)
    {
        var words = Text(praise, TextStyles.Cheer);
        // The node begins inactive and is reached afterwards through the component's Node, as the
        // Cheers canvas does.
        new Node("Compliment").At(Anchor.Top, 0, -600).Inactive().With(words).Add(new GameCompliment(words), out var compliment);
        return compliment;
    }
}
