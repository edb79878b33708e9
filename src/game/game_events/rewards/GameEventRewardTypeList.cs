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
    public List<RewardData> Merge(IEnumerable<RewardData> rewards)
    {
        var all = rewards.ToList();
        var amounts = all.ToLookup(reward => reward.RewardName, reward => (long)reward.Quantity);
        return
        [
            .. all.Where(reward => GameEventExtensions.GetInternalItemSprite(reward.RewardName) is not null)
                .Concat(dynamicRewards.Select(row => new RewardData(row.RewardName, 0)))
                .DistinctBy(reward => reward.RewardName)
                .Select(reward => reward with { Quantity = int.CreateSaturating(amounts[reward.RewardName].Sum()) })
                .Where(reward => reward.Quantity > 0),
        ];
    }
}
