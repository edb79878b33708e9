/*
 * Builds the lives popup with its heart, its cooldown and one row for each offer, then adds the
 * LivePopup that fills the texts and handles the taps. The title is only a first value, since
 * SwitchPopUp sets it whenever the popup is enabled.
 */
using Pebblix.Services;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The popup that refills lives for coins or for a video.</summary>
public static class LivePopupLayout
{
    public static Node Build(Node level) =>
        Popups.Framed(Config.getMoreLive, out var frame, out var chrome,
                Group(Popups.ContentWidth, 300,
                    Rays(420).Tinted(Tone.Gold.Body),
                    Icon(Art.Heart, 320).With(Text("", TextStyles.On(Tone.Red, 140), out var count, 200).Named("Lives").At(0, 12))),
                Row(44, Text("Next life in", TextStyles.Body), Countdown(out var cooldown, 240)),
                Offer(
                    SaveGameManager.MaximumHeart,
                    Buttons.Green("", out var refill, 400, 130).WithPrice(Art.Coin, LivePopup.m_Coin5Cost).Named("RefillLives")),
                Offer(
                    1,
                    Buttons.Blue(Config.freeCoin, out var watch, 400, 130).WithIcon(Art.Video).Named("WatchForLife")
                        .Add(new StatusButton(watch), out var video).WithSkipTicket()))
            .Named("LivesPopup")
            .Add(new LivePopup(frame, new LivePopup.Parts(chrome.Title, count, cooldown, refill, video), level));

    /// <summary>
    /// The number of lives is only shown here. What a tap gives is set in LivePopup, 1 for the
    /// video and MaximumHeart for the refill, so change both together.
    /// </summary>
    private static Node Offer(int lives, Node button) =>
        Panel(Surfaces.Well, Popups.ContentWidth, 180).With(
            Row(12, Icon(Art.Heart, 130), Text($"+{lives}", TextStyles.Big)).Docked(Anchor.Left, 40),
            button.Docked(Anchor.Right, -28, 2));
}
