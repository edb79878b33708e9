namespace Pebblix.Engine;

/// <summary>Finds clips in the content's audio folder and plays them.</summary>
public static class Sound
{
    private const string Extension = ".ogg";

    /// <summary>Holds every voice where it is, whatever its own state.</summary>
    public static bool Paused
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }

    private static Mixer Mixer => Stage.Current.Mixer;

    /// <summary>The clip at a path such as "Sounds/tap", or null. The same path is the same clip.</summary>
    public static SoundClip? Load(string path) =>
        Mixer.Clip(Locate(path.EndsWith(Extension, StringComparison.Ordinal) ? path : path + Extension));

    /// <summary>Every clip of a folder such as "Sounds/", by name.</summary>
    public static IReadOnlyList<SoundClip> LoadAll(string folder) =>
        Directory.Exists(Locate(folder))
            ? [.. Directory.GetFiles(Locate(folder), "*" + Extension).Order(StringComparer.Ordinal).Select(Mixer.Clip).OfType<SoundClip>()]
            : [];

    /// <summary>Starts a voice that belongs to no object. A <see cref="Speaker"/> ends its voices when its object goes.</summary>
    public static Voice Play(SoundClip clip, float volume = 1, bool loop = false, float pitch = 1) =>
        Mixer.Start(new Voice(clip) { Volume = volume, Loop = loop, Pitch = pitch });

    private static string Locate(string path) => Path.GetFullPath(Content.PathOf("audio/" + path));
}
