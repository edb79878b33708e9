/*
 * Plays clips by name through static calls that look up the scene's instance. On creation, Init
 * builds a SoundPool for each clip name; PlayEffect finds the pool and starts a routine that takes
 * a speaker from it once the delay is over. Without an instance, playing and removing do nothing,
 * while the mute switch uses the key "mute" with 1 for muted and 0 for not.
 */
using System.Collections;

namespace Pebblix.Frame;

/// <summary>A sound player with a pool of speakers for each clip, and a mute switch apart from the game's.</summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    private const string DefaultKey = "mute";

    private readonly Dictionary<string, SoundPool> allMusic = [];

    public string CustomKey { get; init; } = DefaultKey;

    public int DefaultValue { get; init; }

    public int TrueValue { get; init; } = 1;

    private static string PLAYERPREFS_KEY => InstanceOrNull?.CustomKey ?? DefaultKey;

    private static int PLAYERPREFS_DEFAULT_VALUE => InstanceOrNull?.DefaultValue ?? 0;

    private static int PLAYERPREFS_TRUE_VALUE => InstanceOrNull?.TrueValue ?? 1;

    public static bool GetIsMute() => Prefs.GetInt(PLAYERPREFS_KEY, PLAYERPREFS_DEFAULT_VALUE) == PLAYERPREFS_TRUE_VALUE;

    /// <summary>
    /// Unmuting stores DefaultValue, which is also what GetIsMute reads when nothing has been
    /// stored yet.
    /// </summary>
    public static void SetIsMute(bool mute) => Prefs.SetInt(PLAYERPREFS_KEY, mute ? PLAYERPREFS_TRUE_VALUE : PLAYERPREFS_DEFAULT_VALUE);

    public static void PlayEffect(string sound, float delay = 0, float volume = 1)
    {
        Log.Warning($"Play Effect: {GetIsMute()}{sound} {delay} {volume}");
        // Mute is checked before the delay, so muting later does not hold back a sound that is
        // already waiting.
        if (!GetIsMute() && InstanceOrNull?.allMusic.GetValueOrDefault(sound) is { } pool)
        {
            instance.StartRoutine(Play(pool, delay, volume));
        }
    }

    public static void RemoveEffect(string sound) => InstanceOrNull?.allMusic.GetValueOrDefault(sound)?.StopAll();

    public static IEnumerator TestPlayAudio(string sound, float delay)
    {
        Log.Info("Start test audio");
        // Has no end of its own; the delay runs from one start to the next, whatever the clip's
        // length.
        while (true)
        {
            PlayEffect(sound);
            yield return Wait.Seconds(delay);
        }
    }

    public void Init()
    {
        allMusic.Clear();
        foreach (var clip in Sound.LoadAll("Sounds"))
        {
            Log.Info(clip.Name);
            // The first clip of a name wins; a later one with the same name is left out.
            if (allMusic.TryAdd(clip.Name, new SoundPool(clip)))
            {
                Log.Info("Added: " + clip.Name);
            }
        }

        Log.Info("Finish load audio");
    }

    protected override void OnCreate() => Init();

    // The speaker is taken after the delay: a silent one would be reclaimed while it waited.
    private static IEnumerator Play(SoundPool pool, float delay, float volume)
    {
        if (delay != 0)
        {
            yield return Wait.Seconds(delay);
        }

        var speaker = pool.Get();
        // Set for each play, as a speaker from the pool may still carry the volume of an earlier
        // one.
        speaker.Volume = volume;
        speaker.Play();
    }
}
