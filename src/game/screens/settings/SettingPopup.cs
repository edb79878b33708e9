using Pebblix.Board;

namespace Pebblix.Screens;

/// <summary>A popup with the switches for music, sound, the idle hint and haptics.</summary>
/// <param name="TypeMusic">The music that the switch starts: 0 that of the home screen, any other that of a level.</param>
public class SettingPopup(PopupFrame frame, SettingSwitches switches, int TypeMusic) : GamePopup(frame)
{
    private static SaveGameManager Store => SaveGameManager.Ins;

    /// <summary>Shows the stored switches and applies them.</summary>
    public void init()
    {
        switches.Music.setOn(Store.getMusic());
        switches.Sound.setOn(Store.getSound());
        switches.Hint.setOn(Store.getHint());
        switches.Haptic.setOn(Store.getHaptic());
        SoundMusicManager.setMusic(switches.Music.isOn, TypeMusic);
        SoundMusicManager.updateSoundStatus();
    }

    public void onClickMusic()
    {
        Store.setMusic(switches.Music.isOn);
        SoundMusicManager.setMusic(switches.Music.isOn, TypeMusic);
    }

    public void onClickSound()
    {
        Store.setSound(switches.Sound.isOn);
        SoundMusicManager.updateSoundStatus();
    }

    public void onClickHind()
    {
        Store.setHint(switches.Hint.isOn);
        if (switches.Hint.isOn)
        {
            PebblixManager.Ins.resetTimer();
        }
    }

    public void onClickHaptic() => Store.setHaptic(switches.Haptic.isOn);

    public virtual void close() => Close();

    protected override void OnCreate()
    {
        Wire(switches.Music, onClickMusic);
        Wire(switches.Sound, onClickSound);
        Wire(switches.Hint, onClickHind);
        Wire(switches.Haptic, onClickHaptic);
        closeButton?.Clicked += close;
    }

    protected override void OnEnable() => init();

    private static void Wire(UIButtonSetting setting, Action store) => setting.Node.Require<Button>().Clicked += () =>
    {
        setting.switchToggle();
        store();
    };
}
