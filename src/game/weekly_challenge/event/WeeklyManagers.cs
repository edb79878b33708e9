namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The components that the event drives.</summary>
public sealed record WeeklyManagers(
    PopupManager Popups, DateTimeEventManager DateTimeEvents, CheckPointManager CheckPoints, HomeRewardAnimator HomeRewards);
