using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A reward view that takes its pictures from the running event, and so knows the theme's double-collect icon.</summary>
public abstract class AssignableRewardItem(RewardItemParts parts)
    : RewardItem(new RewardView(parts.InUseImageIcon, parts.Quantity), new GameEventRewardTypeList([]))
{
    protected RewardItemParts Parts => parts;

    public override void InitUI(RewardData rewardData)
    {
        parts.InUseImageIcon.Sprite = ActionDelegate.GameEventRewardTypeList()?.GetSpriteByName(rewardData.RewardName)
            ?? (rewardData.DoubleCollect ? ActionDelegate.ThemeData()?.DoubleCollectIcon : null);
        parts.Quantity.Text = rewardData.IsTime ? TimeText(rewardData.Quantity) : $"{rewardData.Quantity}";
        parts.InfiniteIcon.Node.SetActive(rewardData is { IsTime: true, DoubleCollect: false });
        parts.DoubleCollectTag.Node.SetActive(rewardData.DoubleCollect);
    }

    public virtual void ChangeColor(Color color)
    {
    }

    protected virtual string TimeText(int minutes) => $"{minutes}m";
}
