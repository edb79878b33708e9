/*
 * Builds the piggy bank's three views and connects their buttons to the components that run them.
 * The full screen and the notice are popups, while the win panel is a plain page whose controller
 * is handed to the caller. Labels are created empty, and the components write the amounts.
 */
using Pebblix.Services;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The piggy bank's screen, its introduction and its panel on the win screen.</summary>
internal static class PiggyBankLayout
{
    private const string Title = "Piggy Bank";

    public static Node Build()
    {
        // The piggy sits in a group of no size that carries the offset, so its own position stays
        // relative to that spot.
        var node = Popups.FullScreen(Art.BackgroundShop, Title, out var frame,
            Rays(820).At(0, 330),
            Group(0, 0, Icon(Art.Piggy, 520, out var piggy)).At(0, 330),
            Column(22, Savings(out var coins), PiggyBankGauge.Build(720, out var gauge)).On(Surfaces.Card, new Insets(70, 30)).At(0, -110),
            Paragraph("", TextStyles.OnBackdrop.Sized(46), out var explanation, 1000).At(0, -370),
            Row(28,
                Buttons.Blue("+", out var video, 420).WithIcon(Art.Video).WithPrice(Art.Coin, 0, out var bonus)
                    .WithStatus(out var videoStatus).WithSkipTicket().Named("PiggyVideoButton"),
                Buttons.Green("Break", out var smash, 460).WithIcon(Art.Hammer).WithStatus(out var breakStatus).Named("BreakButton"))
                .At(0, -580),
            new Node("VideoCoins").At(0, -420).Add(new BoughtCoinsAnimationController(piggy.Node, piggy.Node), out var videoCoins));
        // Collects the controls for the popup; the video coins' controller is given the piggy's
        // node for both of its places.
        var parts = new PiggyBankPopup.Widgets(piggy, coins, gauge, explanation, breakStatus, videoStatus, bonus, videoCoins);
        node.Named("PiggyBank").Add(new PiggyBankPopup(frame, parts), out var popup);
        video.Clicked += popup.onClickAds;
        // The popup closes as it pays, so the coins start on the button with no band to cover it.
        smash.Clicked += () => AnimationController.LaunchFrom(smash.Node, popup.onClickBuyPiggyBank, cover: false);
        return node;
    }

    public static Node BuildNotice()
    {
        var node = Popups.Framed(Title, out var frame,
            Panel(Surfaces.Patch(Tone.Blue), Popups.ContentWidth, 440).With(Rays(430), Icon(Art.PiggyFull, 380)),
            Paragraph("Every level you win now drops coins into your Piggy Bank. Fill it up, then break it open!", TextStyles.Body, 740),
            Buttons.Green("OK", out var ok).Named("OKButton"))
            .Named("PiggyBankNotice").Add(new PiggyBankNotificationPopup(frame), out var popup);
        // OK closes the notice and opens the piggy bank after 0.4 seconds, whereas the frame's
        // close button only lets the callback run.
        ok.Clicked += popup.OnClickOK;
        return node;
    }

    public static Node BuildWinPanel(out PiggyBankAnimationController controller)
    {
        // The controller's coin paths are fixed places on this panel and end at (60, 215), on a
        // piggy placed at (0, 60), so moving or resizing the piggy means changing those paths too.
        // The panel starts inactive, and the controller's Show does not activate it.
        var panel = Page("PiggyPanel",
            Rays(900).At(0, 60),
            Text(Title, TextStyles.Title).At(0, 700),
            Icon(Art.Piggy, 560).At(0, 60).Out(out var piggy),
            Savings(out var coins).On(Surfaces.Pill, new Insets(44, 14)).At(0, -320).Out(out var count),
            Buttons.Link("Skip", TextStyles.OnBackdrop, out var skip).Named("SkipButton").At(0, -580))
            .Add(new PiggyBankAnimationController(piggy, count, coins), out controller).Inactive();
        // Skipping takes the same way out as the timed end. Finish kills the pending timer and
        // clears the callback before running it, so it runs once per show; the coins were saved
        // when the show began.
        skip.Clicked += controller.Finish;
        return panel;
    }

    /// <summary>
    /// Shared by the screen and the win panel, so a node named PiggyCoins exists in both.
    /// </summary>
    private static Node Savings(out Label coins) =>
        Row(18, Icon(Art.Coin, 104), Text("", TextStyles.Ink(88), out coins).Named("PiggyCoins"));
}
