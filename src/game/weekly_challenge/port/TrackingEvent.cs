namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Reports every checkpoint that the player reaches to analytics.</summary>
public sealed class TrackingEvent(WeeklyChallengeGameEvent gameEvent) : Component
{
    public static void TrackNewCheckPointProgress(int previousCheckPoint, int currentCheckPoint)
    {
        for (var number = previousCheckPoint + 1; number <= currentCheckPoint; number++)
        {
            Log.Info($"Weekly Challenge - Tracking Event Check Point {number}");
            ActionDelegate.TrackEvent("weeklychallenge", new FieldMap { ["checkpoint"] = number });
        }
    }

    protected override void OnEnable() => gameEvent.OnNewCheckPointReach += TrackNewCheckPointProgress;

    protected override void OnDisable() => gameEvent.OnNewCheckPointReach -= TrackNewCheckPointProgress;
}
