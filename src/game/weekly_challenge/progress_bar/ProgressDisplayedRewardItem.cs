namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The reward at the end of a progress bar, which darkens with it.</summary>
public class ProgressDisplayedRewardItem(RewardItemParts parts) : AssignableRewardItem(parts)
{
    public override void ChangeColor(Color color) =>
        Parts.InUseImageIcon.Color = Parts.InfiniteIcon.Color = Parts.DoubleCollectTag.Color = Parts.Quantity.Color = color;
}
