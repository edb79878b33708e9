/*
 * Assembles the gift and star chest popups from the pieces of ChestLayout. Scene builds what both
 * share: the chest, its prize tray and the controls to open it and claim once or doubled. The
 * popup component is added last, because it needs the frame and the parts that the earlier calls
 * hand out.
 */
using Pebblix.UiKit;
using static Pebblix.Economy.ChestLayout;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The popups of the gift and of the star chest.</summary>
internal static class SingleChestLayout
{
    public static Node Gift(GiftProgressManager progress)
    {
        // The gift carries this second set of controls besides the one in its parts: here the
        // claim costs a video and the other button gives the gift up.
        var forVideo = Controls("Get it", VideoOrNothing(out var claim), claim);
        return Popups.Frameless(out var frame,
                Title("Winner Gift", Tone.Red), Scene(Art.GiftBox, Art.GiftBoxOpen, out var parts), forVideo.Group)
            .Add(new PopupRewardChest(frame, parts, forVideo, progress));
    }

    public static Node StarChest(LoadingBarHandler starBar) =>
        Popups.Frameless(out var frame, Title("Star Chest", Tone.Blue), Scene(Art.ChestStar, Art.ChestStarOpen, out var parts))
            .Add(new StarChestRewardPopup(frame, parts, starBar));

    private static Node Scene(Sprite closed, Sprite opened, out SingleChestPopup.Parts parts)
    {
        var chest = Chest(closed, 560, out var image);
        var prizes = WithPrizes(chest.Add(new DynamicAnimIcon(chest), out var leaping), out var tray);
        var controls = Controls("Open", DoubleOrSingle(out var claim), claim);
        // The image starts with the closed sprite; both sprites go along so that the popup can
        // swap them.
        parts = new SingleChestPopup.Parts(image, closed, opened, leaping, tray, controls);
        return prizes.With(controls.Group);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the page must come first: it creates the
    /// button and the entrance that the next two arguments pass on.
    /// </summary>
    private static SingleChestPopup.Controls Controls(string openCaption, Node choice, ClaimButtons claim) =>
        new(Page("Controls", OpenButton(openCaption, out var open, out var popIn), choice), open, popIn, claim);
}
