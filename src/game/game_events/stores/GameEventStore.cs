namespace ORVGameEvent;

/// <summary>An event's handle on its saved values; <see cref="GameEventStoreExtensions"/> reads and writes them.</summary>
public sealed record GameEventStore(string GameEventID);
