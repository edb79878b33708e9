/*
 * Builds the node trees of the hunt's popups and attaches to each the component that runs it. The
 * controls come out of the builder calls through out parameters, which are set before Add
 * constructs the popup with them. Texts left empty here are filled by the popup's init.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The three popups of a key hunt: its start, the key found and the key lost.</summary>
internal static class LuckyChestLayout
{
    // Three chests side by side, clear of the screen's edges even while they wobble.
    private const float ChestSize = 300;
    private const float ChestSpacing = 320;

    /// <summary>
    /// The popup gets the manager rather than a number, so it reads the hunt's length when it is
    /// shown.
    /// </summary>
    public static Node Start(LuckyChestManager luckyChest) =>
        Popups.Framed("Lucky Chest", out var frame,
                Showcase(Tone.Purple, Icon(Art.Rays, 400), Icon(Art.ChestLucky, 380).At(0, 24), Icon(Art.Key, 190).At(230, -70)),
                Paragraph("", TextStyles.Body, out var task, Popups.ContentWidth),
                Countdown(out var time, width: 320),
                Buttons.Green("Find Key", out var find).Named("FindKeyButton"))
            .Add(new ChestRushPopup(frame, time, task, find, luckyChest));

    public static Node Lost() =>
        Popups.Framed("Time's Up!", out var frame,
                Showcase(Tone.Grey, Icon(Art.ChestLucky, 380).At(0, 24), Icon(Art.Hourglass, 190).At(230, -70)),
                Paragraph("The key got away. Another chest waits further on!", TextStyles.Body, Popups.ContentWidth),
                Buttons.Green("Continue", out var close).Named("ContinueButton"))
            .Add(new KeyMissedPopup(frame, close));

    public static Node Found()
    {
        // The list must be made at once: it is walked here for the nodes and again by the popup,
        // and a lazy query would build a second set of chests that is not on the page.
        var chests = Enumerable.Range(0, 3).Select(ChestAt).ToList();
        return Popups.Frameless(out var frame,
                ChestLayout.Title("Key Found!", Tone.Purple),
                Text("Choose a chest to open", TextStyles.OnBackdrop.Sized(64)).At(0, 440).Out(out var instruction),
                Rays(560).At(0, -400).Out(out var shine),
                ChestLayout.WithPrizes(Page("Chests", chests.Select(chest => chest.Button.Node)), out var tray),
                Icon(Art.Key, 260).At(0, -400).Out(out var key),
                ChestLayout.DoubleOrSingle(out var claim))
            .Add(new KeyRushRewardPopup(frame, new(chests, key, [instruction, shine], tray, claim)));
    }

    private static Node Showcase(Tone tone, params IEnumerable<Node> pictures) =>
        Panel(Surfaces.Patch(tone), Popups.ContentWidth, 400).With(pictures);

    private static KeyRushRewardPopup.Chest ChestAt(int index)
    {
        // Index 0, 1 and 2 give x = -320, 0 and 320, which leaves 20 between icons 300 wide. The
        // pivot at the bottom makes a chest rock on its base.
        Buttons.Bare(Icon(Art.ChestLucky, ChestSize, out var image), out var button)
            .Named($"OpenChest{index + 1}").Pivoted(Anchor.Bottom).At((index - 1) * ChestSpacing, -60);
        return new(button, image);
    }
}
