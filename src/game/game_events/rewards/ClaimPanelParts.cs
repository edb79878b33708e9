namespace ORVGameEvent.DynamicReward;

/// <summary>The objects that the claim panel drives.</summary>
/// <param name="RewardParent">Its layout places the reward items.</param>
/// <param name="RewardPoint">Where the claimed rewards float up from.</param>
public sealed record ClaimPanelParts(CanvasGroup Group, Node Title, Button Button, Node RewardParent, Node RewardPoint);
