namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Keeps a label showing the time that is left of the season.</summary>
public sealed class ChallengeTimer(Label textTimeLeft, float updateInterval = 0.5f) : Component
{
    public void StartUpdate()
    {
        if (!IsRepeating(nameof(UpdateTimeLeft)))
        {
            StartRepeating(nameof(UpdateTimeLeft), UpdateTimeLeft, 0, updateInterval);
        }
    }

    public void StopUpdate()
    {
        Log.Info("Weekly Challenge - Stop Update Challenge Timer");
        CancelRepeating(nameof(UpdateTimeLeft));
    }

    public void UpdateTimeLeft()
    {
        Log.Info("Weekly Challenge - Update Challenge Timer");
        ActionDelegate.UpdateTimeLeft(textTimeLeft);
    }

    protected override void OnEnable() => StartUpdate();

    protected override void OnDisable() => StopUpdate();
}
