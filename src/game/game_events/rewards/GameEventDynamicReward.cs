namespace ORVGameEvent.DynamicReward;

/// <summary>A reward code and its icon.</summary>
public sealed record GameEventDynamicReward(string RewardName, Sprite? Sprite);
