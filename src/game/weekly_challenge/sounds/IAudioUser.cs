namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A view that tells when its sound should start and stop.</summary>
public interface IAudioUser
{
    void SubscribeToPlayAudio(Action audioAction);

    void UnSubscribeToPlayAudio(Action audioAction);

    void SubscribeToStopAudio(Action audioAction);

    void UnSubscribeToStopAudio(Action audioAction);
}
