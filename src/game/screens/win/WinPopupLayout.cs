/*
 * Builds the node trees of the two win popups, collects the parts that each popup animates, and
 * connects the buttons to its claim methods. Build makes the popup with the multiplier row, and
 * BuildOlder the one that feeds the piggy bank. Number labels start blank or at zero because the
 * popups fill them in Open.
 */
using Pebblix.Economy;
using Pebblix.Services;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The two win popups.</summary>
internal static class WinPopupLayout
{
    /// <summary>
    /// WinPopupNoPiggyBank lights these by index against its five FireworkTimes, so the two lists
    /// must keep the same length and order. A missing place would make that loop run past the end
    /// of the array.
    /// </summary>
    private static readonly (float X, float Y, Tone Tone)[] Fireworks =
        [(-330, 720, Tone.Gold), (340, 660, Tone.Red), (-380, 270, Tone.Blue), (380, 230, Tone.Green), (30, 800, Tone.Purple)];

    public static Node Build(GameUIManager screen, Curtain curtain, HomeUIManager home)
    {
        // Made as an array because the same nodes serve twice: as children of the main page and,
        // through the parts, as what the popup lights and stops.
        var fireworks = Array.ConvertAll(Fireworks, place => Firework(place.Tone).At(place.X, place.Y));
        // The label group, the multiplier row and the button column are separate nodes because the
        // popup pops them in one after another, at 0.4, 1 and 1.2 s.
        var main = Page("Main", fireworks).With(
            Group(900, 760,
                Rays(860).At(0, -70).Out(out var rays),
                Icon(Art.Star, 400).At(0, -60),
                Text("", TextStyles.Amount.Sized(130), out var stars, 400).Named("StarsEarned").At(0, -270),
                Ribbon(Tone.Orange, "Level Complete!", out _, 820, 180).At(0, 280))
                .At(0, 330).Out(out var labelPart),
            MultiplierBar.Build(out var multiplier).At(0, -150),
            Column(18,
                Buttons.Green("Get", out var video, 640, 170).WithIcon(Art.Video).WithPrice(Art.Star, 0, out var multiplied)
                    .Named("MultiplyButton").WithStatus(out var videoStatus).WithSkipTicket(isOnce: true),
                Buttons.Link("No, thanks", TextStyles.OnBackdrop, out var plain).Named("ClaimButton"))
                .At(0, -490).Out(out var buttonPart));
        // The count-up sits on the price label's own node. The popup writes that label as the
        // arrow moves, and plays the count on it after a video claim.
        multiplied.Node.Named("MultipliedStars").Add(new IncreasingTextAnim(multiplied), out var countUp);
        // The piggy bank's panel and the main page share one frame; the popup's Open decides
        // whether the panel plays first.
        var node = Popups.Frameless(out var frame, PiggyBankLayout.BuildWinPanel(out var piggy), main);
        var parts = new WinPopupParts
        {
            PiggyPanel = piggy,
            MainPanel = main,
            LabelPart = labelPart,
            GachaPart = multiplier.Node,
            ButtonPart = buttonPart,
            Stars = stars,
            MultipliedStars = multiplied,
            CountUp = countUp,
            Multiplier = multiplier,
            VideoButton = videoStatus,
            Fireworks = fireworks,
            Rays = rays.Require<Spin>(),
        };
        // The popup must exist before the buttons can be given its handlers.
        node.Named("Win").Add(new WinPopupNoPiggyBank(frame, parts, screen, curtain, home), out var popup);
        video.Clicked += popup.onClickClaimAds;
        plain.Clicked += popup.onClickNoThanks;
        return node;
    }

    public static Node BuildOlder(GameUIManager screen)
    {
        // The "Stars" node lies at (0, 340), on top of the star icon, so the stars that WinPopup
        // spawns at that node's position seem to come out of the icon.
        // StarLeaderBoardAnimationController sits on the same node and spawns its own stars there
        // too.
        var node = Popups.Frameless(out var frame,
            Rays(640).At(0, 330),
            Ribbon(Tone.Orange, "Level Complete!", out _, 820, 180).At(0, 640),
            Icon(Art.Trophy, 130).At(Anchor.TopRight, -110, -110).Out(out var trophy),
            Icon(Art.Star, 280).At(0, 340).Out(out var star),
            Text("", TextStyles.Amount.Sized(110), out var stars, 400).Named("StarsEarned").At(0, 180),
            Icon(Art.Piggy, 300).At(0, -60).Out(out var piggy),
            Row(0, Bar(Tone.Gold, 560, 60, out var savings)).On(Surfaces.Pill, new Insets(8, 8)).At(0, -250),
            Buttons.Green("Get x2", out var video).WithIcon(Art.Video).Named("MultiplyButton")
                .WithStatus(out var status).WithSkipTicket(isOnce: true).At(0, -420),
            Buttons.Blue("Claim", out var plain, 420, 130).Named("ClaimButton").At(0, -600),
            new Node("Stars").At(0, 340).Add(new StarLeaderBoardAnimationController(star, trophy)).Out(out var starParent))
            .Named("OlderWin");
        node.Add(new WinPopup(frame, new WinPopup.Widgets(stars, starParent, piggy, savings, status), screen), out var popup);
        video.Clicked += popup.onClickClaimX2;
        plain.Clicked += popup.onClickClaim;
        return node;
    }

    /// <summary>
    /// Starts inactive and goes off when the popup activates it. It loops, so it keeps bursting
    /// until the popup stops the emitter or hides the node. A spark lives 1.3 s at most against a
    /// Duration of 1.9 s, so one burst has faded before the next.
    /// </summary>
    private static Node Firework(Tone tone) => new Node("Firework").Inactive().Add(new ParticleEmitter(new ParticleStyle(Art.Sparkle)
    {
        Burst = 34,
        Duration = 1.9f,
        Loop = true,
        Lifetime = (0.8f, 1.3f),
        Speed = (420, 820),
        Drag = 3,
        Gravity = 260,
        Size = (44, 84),
        Spin = (-200, 200),
        SizeOverLife = ParticleStyle.Twinkle,
        Colors = [tone.Light, tone.Body, Color.White],
    }));
}
