/*
 * Assembles the home screen's navigation and wires it together. A tap on a tab or a sideways drag
 * over the pages reaches the BottomController, which slides the strip and raises PageChanged; the
 * BottomPanel listens to that and raises the matching tab. Pages, dividers and tabs are all
 * matched by position to TabType, so a new page needs a change in each of these lists and in the
 * widths.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The strip of pages and the tab bar under it, above the room for the banner.</summary>
public sealed class NavigationLayout
{
    private const float BarHeight = 156;
    /// <summary>
    /// Four tabs share the width, one for each TabType.
    /// </summary>
    private const float TabWidth = View.Width / 4;

    // The bar's colour fills the banner's room, with some to spare for the bounce as the bar comes in.
    private const float Skirt = UIDeviceController.BannerRoom + 40;

    /// <summary>
    /// Filled by Tab while the constructor runs.
    /// </summary>
    private readonly Dictionary<TabType, Node> _icons = [];

    /// <param name="pages">In the order of <see cref="TabType"/>.</param>
    public NavigationLayout(IReadOnlyList<Node> pages)
    {
        var strip = Page("Strip", pages);
        foreach (var (index, page) in pages.Index())
        {
            // Home, with index 1, lands at 0, Shop one screen to the left, and the last page two
            // screens to the right.
            page.AnchoredPosition = new Vector2(BottomController.PlaceOf((TabType)index), 0);
        }

        Controller = new BottomController(strip, pages);
        Manager = new BottomManager(Controller);
        // The bottom inset keeps the pages clear of both the tab bar and the banner.
        Pages = Page("Pages", strip).Stretched(new Insets(0, 0, 0, UIDeviceController.BannerRoom + BarHeight))
            .Add(Controller).Add(Manager).Add(new SwipingPagesController(Controller));

        // The dividers stand on the three borders between the four tabs, from left to right as
        // BottomPanel expects.
        Node[] dividers = [Divider(-TabWidth), Divider(0), Divider(TabWidth)];
        Node[] tabs =
        [
            Tab(TabType.Shop, Art.Shop, "Shop"),
            Tab(TabType.Home, Art.Home, "Home"),
            Tab(TabType.Guild, Art.Shield, "Team"),
            Tab(TabType.LeaderBoard, Art.Trophy, "Leaderboard"),
        ];
        TabLook = new BottomPanel([.. tabs.Select(tab => tab.Require<MovingBaseAnim>())], dividers);
        // Taps, swipes and BottomManager all end in setCurrentItem, so this one link keeps the
        // raised tab in step with the page.
        Controller.PageChanged += TabLook.SnapTo;
        // The skirt is added after the tabs to cover the feet of their raised panels, which at 232
        // high reach 38 below the bar when up and 68 when lowered.
        Tabs = Group(View.Width, BarHeight,
                Panel(new BoxStyle(Palette.Navy), View.Width, BarHeight + Skirt).Docked(Anchor.Top).Add(new PointerEvents()),
                Panel(new BoxStyle(Color.Hex(0x5f8bea)), View.Width, 8).Docked(Anchor.Top))
            .With(dividers).With(tabs)
            .With(Panel(new BoxStyle(Color.Hex(0x1f3886)), View.Width, Skirt).Docked(Anchor.Top, 0, -BarHeight))
            .Named("Tabs").Add(TabLook);
        Bar = Group(View.Width, BarHeight, Tabs).Named("TabBar").Docked(Anchor.Bottom, 0, UIDeviceController.BannerRoom);
    }

    public Node Pages { get; }

    /// <summary>Holds the place of <see cref="Tabs"/>, which slide into it.</summary>
    public Node Bar { get; }

    public Node Tabs { get; }

    public BottomController Controller { get; }

    public BottomPanel TabLook { get; }

    public BottomManager Manager { get; }

    /// <summary>A tab's picture, on which a red dot can be put.</summary>
    public Node IconOf(TabType tab) => _icons[tab];

    private static Node Divider(float x) => Panel(new BoxStyle(Palette.Ink.WithAlpha(0.35f), Surfaces.Round), 5, 96).At(x, -4);

    private Node Tab(TabType type, Sprite sprite, string title)
    {
        var raised = new BoxStyle(Tone.Blue.Body, 36) { Top = Tone.Blue.Light, GradientEnd = 0.5f };
        var face = Group(TabWidth, BarHeight,
            Panel(raised, TabWidth - 4, BarHeight + 76, out var top).At(0, MovingBaseAnim.LoweredTopY),
            Icon(sprite, 136).Scaled(MovingBaseAnim.LoweredScale).Out(out var icon),
            Text(title, TextStyles.On(Tone.Blue, 42), out var ribbon, TabWidth - 48).At(0, -42));
        // Invisible at first, as a lowered tab is; BottomPanel raises Home once it is created.
        top.Alpha = ribbon.Alpha = 0;
        _icons[type] = icon;
        // Centres the four tabs on the bar: index 0 stands at -1.5 tab widths and index 3 at 1.5.
        var tab = face.Named(title + "Tab").At(((int)type - 1.5f) * TabWidth, 0)
            .Add(new Button(), out var button).Add(new TapButtonSoundAndVibrate()).Add(new MovingBaseAnim(top, ribbon, icon));
        button.Clicked += () => Controller.setCurrentItem(type);
        return tab;
    }
}
