namespace ORVGameEvent;

/// <summary>An event's identity. The id names its store, its cloud data and its entries in the remote configuration.</summary>
public sealed record GameEventInfo(string Id, string Name)
{
    public bool IsSameId(GameEventInfo? other) => Id == other?.Id;
}
