/*
 * Reports each opening under the key that PopupManager checks before it shows the offer by itself,
 * and turns a purchase into a claim of the pack's rewards.
 */
using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The weekly pack of rewards.</summary>
public sealed class OfferPopup(GameEventIAPButton offerButton, IReadOnlyList<RewardData> offerReward) : WeeklyPopup(PopupID.Offer)
{
    public override void OnEnter()
    {
        if (ActionDelegate.ConfigData() is { } config)
        {
            TimeFromEventHelper.OnEventExecute(config.GetAutoShowWeeklyOfferKey());
        }

        base.OnEnter();
    }

    /// <summary>
    /// Subscribed once per object, not per showing, so a reused popup still answers a purchase
    /// once.
    /// </summary>
    protected override void OnCreate() => offerButton.OnPurchaseSucceeded += Take;

    private void Take()
    {
        Close();
        ActionDelegate.ShowClaimAllReward([.. offerReward], onCompletedAction: null);
    }
}
