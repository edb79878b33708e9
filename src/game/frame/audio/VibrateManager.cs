namespace OrvaneLibs.Vibrate;

/// <summary>Plays haptics behind a switch of its own, which is not the one in the settings.</summary>
public static class VibrateManager
{
    private const string SwitchKey = "vibrate";

    public static bool GetIsVibrate() => Prefs.GetInt(SwitchKey, 1) == 1;

    public static void SetIsViBrate(bool on) => Prefs.SetInt(SwitchKey, on ? 1 : 0);

    public static void Haptic(HapticKind kind)
    {
        if (GetIsVibrate())
        {
            Device.Haptic(kind);
        }
    }
}
