namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The offer's button on the home screen, whose timer rests during levels.</summary>
public sealed class OfferButton(ChallengeTimer timer, Button button) : Component
{
    public Button Button => button;

    protected override void OnEnable()
    {
        WeeklyChallengeGameEvent.NotifyEnterHome += timer.StartUpdate;
        WeeklyChallengeGameEvent.NotifyPlayGame += timer.StopUpdate;
    }

    protected override void OnDisable()
    {
        WeeklyChallengeGameEvent.NotifyEnterHome -= timer.StartUpdate;
        WeeklyChallengeGameEvent.NotifyPlayGame -= timer.StopUpdate;
    }
}
