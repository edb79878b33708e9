namespace Pebblix.Frame;

/// <summary>Turns clip names into sound: any number of effects and one music track.</summary>
public sealed partial class AudioSystem
{
    private const string Folder = "Sounds/";

    private static readonly StageLocal<AudioSystem> Current = new();

    private readonly List<Node> soundSFXs = [];
    private Dictionary<string, SoundClip> allMusic = [];
    private Node? sfxGo;

    private static AudioSystem instance => Current.Value;

    private static bool IsSoundOn => SaveGameManager.Ins.getSound();

    private Node? Holder => sfxGo is { IsDestroyed: false } ? sfxGo : null;

    /// <summary>Finds the clips, so that their headers are read on other threads while the loading bar runs, and the first music
    /// of the main scene need not wait for its own in the frame that shows the map.</summary>
    public static void FindClipsAhead() => Sound.LoadAll(Folder);

    /// <summary>Finds the clips. Nothing sounds before this, and what plays belongs to the present scene.</summary>
    public static void Init()
    {
        instance.allMusic = Sound.LoadAll(Folder).ToDictionary(clip => clip.Name);
        foreach (var name in instance.allMusic.Keys)
        {
            Log.Info("AudioSystem Load: " + name);
        }

        instance.sfxGo?.Destroy();
        instance.sfxGo = Scenes.Add(new Node("sfx"));
        instance.soundSFXs.Clear();
        instance.musicSFX = null;
        instance._isWaitingForCutOutMusic = false;
    }

    public static void playEffect(string sound, float volume = 1) => playEffectGO(sound, volume);

    public static void PlayOneShotEffect(string sound) => playEffect(sound);

    /// <summary>Plays an effect once and answers its object; null when the sound is off.</summary>
    public static Node? playEffectGO(string sound, float volume = 1) => StartEffect(sound, volume, loop: false);

    /// <summary>Starts an effect that the caller ends with <see cref="RemoveEffect"/> and by destroying its object.</summary>
    public static Node? playEffectLoop(string sound, float volume = 1) => StartEffect(sound, volume, loop: true);

    public static bool RemoveEffect(Node? effect) => effect is not null && instance.soundSFXs.Remove(effect);

    public static void PauseSound() => ForEachEffect(effect => effect.PauseSfx());

    public static void ResumeSound() => ForEachEffect(effect => effect.ResumeSfx());

    private static void ForEachEffect(Action<sfxCtrl> action)
    {
        if (IsSoundOn)
        {
            instance.soundSFXs.ForEach(effect => action(effect.Require<sfxCtrl>()));
        }
    }

    private static Node? StartEffect(string sound, float volume, bool loop)
    {
        if (!IsSoundOn || instance.Spawn(sound, volume, loop) is not { } effect)
        {
            return null;
        }

        instance.soundSFXs.Add(effect.Node);
        return effect.Node;
    }

    private sfxCtrl? Spawn(string clipName, float volume, bool loop)
    {
        if (Holder is not { } holder)
        {
            return null;
        }

        var player = new sfxCtrl(allMusic[clipName], volume, loop);
        holder.With(new Node(clipName).Add(player));
        return player;
    }
}
