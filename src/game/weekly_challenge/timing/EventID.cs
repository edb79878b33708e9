namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The moments of a schedule at which the weekly challenge changes.</summary>
public enum EventID
{
    OnEndSeason,
    OnEndDelay,
    CanStart,
}
