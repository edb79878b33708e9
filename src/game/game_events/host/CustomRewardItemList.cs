namespace Pebblix.GameEvents;

/// <summary>Marks the object that holds the claim panel's reward items.</summary>
public sealed class CustomRewardItemList : Component
{
    public void KillItemRewardsAnim() => Node.GetAllInChildren<CustomRewardItem>().ForEach(item => item.KillAnimation());
}
