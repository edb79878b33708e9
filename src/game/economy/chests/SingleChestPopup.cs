/*
 * Runs the opening of a single chest. On init the popup goes back to a closed chest, pops in the
 * open button and only then lets taps count. A tap reaches OpenChest, which goes on only if
 * TryDraw agrees; it then starts the chest's hop, closes the open button and schedules the claim
 * buttons. The hop's callback shows the opened chest and reveals the tray.
 */
namespace Pebblix.Economy;

/// <summary>A popup with one chest, which leaps until the player opens it.</summary>
public abstract class SingleChestPopup(PopupFrame frame, SingleChestPopup.Parts parts, params IReadOnlyList<StatusButton> videoButtons)
    : ChestPopup(frame, parts.Tray, videoButtons)
{
    private const float ButtonDelay = 0.2f;
    private const float ButtonPopSeconds = 0.4f;

    /// <summary>
    /// False from init until 0.6 seconds later (0.2 of delay plus 0.4 of pop), so earlier taps do
    /// nothing. Opening leaves it true, so a further tap is left to TryDraw.
    /// </summary>
    private bool isDoneAnim;

    /// <summary>The buttons of this opening.</summary>
    protected virtual Controls ShownControls => parts.Controls;

    public void onClickTapToOpen_2()
    {
        if (isDoneAnim)
        {
            OpenChest(claimDelay: 0.95f);
        }
    }

    /// <summary>
    /// Clicks are wired on parts.Controls, not ShownControls, so a subclass that shows other
    /// buttons has to wire those itself.
    /// </summary>
    protected override void OnCreate()
    {
        parts.Controls.Open.Clicked += onClickTapToOpen_2;
        parts.Controls.Claim.Video.m_Button.Clicked += onClickClaimX2;
        parts.Controls.Claim.Plain.Clicked += onClickClaim;
    }

    protected override void init()
    {
        base.init();
        isDoneAnim = false;
        parts.Chest.Sprite = parts.Closed;
        ShownControls.OpenPopIn.init();
        ShownControls.Claim.PopIn.init();
        Tween.Sequence(this)
            .InsertCallback(ButtonDelay, ShownControls.OpenPopIn.onAnimation)
            .InsertCallback(ButtonDelay + ButtonPopSeconds, () => isDoneAnim = true);
    }

    protected void OpenChest(float claimDelay)
    {
        if (TryDraw())
        {
            startAnimationOpenGift();
            ShownControls.OpenPopIn.close();
            Tween.Delay(claimDelay, ShownControls.Claim.PopIn.onAnimation).SetTarget(this);
        }
    }

    private void startAnimationOpenGift()
    {
        // Stopped before the chest is reset to full scale on the ground, since leaping on could
        // disturb the pose the hop starts from.
        parts.Leaping.StopDynamicAnim();
        var chest = parts.Chest.Node.Scaled(1).At(0, ChestLayout.Ground);
        Tween.Sequence(this).AppendInterval(ChestHop.Suspense).AppendHop(chest, ChestLayout.Ground, scale: 1, () =>
        {
            parts.Chest.Sprite = parts.Opened;
            Tray.Reveal();
        });
    }

    /// <summary>The chest, its two pictures, its rewards and its buttons.</summary>
    public sealed record Parts(Image Chest, Sprite Closed, Sprite Opened, DynamicAnimIcon Leaping, PrizeTray Tray, Controls Controls);

    /// <summary>The button that opens the chest and those that follow it, all under <paramref name="Group"/>.</summary>
    public sealed record Controls(Node Group, Button Open, AnimationScaleUIController OpenPopIn, ClaimButtons Claim);
}
