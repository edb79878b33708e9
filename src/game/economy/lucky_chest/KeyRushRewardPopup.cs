/*
 * Runs the scene in which one of three chests is picked, opened and paid out. Each showing starts
 * in init, which puts back what the last one moved and opens a settlement that can draw and claim
 * without the player. A tap goes through onClickChest, which makes the draw and calms the chests,
 * to firstPlayOpenChest, whose sequence ends by revealing the tray and then the claim buttons. The
 * prize comes from randomLogicGift, so which chest is tapped does not affect it.
 */
using EventTracking;
using Pebblix.Services;
using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>The key was found in time: the player picks one of three chests for it.</summary>
public sealed class KeyRushRewardPopup(PopupFrame frame, KeyRushRewardPopup.Parts parts) : ChestPopup(frame, parts.Tray, parts.Claim.Video)
{
    private const float WobbleDegrees = 10;
    private const float StepSeconds = 0.5f;
    private const float ChosenScale = 1.4f;
    private const float SpareScale = 0.8f;
    private const float SpareX = 400;
    private const float LockHeight = 160;

    /// <summary>
    /// Read at construction, before any animation moves the key, so that init can put it back.
    /// </summary>
    private readonly Vector2 m_DefaultKey = parts.Key.AnchoredPosition;
    /// <summary>
    /// Kept in the order of parts.Chests, because init pairs the two lists by position.
    /// </summary>
    private readonly Vector2[] m_StartPositionChests = [.. parts.Chests.Select(chest => chest.Button.Node.AnchoredPosition)];
    private Settlement? _unclaimed;

    protected override ItemIDSource Source => ItemIDSource.ChestKey;

    protected override (string, ItemIDSinkSkipTicket) DoublingVideo =>
        ("Home: X2 Claim Reward for Lucky Chest Level", ItemIDSinkSkipTicket.Lucky_Chest_Claim_Video);

    /// <summary>Draws a chest's size, from 1 to 4; the small ones are the likelier.</summary>
    public static int randomChest() => Chance.Pick([1, 1, 1, 1, 1, 2, 2, 3, 3, 4]);

    /// <summary>Rattles a chest where it stands and then shows it open.</summary>
    public void startAnimationOpenSmallChest(Image chest, Sprite sprite)
    {
        chest.Node.PunchPosition(new Vector2(0, -0.3f * Camera.CanvasUnitsPerWorldUnit), 1).SetDelay(ChestHop.Suspense);
        Tween.Delay(1.45f, () => chest.Sprite = sprite).SetTarget(this);
    }

    public void onClickChest(Chest chosen)
    {
        // The draw comes first: when it is refused, the tap ends here and no second opening
        // starts.
        if (!TryDraw())
        {
            return;
        }

        foreach (var (button, _) in parts.Chests)
        {
            button.Interactable = false;
            // The wobble loops forever, so it must be killed before the chest is turned upright,
            // or both would drive the rotation.
            button.Node.KillTweens();
            button.Node.RotateTo(0, 0.25f);
        }

        parts.Invitation.ForEach(part => part.ScaleTo(0, 0.2f));
        // Waits out the 0.25 seconds of turning upright and the 0.2 seconds in which the
        // invitation shrinks.
        Tween.Delay(0.3f, () => firstPlayOpenChest(chosen)).SetTarget(this);
    }

    protected override void OnCreate()
    {
        parts.Chests.ForEach(chest => chest.Button.Clicked += () => onClickChest(chest));
        parts.Claim.Video.m_Button.Clicked += onClickClaimX2;
        parts.Claim.Plain.Clicked += onClickClaim;
    }

    protected override void init()
    {
        base.init();
        LogicTrackingManager.trackLevleChest_End(success: true);
        parts.Claim.PopIn.init();
        parts.Invitation.ForEach(part => part.SetScale(1));
        parts.Key.Scaled(1).AnchoredPosition = m_DefaultKey;
        foreach (var ((button, image), place) in parts.Chests.Zip(m_StartPositionChests))
        {
            (image.Sprite, image.Alpha, button.Interactable) = (Art.ChestLucky, 1, true);
            // Starts at 10 degrees and swings to -10 and back, half a second each way, so the
            // chest rocks evenly about upright.
            button.Node.Scaled(1).Rotated(WobbleDegrees).AnchoredPosition = place;
            button.Node.RotateTo(-WobbleDegrees, StepSeconds).SetLoops(Tween.Forever, LoopMode.Yoyo);
        }

        // The key was spent before this popup opened, so a quit must pay for it.
        _unclaimed = Settlement.Open(() =>
        {
            // Claiming needs a drawn prize, and the settlement may run before a chest is tapped.
            // The result is ignored, since the player may have drawn already.
            TryDraw();
            onClickClaim();
        });
    }

    protected override DataReward randomLogicGift() => ChestDraws.LuckyChest();

    protected override void UseUp() => _unclaimed?.Cancel();

    private void firstPlayOpenChest(Chest chosen)
    {
        // Spares keep their list order, so the first goes left and the second right. If the left
        // chest is chosen, the middle one slides to -400 and the right one to 400.
        foreach (var (spare, side) in parts.Chests.Where(chest => chest != chosen).Zip([-1, 1]))
        {
            spare.Button.Node.AnchorMoveXTo(side * SpareX, StepSeconds);
            spare.Button.Node.ScaleTo(SpareScale, StepSeconds);
            spare.Image.FadeTo(0, StepSeconds);
        }

        var chest = chosen.Button.Node;
        // Joined steps run together and appended ones in turn: the chest moves and grows, the key
        // flies to 160 above the ground line, then it shrinks away before the chest hops.
        Tween.Sequence(this)
            .Append(chest.AnchorMoveTo(new Vector2(0, ChestLayout.Ground), StepSeconds))
            .Join(chest.ScaleTo(ChosenScale, StepSeconds))
            .Append(parts.Key.AnchorMoveTo(new Vector2(0, ChestLayout.Ground + LockHeight), StepSeconds))
            .Append(parts.Key.ScaleTo(0, ChestHop.Suspense).SetEase(Ease.InBack))
            .AppendHop(chest, ChestLayout.Ground, ChosenScale, () =>
            {
                chosen.Image.Sprite = Art.ChestLuckyOpen;
                Tray.Reveal(parts.Claim.PopIn.onAnimation);
            });
    }

    /// <summary>One of the chests to pick from.</summary>
    public sealed record Chest(Button Button, Image Image);

    /// <summary>The popup's objects. The <paramref name="Invitation"/> to pick goes once the player has.</summary>
    public sealed record Parts(List<Chest> Chests, Node Key, List<Node> Invitation, PrizeTray Tray, ClaimButtons Claim);
}
