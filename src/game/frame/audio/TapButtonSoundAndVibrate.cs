namespace Pebblix.Frame;

/// <summary>Gives the button on its node the tap sound and a light haptic.</summary>
public sealed class TapButtonSoundAndVibrate : Component
{
    /// <summary>Leaves the sound out of a click, for a button that makes its own.</summary>
    public bool Silent { get; set; }

    public void TapButton() => SoundMusicManager.SoundTap();

    public void PlayVibrateLow() => SoundMusicManager.playVibrateLow();

    public void PlaySoundAndVibrateTapBtn()
    {
        if (!Silent)
        {
            TapButton();
        }

        PlayVibrateLow();
    }

    protected override void OnCreate() => Node.Get<Button>()?.Clicking += PlaySoundAndVibrateTapBtn;
}
