using System.Collections;
using Pebblix.Platform;

namespace Pebblix.Services;

/// <summary>The prompt that precedes a system's tracking question. A desktop asks none, so start-up must not wait for it.</summary>
public sealed class ATTController(Node PopupAskingShowNative, Button Background) : Component
{
    public const string ClickedATTSettingKey = "ClickedATTSettingKey";

    private const string ShownKey = "ShowATTKey";
    private const float BackgroundDelaySeconds = 0.3f;

    public static ATTController? I => Scenes.Find<ATTController>();

    public static bool DoneShowATT => TrackingAuthorization.Status != TrackingAuthorization.Answer.NotAsked;

    public static void SaveShowNativeATT() => Prefs.SetInt(ShownKey, 1);

    public static bool UsedToShowATTNative() => Prefs.GetInt(ShownKey) == 1;

    /// <summary>Clears the mark that the player went to the system's settings.</summary>
    public static void CheckAndTrackEventReaskATT()
    {
        if (Prefs.GetInt(ClickedATTSettingKey) == 1)
        {
            Prefs.SetInt(ClickedATTSettingKey, 0);
        }
    }

    public void OnAllowclicked()
    {
        PopupAskingShowNative.SetActive(false);
        SaveShowNativeATT();
        StartRoutine(EnableBackground());
    }

    protected override void OnCreate() => Scenes.Keep(Node);

    private IEnumerator EnableBackground()
    {
        yield return Wait.RealSeconds(BackgroundDelaySeconds);
        Background.Interactable = true;
    }
}
