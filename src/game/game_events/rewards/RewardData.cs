namespace ORVGameEvent.DynamicReward;

/// <summary>One reward: a code that the game grants, or the id of an event's own item, with an amount.</summary>
/// <param name="Quantity">Minutes for a time reward.</param>
/// <param name="CustomName">The name of the sprite of a double-collect reward.</param>
public sealed record RewardData(string RewardName, int Quantity, bool DoubleCollect = false, string CustomName = "")
{
    public bool IsTime => RewardName.Contains("Time", StringComparison.Ordinal);

    public override string ToString() => $"{RewardName},{Quantity}, {DoubleCollect}";
}
