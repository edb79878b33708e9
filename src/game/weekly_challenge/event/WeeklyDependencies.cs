namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The holders that the event fills as it starts.</summary>
public sealed class WeeklyDependencies
{
    public GameEventDependency GameEvent { get; } = new();

    public PopupManagerDependency PopupManager { get; } = new();

    public CheckPointManagerDependency CheckPointManager { get; } = new();
}
