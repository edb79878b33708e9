/*
 * Builds each popup in two steps: Framed puts the content under the banner with the shared frame,
 * colours, entrance and close button, and Hosting adds the popup's own component and its sound.
 * The components receive the controls they drive through the constructor, so the content has to be
 * built before them. Texts and pictures come from the skin, and the offer's rewards from
 * WeeklySettings.
 */
using ORVGameEvent;
using ORVGameEvent.DynamicReward;
using ORVGameEvent.WeeklyChallenge;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Weekly;

/// <summary>The three weekly popups, each under its theme's banner.</summary>
internal static class WeeklyPopupLayout
{
    private const float Width = Popups.ContentWidth;

    /// <summary>
    /// The ladder's scroll list starts empty; MainPopup gets it together with the check point
    /// dependency.
    /// </summary>
    public static Node Main(WeeklySkin skin, CheckPointManagerDependency checkPoints) =>
        Framed(skin, $"{skin.Title} Hunt",
                WeeklyWidgets.Progress(skin, Width, out var progress),
                Panel(Surfaces.Well, Width, 720).With(ScrollList(0, out _, out var ladder).Stretched()))
            .Hosting(new MainPopup(ladder, progress, checkPoints), AudioID.StartMainPopup);

    public static Node Notification(WeeklySkin skin) =>
        Framed(skin, "Weekly Challenge",
                Text($"Collect {skin.PluralTitle}!", TextStyles.Big, Width),
                Paragraph("Find them on the dots and win levels to climb a ladder of rewards.", TextStyles.Body, Width - 60),
                Buttons.Green("Continue", out var proceed).Named("WeeklyContinue"))
            .Hosting(new NotificationPopup(proceed), AudioID.StartNotificationPopup);

    /// <summary>
    /// The row of pictures and OfferPopup read the same OfferPack, so a change to the pack reaches
    /// both.
    /// </summary>
    public static Node Offer(WeeklySkin skin) =>
        Framed(skin, "Weekly Offer",
                Text($"Collect {skin.PluralTitle} twice as fast!", TextStyles.Body, Width),
                Row(70, WeeklySettings.OfferPack.Select(PackItem)).Fixed(Width).On(Surfaces.Well, new Insets(0, 36, 0, 60)),
                Buttons.Green("Free", out _).Named("WeeklyTakeOffer").Add(new GameEventIAPButton("weekly_offer"), out var take))
            .Hosting(new OfferPopup(take, WeeklySettings.OfferPack), AudioID.StartOfferPopup);

    private static Node PackItem(RewardData reward)
    {
        var node = WeeklyWidgets.Reward(160, out var parts)
            .With(Countdown(out var time, width: 170).At(Anchor.Bottom, 8, 0).Out(out var clock))
            .Add(new CheckPointDisplayedRewardItem(parts, time, clock), out var item);
        // The pack is fixed, so an item is filled as it is built, unlike a ladder row, which waits
        // for its Init.
        item.InitUI(reward);
        return node;
    }

    private static Node Framed(WeeklySkin skin, string title, params IEnumerable<Node> content)
    {
        // The picture takes 326 of the 350 units, which leaves a strip of 24 under it for the
        // timer to hang over. The timer is discarded here because it is already a component of its
        // own node.
        var banner = Group(Width, 350,
            Picture(skin.Banner, Width, 326).Docked(Anchor.Top),
            WeeklyWidgets.Timer(out _).At(Anchor.Bottom, 10, 20));
        var popup = Popups.Framed(title, out var frame, out var chrome, [banner, .. content]);
        chrome.Paint(skin.Tone, skin.Ribbon);
        // The entrance moves the frame's panel, or the whole popup where the frame has none.
        return popup.Add(new AnimationOnStart(frame.Panel ?? popup, frame.Parts)).Add(new ClosePopupHelper(frame.CloseButton));
    }

    /// <summary>
    /// Returns the node it was given, so a layout can end its chain with it; the popup and the
    /// sound sit on the outermost node.
    /// </summary>
    private static Node Hosting(this Node node, WeeklyPopup popup, AudioID sound) => node.Add(popup).Add(new AudioEvent(sound));
}
