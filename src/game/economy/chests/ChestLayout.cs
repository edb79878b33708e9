/*
 * Builds the title, chest, prize area and buttons from which chest screens are put together. The
 * methods return a node for the tree and mostly hand out, through out parameters, the objects that
 * a popup later drives. DoubleOrSingle and VideoOrNothing differ only in their buttons and share
 * Choice for the wiring, while PoppingIn gives a group of buttons one common entrance.
 */
using Pebblix.Services;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The pieces that every screen with an opening chest or capsule is made of.</summary>
internal static class ChestLayout
{
    /// <summary>Where a chest's foot stands.</summary>
    public const float Ground = -380;

    private const float FirstButtonY = -530;
    private const float SecondButtonY = -710;

    public static Node Title(string title, Tone tone) => Ribbon(tone, title, out _, width: 700).At(0, 780);

    /// <summary>A chest that squashes onto its foot.</summary>
    public static Node Chest(Sprite? sprite, float size, out Image image) =>
        Icon(sprite, size, out image).Named("Chest").Pivoted(Anchor.Bottom).At(0, Ground);

    /// <summary>Puts the light behind a chest and the rewards in front of it.</summary>
    public static Node WithPrizes(Node chest, out PrizeTray tray)
    {
        // The light starts inactive; PrizeTray turns it on in Reveal and off again in Clear and
        // Calm.
        var shine = Group(0, 0, Rays(1100), new Node("Sparkles").Add(new ParticleEmitter(Twinkles))).At(0, -60).Inactive();
        var rewards = new Node("Rewards").Add(new UIListView(UIItemRewardLayout.Item), out var list);
        tray = new PrizeTray(list, shine);
        // The argument order makes the layers, so the light has to stay first and the rewards
        // last.
        return Page("Prizes", shine, chest, rewards);
    }

    /// <summary>
    /// Stands at the same height as the video button of a choice, so the two would overlap if both
    /// were shown.
    /// </summary>
    public static Node OpenButton(string caption, out Button button, out AnimationScaleUIController popIn) =>
        PoppingIn(out popIn, Buttons.Green(caption, out button).Named("OpenButton").At(0, FirstButtonY));

    /// <summary>
    /// The buttons' own out values are dropped because Choice fetches them from the nodes again.
    /// </summary>
    public static Node DoubleOrSingle(out ClaimButtons buttons) =>
        Choice(
            Buttons.Blue("Get x2", out _).Named("DoubleButton").WithIcon(Art.Video).WithSkipTicket(),
            Buttons.Green("Claim", out _, 420, 130).Named("ClaimButton"),
            out buttons);

    public static Node VideoOrNothing(out ClaimButtons buttons) =>
        Choice(
            Buttons.Blue("Claim", out _).Named("VideoClaimButton").WithIcon(Art.Video),
            Buttons.Link("Lose it", TextStyles.OnBackdrop, out _).Named("CancelButton"),
            out buttons);

    /// <summary>
    /// A copy of the shared sparkle style: what is not listed here follows that style when it
    /// changes.
    /// </summary>
    private static ParticleStyle Twinkles => RewardEffects.SparkleStyle with
    {
        Rate = 9,
        Duration = 1,
        Loop = true,
        Lifetime = (0.8f, 1.3f),
        Radius = (200, 420),
        Speed = (20, 80),
    };

    private static Node Choice(Node video, Node plain, out ClaimButtons buttons)
    {
        // Only the video button gets a status, so a lack of videos can disable it while the plain
        // one stays usable. Both nodes must already carry a Button, since Require is asked for it.
        video.Add(new StatusButton(video.Require<Button>()), out var status);
        var choice = PoppingIn(out var popIn, video.At(0, FirstButtonY), plain.At(0, SecondButtonY));
        buttons = new ClaimButtons(popIn, status, plain.Require<Button>());
        return choice;
    }

    /// <summary>
    /// The same nodes go to the page and to the controller, so a button added to the call is both
    /// placed and animated.
    /// </summary>
    private static Node PoppingIn(out AnimationScaleUIController popIn, params Node[] buttons) =>
        Page("Buttons", buttons).Add(new AnimationScaleUIController(buttons), out popIn);
}
