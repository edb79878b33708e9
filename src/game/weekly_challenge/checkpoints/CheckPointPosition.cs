namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Where a row stands in the ladder.</summary>
public enum CheckPointPosition
{
    First,
    Last,
    Middle,
    Only,
}
