/*
 * Builds a row with its text empty, and hands its nodes to the component that later fills and
 * lights them. Build lays out the rail, disc and card, gathers the nodes in CheckPointParts and
 * adds a CustomCheckPointMono, whose Init picks what shows for the row's state. Overlays such as
 * the tick, the padlock and the lights are therefore all built here, whatever state the row will
 * have.
 */
using ORVGameEvent.WeeklyChallenge;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Weekly;

/// <summary>One row of the ladder: a number on a rail, and a card with the reward.</summary>
internal static class CheckPointLayout
{
    /// <summary>
    /// The rail, the poles and the card are placed from this height. Each rail half is 88 high and
    /// centred 44 from the middle, so the two meet behind the number and end at the row's edges;
    /// rows stacked without a gap show one unbroken rail.
    /// </summary>
    private const float Height = 176;
    private const float RailX = -296;
    private const float RailWidth = 22;

    public static Node Build(WeeklySkin skin)
    {
        // The same datum dresses the new disc and card and then goes to the component, so the
        // looks a row starts with and those it switches to come from one set.
        var datum = new CheckPointMonoDatum(Disc(skin.Tone), Disc(Tone.Grey), Surfaces.Raised(Tone.Gold, 36, 8), Surfaces.Row);
        var (lit, unlit) = (new BoxStyle(skin.Tone.Body), new BoxStyle(Palette.SandShade));
        var row = Group(Popups.ContentWidth, Height,
            Panel(unlit, RailWidth, Height / 2, out var upper).At(RailX, Height / 4),
            Panel(unlit, RailWidth, Height / 2, out var lower).At(RailX, -Height / 4),
            Pole(skin).At(RailX, Height / 2 - 6).Out(out var upperPole),
            Pole(skin).At(RailX, 6 - Height / 2).Out(out var lowerPole),
            Icon(Art.Glow, 230).Tinted(Tone.Gold.Body).At(RailX, 0).Out(out var aura),
            Panel(datum.IndexTextBackgroundNormal, 96, 102, out var disc).At(RailX, 0).With(
                Panel(Disc(Tone.Orange), 96, 102).Out(out var discLight),
                Text("", TextStyles.Outlined(Palette.Ink, 48), out var number, 84).At(0, 6)),
            Panel(datum.CheckPointBodyNormal, 570, Height - 22, out var body).At(66, 0).With(
                Panel(Surfaces.OwnRow, 570, Height - 22).Out(out var bodyLight),
                Icon(Art.Glow, 240).Out(out var shine),
                WeeklyWidgets.Reward(108, out var reward).At(0, 14).Add(new CustomCheckPointDisplayedRewardItem(reward), out var item),
                Icon(Art.Check, 104).Named("Claimed").At(0, 4).Out(out var tick),
                Icon(Art.Lock, 76).At(Anchor.Right, -70, 4).Out(out var padlock)),
            Panel(new BoxStyle(Palette.SandShade.WithAlpha(0.4f), 2), 500, 4).At(66, -Height / 2).Out(out var separator));
        var parts = new CheckPointParts
        {
            DoneTickIcon = tick,
            LockIcon = padlock,
            IndexTextBackgroundAura = aura,
            IndexTextBackgroundLight = discLight,
            CheckPointBodyLight = bodyLight,
            CheckPointSeparateLine = separator,
            UpperPole = upperPole,
            LowerPole = lowerPole,
            CheckPointBody = body,
            IndexTextBackground = disc,
            CheckPointIndexText = number,
            RewardItem = item,
        };
        // The shine is the component's transparent layer, which shows on the active row until it
        // is completed. Both rail halves start unlit, and Init swaps their style between the two
        // looks passed here.
        return row.Add(new CustomCheckPointMono(parts, datum, new LadderParts(upper, lower, lit, unlit), shine));
    }

    private static BoxStyle Disc(Tone tone) => Surfaces.Raised(tone, Surfaces.Round, lip: 8);

    /// <summary>
    /// Placed 82 from the middle and 40 high, a pole reaches 14 past the row's edge and so covers
    /// the joint with the next row.
    /// </summary>
    private static Node Pole(WeeklySkin skin) => Panel(Surfaces.Badge(skin.Tone), 40, 40);
}
