/*
 * Builds the node trees of the gumball tile and page and hands their nodes to the components that
 * drive them. Tile creates the GachaManager, which Popup then needs as an argument, so the tile
 * comes first. Popup puts the machine, the buttons and the reveal together, and GachaPopup
 * receives them as its Parts. Most texts start empty and are filled in by those components.
 */
using Molvar.Ads;
using Pebblix.Services;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The gumball machine's tile and its page.</summary>
internal static class GumballLayout
{
    private const int Capsules = 14;
    private const int Bulbs = 7;
    /// <summary>
    /// Bulbs are placed at (index - 3) * 52, which runs from -156 to 156. The row is centred only
    /// because the number of bulbs is odd; 8 would run from -208 to 156.
    /// </summary>
    private const float BulbSpacing = 52;
    /// <summary>
    /// Shared by both spin buttons and the countdown, which lie on top of one another;
    /// GachaPopup.ShowFace leaves one of them active.
    /// </summary>
    private const float ButtonY = -800;

    private const string Rules = "Every capsule holds coins, and\nsome hold a booster too.\n"
        + "You have 5 spins a day, and\nthe last one pays triple!";

    public static GachaManager Tile()
    {
        // The tile starts inactive and appears once the manager finds that the player's level is
        // high enough.
        Buttons.Feature(Art.GumballMachine, out var button, out var icon, out var caption).Named("GumballButton").Inactive()
            .With(RedDot().Out(out var dot))
            .Add(new GachaManager(dot, ChestTileLayout.Jumping(icon.Node), caption), out var manager);
        button.Clicked += manager.OnClickOpenGacha;
        return manager;
    }

    public static Node Popup(GachaManager manager)
    {
        var popup = Popups.FullScreen(Art.BackgroundShop, "", out var frame,
                Icon(Art.Glow, 1200).Tinted(Tone.Purple.Light.WithAlpha(0.8f)).At(0, 280),
                Ribbon(Tone.Purple, "Gumball", out var title, width: 560).At(0, 850).Out(out var ribbon),
                Panel(Surfaces.Smoke, 820, 270).At(0, -540).With(
                    Paragraph("", TextStyles.OnBackdrop.Sized(54), out var caption, 780).At(0, 42),
                    Bar(Tone.Gold, 672, 64, out var fill, out var count).Named("SpinBar").At(0, -78)
                        .Add(new LoadingBarHandler(fill, count), out var bar)),
                Buttons.Green("", out var spin).Named("SpinButton").At(0, ButtonY),
                Buttons.Blue("Spin", out var watch).Named("VideoSpinButton").WithIcon(Art.Video).At(0, ButtonY)
                    .Add(new StatusButton(watch), out var videoSpin).WithSkipTicket(),
                Countdown(out var timeLeft, width: 300).Scaled(1.5f).At(0, ButtonY).Out(out var countDown),
                Machine(out var machine).Scaled(1.12f).At(0, 190),
                Buttons.Glyph(Tone.Blue, Art.GlyphInfo, out var info, 102).Named("InfoButton").At(Anchor.TopLeft, 104, -96),
                Callout(Rules, out var rules).Docked(Anchor.TopLeft, 40, -200))
            .With(Reveal(out var reveal));
        info.Clicked += rules.OnToggle;
        // The ribbon's Box is fetched because ShowFace recolours it for the last spin.
        var parts = new GachaPopup.Parts(ribbon.Require<Box>(), title, machine, caption, bar, spin, videoSpin, countDown, timeLeft, reveal);
        return popup.Add(new GachaPopup(frame, parts, manager)).Add(new ShowHideBanner());
    }

    private static Node Machine(out Gachapon machine)
    {
        // The picture is 1.2 times as wide as the capsule's diameter of two radii, and the one in
        // the chute is 1.2 times as large again.
        const float CapsuleSize = CapsuleGlobe.CapsuleRadius * 2.4f;
        // The list is made at once because the group and the globe must hold the same nodes; a
        // lazy query would build a second set for the globe.
        var capsules = Enumerable.Range(0, Capsules).Select(colour => Icon(Art.Capsule(colour), CapsuleSize)).ToList();
        // Filled through Bulb's out argument as the row of bulbs is built, so slot 0 is the
        // leftmost light, where the running light starts.
        var lights = new Node[Bulbs];
        // Back, capsules, glass and knob are added in this order so that the capsules lie between
        // the back and the glass.
        return Picture(Art.GumballBack, 640, 960).Named("GumballMachine")
            .With(
                Group(0, 0, capsules).At(0, 150).Add(new CapsuleGlobe(capsules), out var globe),
                Picture(Art.GumballGlass, 640, 960),
                Icon(Art.GumballKnob, 160).At(0, -220).Out(out var knob))
            .With(Enumerable.Range(0, Bulbs).Select(index => Bulb(out lights[index]).At((index - Bulbs / 2) * BulbSpacing, -90)))
            .With(Icon(null, CapsuleSize * 1.2f, out var result).At(0, -370).Inactive())
            .Add(new Gachapon(knob, globe, lights, result), out machine);
    }

    /// <summary>
    /// Only the glow with its white core is handed out as the light. The orange base stays visible
    /// when the light is switched off.
    /// </summary>
    private static Node Bulb(out Node light) =>
        Panel(new BoxStyle(Tone.Orange.Shade, Surfaces.Round), 28, 28).With(
            Icon(Art.Glow, 76).With(Panel(new BoxStyle(Color.White, Surfaces.Round), 24, 24)).Out(out light));

    /// <summary>
    /// Inactive until StartAnimationOpenGift shows it. The chest's picture is null and its size 0
    /// because that method sets both for the capsule, and the coin counter's icon is the place
    /// where claimed rewards fly.
    /// </summary>
    private static Node Reveal(out CapsuleReveal reveal) =>
        Page("CapsuleReveal",
                Dimmer(out var cover, depth: 0.96f),
                CoinsUILayout.Plain(out var coins).At(0, 820),
                ChestLayout.WithPrizes(ChestLayout.Chest(null, 0, out var capsule), out var tray),
                ChestLayout.DoubleOrSingle(out var claim))
            .Inactive().Add(new CapsuleReveal(cover, capsule, tray, claim, coins.Icon), out reveal);
}
