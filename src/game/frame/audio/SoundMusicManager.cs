using OrvaneLibs.Vibrate;

namespace Pebblix.Frame;

/// <summary>The game's front for sounds, music and haptics, each behind the player's switch.</summary>
public sealed partial class SoundMusicManager : Component
{
    private const int HomeMusic = 0;

    private static readonly StageLocal<State> Current = new();

    /// <summary>The sound switch as of the last <see cref="updateSoundStatus"/>.</summary>
    public static bool checkSound => Current.Value.checkSound;

    public static void updateSoundStatus() => Current.Value.checkSound = SaveGameManager.Ins.getSound();

    public static void playMusicAtHome() => StartMusic(AudioSystem.playMusicAtHome, setFalseMusicHome);

    public static void playMusicAtGame() => StartMusic(AudioSystem.playMusicAtGame, setFalseMusicPlay);

    /// <summary>Follows the music switch, which the caller has stored, at home (0) or in a level (1).</summary>
    public static void setMusic(bool on, int typeMusic)
    {
        if (!on)
        {
            Log.Info("co pause chua");
            AudioSystem.PauseMusic();
        }
        else if (typeMusic == HomeMusic && Current.Value.musicIsStop)
        {
            AudioSystem.playMusicAtHome();
            setFalseMusicHome();
        }
        else if (typeMusic != HomeMusic && Current.Value.musicGameIsStop)
        {
            AudioSystem.playMusicAtGame();
            setFalseMusicPlay();
        }
        else
        {
            AudioSystem.ResumeMusic();
        }
    }

    public static void setTrueAll() => Current.Value.musicIsStop = Current.Value.musicGameIsStop = true;

    public static void setFalseMusicHome() => Current.Value.musicIsStop = false;

    public static void setFalseMusicPlay() => Current.Value.musicGameIsStop = false;

    public static void playTapButton()
    {
        if (checkSound)
        {
            SoundTap();
        }
    }

    public static void tapButton() => playTapButton();

    public static void playVibrateLow()
    {
        if (IsFirstOfFrame(ref Current.Value.FrameOfLightHaptic))
        {
            Vibrate(HapticKind.Light);
        }
    }

    public static void playVibrateMedium() => Vibrate(HapticKind.Medium);

    public static void playVibrateStrong() => Vibrate(HapticKind.Heavy);

    public static void PlayTapButtonAndVibrate()
    {
        playTapButton();
        playVibrateLow();
    }

    /// <summary>Takes the tap sound from a button that has its own. The haptic stays.</summary>
    public static void RemoveListener(Button button) => button.Node.GetOrAdd<TapButtonSoundAndVibrate>().Silent = true;

    internal static void SoundTap()
    {
        if (IsFirstOfFrame(ref Current.Value.FrameOfTap))
        {
            AudioSystem.playEffect(ConfigSounds.tapButton);
        }
    }

    protected override void OnCreate()
    {
        foreach (var button in Scenes.FindAll<Button>(includeInactive: true))
        {
            button.Node.GetOrAdd<TapButtonSoundAndVibrate>();
        }
    }

    protected override void OnStart() => updateSoundStatus();

    // A button and its click handler may both ask for the tap's feedback; the player gets it once.
    private static bool IsFirstOfFrame(ref int lastFrame)
    {
        var isFirst = lastFrame != Time.FrameCount;
        lastFrame = Time.FrameCount;
        return isFirst;
    }

    private static void StartMusic(Action play, Action markRunning)
    {
        setTrueAll();
        if (SaveGameManager.Ins.getMusic())
        {
            play();
            markRunning();
        }
    }

    private static void Vibrate(HapticKind kind)
    {
        if (SaveGameManager.Ins.getHaptic())
        {
            VibrateManager.Haptic(kind);
        }
    }

    /// <summary>What the front remembers during one run.</summary>
    private sealed class State
    {
        public bool checkSound;
        public bool musicIsStop;
        public bool musicGameIsStop;
        public int FrameOfTap = -1;
        public int FrameOfLightHaptic = -1;
    }
}
