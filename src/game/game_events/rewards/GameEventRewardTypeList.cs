namespace ORVGameEvent.DynamicReward;

/// <summary>The rewards that events can pay, in the order in which they are shown.</summary>
public sealed class GameEventRewardTypeList(IReadOnlyList<GameEventDynamicReward> dynamicRewards)
{
    public IReadOnlyList<GameEventDynamicReward> DynamicRewards => dynamicRewards;

    public Sprite? GetSpriteByName(string name) => dynamicRewards.FirstOrDefault(row => row.RewardName == name)?.Sprite;

    public Sprite? GetSpriteBySpriteName(string spriteName) => dynamicRewards.FirstOrDefault(row => row.Sprite?.Name == spriteName)?.Sprite;

    public Sprite? IconOf(RewardData reward) =>
        GameEventExtensions.GetInternalItemSprite(reward.RewardName)
        ?? (reward.DoubleCollect ? GetSpriteBySpriteName(reward.CustomName) : GetSpriteByName(reward.RewardName));

    /// <summary>One record a name: the events' own items first, then the table's. Unknown names and empty sums are dropped.</summary>
    /// <remarks>Plain loops over the few records, which the panel's opening step would otherwise spend compiling queries on.</remarks>
    public List<RewardData> Merge(IEnumerable<RewardData> rewards)
    {
        var all = rewards.ToList();
        var merged = new List<RewardData>();
        foreach (var reward in all)
        {
            if (GameEventExtensions.GetInternalItemSprite(reward.RewardName) is not null)
            {
                AddSum(reward);
            }
        }

        foreach (var row in dynamicRewards)
        {
            AddSum(new RewardData(row.RewardName, 0));
        }

        return merged;

        void AddSum(RewardData first)
        {
            var sum = 0L;
            foreach (var reward in all)
            {
                sum += reward.RewardName == first.RewardName ? reward.Quantity : 0;
            }

            if (sum > 0 && !merged.Exists(kept => kept.RewardName == first.RewardName))
            {
                merged.Add(first with { Quantity = (int)Math.Min(sum, int.MaxValue) });
            }
        }
    }
}
