namespace ORVGameEvent;

/// <summary>A live event's identity.</summary>
public sealed record GameEventInfo(string Id, string Name);
