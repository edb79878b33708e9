namespace Pebblix.Screens;

/// <summary>One row of the level list.</summary>
public sealed record DataItemLevel(int level, bool isReward = false, bool isIconLock = false);
