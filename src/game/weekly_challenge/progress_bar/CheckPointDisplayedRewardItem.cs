using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A reward that shows a span of unlimited use on a label of its own, in place of the quantity.</summary>
/// <param name="timeMarks">The clock and whatever else goes with that label.</param>
public sealed class CheckPointDisplayedRewardItem(RewardItemParts parts, Label timeQuantity, Node timeMarks) : AssignableRewardItem(parts)
{
    public override void InitUI(RewardData rewardData)
    {
        base.InitUI(rewardData);
        var timed = Parts.InfiniteIcon.Node.ActiveSelf;
        timeQuantity.Text = Parts.Quantity.Text;
        timeQuantity.Node.SetActive(timed);
        timeMarks.SetActive(timed);
        Parts.QuantityFrame.Node.SetActive(!timed);
        Parts.Quantity.Node.SetActive(!timed);
    }
}
