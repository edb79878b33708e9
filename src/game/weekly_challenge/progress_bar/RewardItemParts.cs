namespace ORVGameEvent.WeeklyChallenge;

/// <summary>What every weekly reward view has.</summary>
public sealed record RewardItemParts(Image InUseImageIcon, Box QuantityFrame, Label Quantity, Image InfiniteIcon, Image DoubleCollectTag);
