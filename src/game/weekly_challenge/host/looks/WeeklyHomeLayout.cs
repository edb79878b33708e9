/*
 * Builds the nodes of the home screen and leaves the choice of what shows to the components added
 * to them. Host gives an inactive page with an empty button, MainButton gives the themed panel to
 * go in it, and RewardOverlay holds the flying object and the spare reward, both inactive until
 * the animation needs them.
 */
using ORVGameEvent.WeeklyChallenge;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Weekly;

/// <summary>The challenge on the home screen: its place in the strip, its panel, and the overlay of its animation.</summary>
internal static class WeeklyHomeLayout
{
    private const float Width = 800;
    private const float Height = 104;

    /// <summary>
    /// HomeRewardPanel.Init takes 500 off the object's current height, so the 440 set here gives a
    /// resting place at y -60. Changing either number moves the object's start, and Init counts on
    /// the object still standing at 440.
    /// </summary>
    public static readonly Template RewardOverlay = new("WeeklyHomeReward", () =>
        Page("Overlay",
                Icon(null, 120, out var picture).Named("WeeklyFlyingObject").At(0, 440).Inactive()
                    .With(Text("", TextStyles.Amount, out var count).Named("WeeklyGain").At(Anchor.Bottom, 0, -20))
                    .Add(new ObjectIcon(picture, count), out var objectIcon),
                WeeklyWidgets.Reward(WeeklyWidgets.BarRewardSize, out var parts).Inactive()
                    .Add(new CustomProgressDisplayedRewardItem(parts), out var spare))
            .Add(new HomeRewardPanel(objectIcon, spare, WeeklyWidgets.Burst)));

    /// <summary>The empty button into which the event puts each season's panel.</summary>
    public static Node Host()
    {
        var button = new Button();
        var node = Group(Width, Height).Named("WeeklyButton").At(0, 10);
        return Page("WeeklyChallenge", node.Add(button).Add(new PressFeel(button, node)).Add(new TapButtonSoundAndVibrate())).Inactive();
    }

    /// <summary>
    /// Builds the progress and the message side by side in one node, so that HomeButton can switch
    /// between them without building anything.
    /// </summary>
    public static Node MainButton(WeeklySkin skin)
    {
        var available = WeeklyWidgets.Progress(skin, Width - 30, out var progress).At(0, 4);
        var unavailable = Panel(Surfaces.DarkPill, 560, Height).With(
            Icon(skin.Object, 120).At(Anchor.Left, 30, 2),
            Paragraph("", TextStyles.Caption, out var message, 450).Named("WeeklyMessage").At(36, 2));
        // The timer is centred 56 below the middle of a panel 104 high, so it straddles the lower
        // edge. The offline caption has the same spot, and the two would overlap if both were
        // shown.
        var timerGroup = WeeklyWidgets.Timer(out var timer, height: 48).At(10, -56);
        var offline = Caption(Constant.NoInternet, out _, 290).Named("WeeklyOffline").At(10, -56)
            .With(Icon(Art.WifiOff, 72).At(Anchor.Left));
        // The card's Box goes into the parts and, below, onto the node itself, so what HomeButton
        // does to it shows on this panel.
        var parts = new HomeButtonParts(timerGroup, offline, available, unavailable, message, new Box(Surfaces.Card));
        return Group(Width, Height, available, unavailable, timerGroup, offline)
            .Add(parts.BackGroundBoxUI)
            .Add(new HomeButton(parts, progress, timer));
    }
}
