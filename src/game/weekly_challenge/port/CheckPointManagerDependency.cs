namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Holds the chain of checkpoints.</summary>
public sealed class CheckPointManagerDependency : Dependency<CheckPointManager>
{
    public CheckPointManager? GetCheckPointManager() => Value;
}
