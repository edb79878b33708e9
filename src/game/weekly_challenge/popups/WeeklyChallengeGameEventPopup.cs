namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The framework's one popup, in which the weekly popups stand above each other.</summary>
public sealed class WeeklyChallengeGameEventPopup : GameEventPopup
{
    /// <summary>It shows nothing of its own, so there is no closing to wait for.</summary>
    public static readonly Template Container = new("GE_Popup", () =>
        new Node().Add(new WeeklyChallengeGameEventPopup { waitingForDestroyTime = 0 }));

    public void SetAbleToShow() => initialized = true;
}
