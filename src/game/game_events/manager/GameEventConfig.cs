namespace ORVGameEvent;

/// <summary>The remote list of the events that are published.</summary>
public sealed class GameEventConfig
{
    public GameEventData?[]? events;
}
