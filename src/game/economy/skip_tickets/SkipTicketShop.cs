/*
 * Runs the skip ticket packs: a press on a button grants that pack's tickets, sends a ticket
 * picture flying to the counter and refreshes the count once it has had time to land.
 * SkipTicketLayout supplies the label, buttons and pictures, and builds the flying ticket. The
 * count is also refreshed when the component is enabled and when a SkipTicketPayload arrives, a
 * subscription held from OnCreate to OnDestroy. The wobble of the pictures runs only between
 * OnEnable and OnDisable.
 */
using EventTracking;
using Pebblix.Services;
using SocialServices.Demo.Advance;

namespace Pebblix.Economy;

/// <summary>The packs of skip tickets, with the count that the player holds.</summary>
/// <param name="counterIcon">Where a taken pack lands.</param>
/// <param name="arrTicketThree">The packs' pictures, which wobble.</param>
public sealed class SkipTicketShop(Label count, Node counterIcon, IReadOnlyList<Button> packButtons, IReadOnlyList<Node> arrTicketThree)
    : Component
{
    private const float CountDelay = 1.7f;
    private const float WobbleAngle = 10;
    private const float WobbleSeconds = 1.5f;

    /// <summary>
    /// Position ties an amount to its button and its stack picture, so reordering this list changes
    /// what each button grants.
    /// </summary>
    public static readonly IReadOnlyList<int> arrNumTicket = [5, 25, 100];

    /// <summary>
    /// The angle, in degrees, from which each picture swings to WobbleAngle and back: the first
    /// covers 20 degrees, the second 10 and the third 5, all in the same time.
    /// </summary>
    private static readonly float[] WobbleEnds = [-10, 20, 5];

    private static SaveGameManager.UserData Player => SaveGameManager.Ins._userData;

    public static bool checkAvailableSkipTicketShop() => Player.currentLevel >= FirebaseRemoteConfigMgr.levelStartShowingSkipTicketShop;

    /// <summary>Reports one ticket that was spent in place of a video.</summary>
    public static void TrackUse(int sourceId) => ResourceChangeTracking.TrackSinkSkipTicket(
        ItemTypeSink.Use, (ItemIDSinkSkipTicket)sourceId, 1, ItemType.SkipTicket, Player.currentLevel, false);

    public void UpdateSkipTicket(int nSkipTicket) => count.Text = $"{nSkipTicket}";

    public void onClickBuySkipTicket(int index)
    {
        var item = SkipTicketLayout.FlyingTicket(counterIcon);
        item.Node.SetParent(AnimationController.instance.Node);
        item.Node.Position = packButtons[index].Node.Position;
        item.PlayAnim(0, arrNumTicket[index]);
        // The tickets are granted at once, and before the push so that it can include them; only
        // the label waits for the flight.
        Player.AddSkipTicket(arrNumTicket[index]);
        SocialAccountData.PushPlayerDataToServer();

        // A double press takes one pack.
        packButtons[index].Interactable = false;
        // The balance is read when the delay ends, so a different pack taken in the meantime is
        // counted too. The delay has no target, so the KillTweens in OnDisable does not keep the
        // button from being enabled again.
        Tween.Delay(CountDelay, () =>
        {
            packButtons[index].Interactable = true;
            UpdateSkipTicket(Player.nSkipTicket);
        });
    }

    protected override void OnCreate()
    {
        foreach (var (index, button) in packButtons.Index())
        {
            button.Clicked += () => onClickBuySkipTicket(index);
        }

        MessageBus.Default.Subscribe<SkipTicketPayload>(OnAddSkipTicketMessage);
    }

    protected override void OnEnable()
    {
        UpdateSkipTicket(Player.nSkipTicket);
        // Each picture is first set to its end angle, so a wobble cut off by OnDisable restarts
        // from the same pose.
        foreach (var (ticket, end) in arrTicketThree.Zip(WobbleEnds))
        {
            Tween.Sequence(this)
                .Append(ticket.Rotated(end).RotateTo(WobbleAngle, WobbleSeconds))
                .Append(ticket.RotateTo(end, WobbleSeconds))
                .SetLoops(Tween.Forever);
        }
    }

    protected override void OnDisable() => this.KillTweens();

    protected override void OnDestroy() => MessageBus.Default.Unsubscribe<SkipTicketPayload>(OnAddSkipTicketMessage);

    private void OnAddSkipTicketMessage(SkipTicketPayload message) => UpdateSkipTicket(message.AmountTicket);
}
