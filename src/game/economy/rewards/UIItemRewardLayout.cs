/*
 * Builds the node tree of one reward and attaches the component that drives it: Item gets a plain
 * UIItemReward, FlyingBooster a UIItemBoosterAnim. Both templates share Look, and List fills its
 * grid with Item.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>A reward on a dimmed screen: a glowing picture with its amount, and its name beneath.</summary>
public static class UIItemRewardLayout
{
    public const float Width = 240;
    private const float Height = 320;

    public static Template Item { get; } =
        new("Reward", () => Look(out var body, out var icon, out var name, out var total).Add(new UIItemReward(body, icon, name, total)));

    public static Template FlyingBooster { get; } = new(
        "FlyingBooster",
        () => Look(out var body, out var icon, out var name, out var total).Add(new UIItemBoosterAnim(body, icon, name, total)));

    /// <summary>An empty list of rewards, in centred rows.</summary>
    public static Node List(out UIListView list, int columns = 4) =>
        Grid(columns, new Vector2(Width, Height), 10).Named("Rewards").Add(new UIListView(Item), out list);

    /// <summary>
    /// The two groups have the same size but different movers: a list may place the outer node,
    /// while body, the inner one, is what the item floats. With a single node the two would
    /// overwrite each other's position.
    /// </summary>
    private static Node Look(out Node body, out Image icon, out Label name, out Label total) =>
        Group(Width, Height,
            Group(Width, Height,
                Icon(Art.Glow, 320).Tinted(Tone.Gold.Light.WithAlpha(0.75f)).At(0, 40),
                Icon(null, 200, out icon).At(0, 40),
                Text("", TextStyles.Outlined(Palette.Ink, 70), out total).UpTo(Width).Named("RewardAmount").At(0, -62),
                Text("", TextStyles.Outlined(Palette.Ink, 42), out name).UpTo(Width).Named("RewardName").At(0, -130)).Out(out body));
}
