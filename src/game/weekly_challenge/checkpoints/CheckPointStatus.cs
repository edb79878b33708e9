namespace ORVGameEvent.WeeklyChallenge;

/// <summary>What is saved of one checkpoint.</summary>
public readonly record struct CheckPointStatus(int Index, bool IsAvailable, bool IsClaimed);
