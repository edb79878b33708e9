using System.Collections;

namespace OrvaneLibs;

/// <summary>A sound player with a few streams, of which the oldest gives way, and a mute switch apart from the game's.</summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    private const string PLAYERPREFS_KEY = "mute";
    private const int MostStreams = 9;

    private static readonly StageLocal<Bank> Banks = new();

    public static int PlayingCount => Banks.Value.Streams.Count(voice => voice.IsPlaying);

    /// <summary>Loads clips from the folder "Musics". Each is played by its file's name, less ".mp3".</summary>
    public static void Init(IEnumerable<string> sounds)
    {
        Log.Info("AudioManager Initialized!");
        Banks.Value.allMusic.Clear();
        foreach (var name in sounds.Select(file => file.Replace(".mp3", "", StringComparison.Ordinal)))
        {
            if (Sound.Load($"Musics/{name}") is { } clip)
            {
                Banks.Value.allMusic.TryAdd(name, clip);
            }
        }
    }

    public static void PlayEffect(string sound, float delay = 0, float volume = 1, float speed = 1)
    {
        if (!GetIsMute())
        {
            InstanceOrNull?.StartRoutine(Play(sound, delay, volume, speed));
        }
    }

    /// <summary>Stops the sound's first play; later ones are not remembered.</summary>
    public static void RemoveEffect(string sound) => Banks.Value.streamingMusics.GetValueOrDefault(sound)?.Stop();

    public static bool GetIsMute() => Prefs.GetInt(PLAYERPREFS_KEY) == 1;

    public static void SetIsMute(bool mute) => Prefs.SetInt(PLAYERPREFS_KEY, mute ? 1 : 0);

    private static IEnumerator Play(string sound, float delay, float volume, float speed)
    {
        if (delay == 0)
        {
            Log.Info("PlayEffect " + sound);
        }
        else
        {
            yield return Wait.Seconds(delay);
        }

        var bank = Banks.Value;
        if (!bank.allMusic.TryGetValue(sound, out var clip))
        {
            yield break;
        }

        bank.Streams.RemoveAll(static voice => voice.IsOver);
        if (bank.Streams.Count == MostStreams)
        {
            bank.Streams[0].Stop();
        }

        bank.Streams.Add(Sound.Play(clip, volume, pitch: speed));
        bank.streamingMusics.TryAdd(sound, bank.Streams[^1]);
    }

    /// <summary>The loaded clips and their voices.</summary>
    private sealed class Bank
    {
        public Dictionary<string, SoundClip> allMusic { get; } = [];

        public Dictionary<string, Voice> streamingMusics { get; } = [];

        public List<Voice> Streams { get; } = [];
    }
}
