/*
 * Builds the star chest, gift and key hunt tiles, and the key pictures for the map and the play
 * button. Each tile method creates a feature button with a progress bar, adds the component that
 * runs the feature to the tile's node, and connects the button's click to it. It returns that
 * component and hands out the bar, so the caller can feed the progress without searching the tree.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The tiles of the gift, the star chest and the key hunt beside the map, and the hunt's two keys.</summary>
internal static class ChestTileLayout
{
    public static StarChestManager StarChest(out LoadingBarHandler bar)
    {
        var tile = Buttons.FeatureWithBar(Art.ChestStar, Tone.Gold, out var button, out var icon, out bar).Named("StarChestButton")
            .With(RedDot().Out(out var dot).Inactive(), Beside(Callout("Collect 100 stars\nto open the Star Chest", out var tip)));
        // The icon and the red dot get a jump animation each, so they can move independently.
        tile.Add(new StarChestManager(new(Jumping(icon.Node), bar, Jumping(dot), tip)), out var chest);
        button.Clicked += chest.OnClickOpenStarChest;
        return chest;
    }

    public static GiftProgressManager Gift(GiftManager gifts, out LoadingBarHandler bar)
    {
        // The "+1" starts fully transparent: it is in the tree from the beginning but unseen until
        // its alpha is raised.
        var tile = Buttons.FeatureWithBar(Art.GiftBox, Tone.Green, out var button, out var icon, out bar).Named("GiftButton").With(
            Text("+1", TextStyles.On(Tone.Green, 72), out var plusOne).Tinted(Color.White.WithAlpha(0)),
            Beside(Callout("", out var tip, Text("", TextStyles.Body, out var level))));
        // The icon goes in twice, as a plain node and as its jump animation. Jumping adds a
        // component on each call, so it is called once per icon.
        tile.Add(new GiftProgressManager(gifts, new(icon.Node, Jumping(icon.Node), bar, level, plusOne, tip)), out var progress);
        button.Clicked += progress.OnToggle;
        return progress;
    }

    public static RushHourUI KeyHunt(LuckyChestManager luckyChest, out LoadingBarHandler bar, out Label timer)
    {
        var tile = Buttons.FeatureWithBar(Art.ChestLucky, Tone.Blue, out var button, out var icon, out bar).Named("KeyHunt").Inactive();
        // The bar's own label is searched for, even if inactive. Single throws unless there is
        // exactly one, so the timer label may be added to the bar only after this line.
        var level = bar.Node.GetAllInChildren<Label>(includeInactive: true).Single();
        level.Node.Inactive();
        // Takes the style and width of the hidden level label, so either can stand in the same
        // bar; RushHourUI receives both.
        bar.Node.With(Text("", level.Style, out timer, level.Node.Width).Named("HuntTimer").At(0, 2));
        icon.Node.Add(new ShakingChestAnim(), out var shaking);
        tile.Add(new RushHourUI(timer, level, luckyChest, shaking), out var countdown);
        button.Clicked += countdown.OnToggle;
        return countdown;
    }

    /// <summary>
    /// Starts inactive, as the play button's key does, so whoever places it has to show it. The key
    /// gets its own time label besides the timer passed in.
    /// </summary>
    public static Node MapKey(Label timer) =>
        Group(300, 300, Rays(520), Icon(Art.Key, 240).Out(out var key), Countdown(out var time, width: 240).At(8, -160).Out(out var tag))
            .Named("MapKey").Add(new KeyObject(key, tag, time, timer)).Inactive();

    public static Node PlayButtonKey() =>
        Group(120, 120, Icon(Art.Key, 120).Out(out var key)).Named("PlayButtonKey").Add(new KeyShake(key)).Inactive();

    public static JumpingGiftAnim Jumping(Node icon)
    {
        icon.Add(new JumpingGiftAnim(icon), out var jumping);
        return jumping;
    }

    /// <summary>
    /// Pinned by its left edge to the tile's right edge with a gap of 36, so a wider callout grows
    /// away from the tile.
    /// </summary>
    private static Node Beside(Node callout) => callout.Pivoted(Anchor.Left).At(Anchor.Right, 36, 0);
}
