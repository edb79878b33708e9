/*
 * Builds the node trees for claiming rewards and for floating them away, and wires their parts
 * into the components that run them. Both panels use one sound table and one reward picture, made
 * by Reward at two sizes. The out parameters carry the created nodes from the layout expressions
 * to the component constructors, so each must be filled before its component is made.
 */
using ORVGameEvent;
using ORVGameEvent.DynamicReward;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.GameEvents;

/// <summary>The panel on which an event's rewards are claimed, and the one on which they then float away.</summary>
public static class EventRewardsLayout
{
    private const float ItemSize = 230;
    private const float FloatingItemSize = 140;
    private const float RewardsY = 40;

    private static readonly GameEventAssetData Sounds = new(new GameEventAudioList(
    [
        new(GameEventClaimAllReward.SoundName, Clips.RewardClaim),
        new(GameEventFloatingRewardItem.SoundName, Clips.RewardFloat),
    ]));

    private static readonly Template Item = new("GE_RewardItem", () =>
        Reward(ItemSize, out var view).Add(new CustomRewardItem(view, RewardCodes.Table)));

    private static readonly Template FloatingItem = new("GE_FloatingRewardItem", () =>
        Reward(FloatingItemSize, out var view).Add(new GameEventFloatingRewardItem(view, RewardCodes.Table)));

    /// <summary>
    /// The caller supplies the marker component, which is attached to the rewards grid.
    /// CustomGameEventDelegate can then find the items below it and stop their bobbing.
    /// </summary>
    public static GameEventClaimAllReward ClaimPanel(CustomRewardItemList items)
    {
        // The rays and the grid share RewardsY so that they stay centred on each other; move both
        // together.
        var panel = Page("ClaimAllReward",
                Dimmer(out _),
                Rays(1100).At(0, RewardsY),
                Ribbon(Tone.Orange, "Congratulations!", out _, 860, 180).At(0, 620).Out(out var title),
                Grid(3, new Vector2(ItemSize, ItemSize * 1.15f), 50).Named("Rewards").At(0, RewardsY).Add(items).Out(out var rewards),
                Buttons.Green("Claim", out var claim).Named("ClaimAllButton").At(0, -570))
            .Add(new CanvasGroup(), out var group);
        // The grid is both the parent of the items and their reward point.
        var parts = new ClaimPanelParts(group, title, claim, RewardParent: rewards, RewardPoint: rewards);
        panel.Add(new GameEventClaimAllReward(parts, RewardCodes.Table, Item) { AssetData = Sounds }, out var component);
        return component;
    }

    /// <summary>
    /// The inner page holds the dimmer and is also handed over as the place for the floating items.
    /// </summary>
    public static Node FloatingPanel() =>
        Page("FloatingRewards", Page("Items", Dimmer(out var overlay)).Out(out var items))
            .Add(new GameEventFloatingReward(items, overlay, FloatingItem) { AssetData = Sounds });

    /// <summary>
    /// Offsets and icons are fractions of the size, so both panels keep the same proportions: at
    /// 230 the loop icon is 115 and the tag 96.6, at 140 they are 70 and 58.8.
    /// </summary>
    private static Node Reward(float size, out RewardView view)
    {
        // Picture and amount start empty; the component that receives the view has to fill them.
        var prize = Prize(null, "", out var icon, out var amount, size).With(
            Icon(Art.GlyphInfinite, size * 0.5f, out var loop).At(0, size * 0.1f),
            Icon(Art.DoubleTag, size * 0.42f, out var tag).At(Anchor.TopRight, -size * 0.1f, -size * 0.14f));
        view = new RewardView(icon, amount, loop, tag);
        return prize;
    }
}
