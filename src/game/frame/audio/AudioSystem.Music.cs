/*
 * Keeps one looping music track and changes it by fading the old one out before the next starts.
 * Requests go through Play, which starts, resumes or replaces the track, or stores it in
 * _nextTrack while music is off or a fade is running. Stop detaches the current speaker and fades
 * it, and EndFade destroys it and plays whatever is waiting.
 */
namespace Pebblix.Frame;

// The music track. A request that cannot be met at once is remembered, and the last one wins.
public sealed partial class AudioSystem
{
    private const float TrackChangeSeconds = 1;
    private const float WaitForSpeakerSeconds = 0.2f;

    private static readonly Track HomeTrack = new(Clips.HomeMusic, 0.5f);
    private static readonly Track LevelTrack = new(Clips.LevelMusic, 0.5f);

    private sfxCtrl? musicSFX;
    /// <summary>The track to start once the music may play again (_musicCatched); null when none waits.</summary>
    private Track? _nextTrack;
    /// <summary>
    /// The track last spawned. Stop does not clear it, so ResetMusicAfterAds can start it afresh.
    /// </summary>
    private Track? cachedMusic;
    private bool _isWaitingForCutOutMusic;

    private static bool IsMusicOn => SaveGameManager.Ins.getMusic();

    public static void playMusicAtHome() => instance.Play(HomeTrack);

    public static void playMusicAtGame() => instance.Play(LevelTrack);

    /// <summary>Makes a clip the music, after fading out another that plays.</summary>
    public static void playMusic(string music, float volume) => instance.Play(new Track(music, volume));

    public static void PauseMusic() => instance.musicSFX?.PauseSfx();

    /// <summary>
    /// A waiting track replaces the current speaker; with none waiting, the paused one goes on.
    /// </summary>
    public static void ResumeMusic()
    {
        if (IsMusicOn)
        {
            instance.RestartOrResume(instance._nextTrack);
        }
    }

    public static void ResetMusicAfterAds() => instance.RestartOrResume(instance.cachedMusic);

    public static void StopMusic(float fadecutoutDuration = 0) => instance.Stop(fadecutoutDuration);

    private void Play(Track track)
    {
        if (Holder is null)
        {
            Log.Info($"No music before the audio system is set up: {track.Name}");
            return;
        }

        if (!IsMusicOn || _isWaitingForCutOutMusic)
        {
            Remember(track, IsMusicOn ? "WaitingForCutOut Current Music" : "Music is Muted");
            return;
        }

        _nextTrack = null;
        Log.Info("playMusic: " + track.Name);
        if (musicSFX is null)
        {
            musicSFX = Spawn(track.Name, track.Volume, loop: true);
            cachedMusic = track;
        }
        else if (musicSFX.sfx.Name == track.Name)
        {
            musicSFX.ResumeSfx();
        }
        else
        {
            // Stop clears _nextTrack, so the new track must be remembered after it. The fade must
            // also be longer than zero here, or EndFade would run before there was anything to
            // play.
            Stop(TrackChangeSeconds);
            Remember(track, " Stop Current Music");
        }
    }

    private void Remember(Track track, string reason)
    {
        _nextTrack = track;
        Log.Info($"playMusic _musicCatched: ({track.Name}, {track.Volume}) - {reason}");
    }

    private void RestartOrResume(Track? track)
    {
        if (track is null)
        {
            musicSFX?.ResumeSfx();
            return;
        }

        // Removed without a fade, so that Play finds no music and spawns a fresh speaker, even for
        // the same clip. If music is off, the track waits for ResumeMusic instead.
        musicSFX?.Node.Destroy();
        musicSFX = null;
        Play(track);
    }

    private void Stop(float fadeSeconds)
    {
        // A stop during a fade finds musicSFX already null: it drops the waiting track and leaves
        // the fade to finish.
        _nextTrack = null;
        if (musicSFX is not { } leaving)
        {
            Log.Info("StopMusic 13");
            return;
        }

        // From here the old speaker belongs to the fade alone, and the flag makes Play store new
        // requests until EndFade.
        musicSFX = null;
        _isWaitingForCutOutMusic = true;
        if (fadeSeconds <= 0)
        {
            EndFade(leaving);
        }
        else if (leaving.AS is null)
        {
            // A clip stopped right after it was spawned may have no speaker yet. It gets 0.2
            // seconds, and if there is still none, FadeOut goes straight to EndFade.
            Tween.Delay(WaitForSpeakerSeconds, () => FadeOut(leaving, fadeSeconds)).SetTarget(leaving);
        }
        else
        {
            FadeOut(leaving, fadeSeconds);
        }
    }

    private void FadeOut(sfxCtrl leaving, float seconds)
    {
        if (leaving.AS is { } speaker)
        {
            Tween.Value(speaker.Volume, 0, seconds, volume => speaker.Volume = volume)
                .SetTarget(leaving).OnComplete(() => EndFade(leaving));
        }
        else
        {
            EndFade(leaving);
        }
    }

    private void EndFade(sfxCtrl leaving)
    {
        leaving.Node.Destroy();
        // Cleared before Play, which would otherwise store the track again instead of starting it.
        // If music was turned off during the fade, Play keeps the track waiting.
        _isWaitingForCutOutMusic = false;
        if (_nextTrack is { } next && musicSFX is null)
        {
            Play(next);
        }
    }

    /// <summary>A clip to play as music.</summary>
    private sealed record Track(string Name, float Volume);
}
