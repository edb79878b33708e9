namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A moment that is waited for.</summary>
public sealed record DateTimeEvent(EventID EventID, DateTime DateTime);
