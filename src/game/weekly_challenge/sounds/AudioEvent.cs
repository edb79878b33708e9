namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Plays and stops one sound for the <see cref="IAudioUser"/> on its node.</summary>
public sealed class AudioEvent(AudioID audioID, bool isLoop = false, bool isThemeDependent = true) : Component
{
    private IAudioUser? _audioUser;

    private string SoundName => isThemeDependent ? audioID + Constant.ThemeSuffix : audioID.ToString();

    public void PlayAudio()
    {
        Log.Info($"Weekly Challenge - Try To Play Music {audioID}{Constant.ThemeSuffix}");
        ActionDelegate.PlayAudio(SoundName, isLoop);
    }

    public void StopAudio()
    {
        Log.Info($"Weekly Challenge - Try To Stop Music {audioID}{Constant.ThemeSuffix}");
        ActionDelegate.StopAudio(SoundName);
    }

    protected override void OnEnable()
    {
        _audioUser ??= Node.Require<IAudioUser>();
        _audioUser.SubscribeToPlayAudio(PlayAudio);
        _audioUser.SubscribeToStopAudio(StopAudio);
    }

    protected override void OnDisable()
    {
        _audioUser?.UnSubscribeToPlayAudio(PlayAudio);
        _audioUser?.UnSubscribeToStopAudio(StopAudio);
    }
}
