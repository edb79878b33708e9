namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The pieces from which the home button's looks are made.</summary>
public sealed record HomeButtonParts(
    Node TimerUiGroup, Node OfflineIndicator, Node AvailableUiGroup, Node UnavailableUiGroup, Label TextLevelToUnlock, Box BackGroundBoxUI);
