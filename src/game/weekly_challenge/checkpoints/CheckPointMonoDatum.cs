namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The surfaces of a row's number disc and body.</summary>
public sealed record CheckPointMonoDatum(
    BoxStyle IndexTextBackgroundDone, BoxStyle IndexTextBackgroundNormal, BoxStyle CheckPointBodyActive, BoxStyle CheckPointBodyNormal);
