/*
 * Keeps its flag and callbacks in statics, so they stay set until overwritten; either callback may
 * be null.
 */
namespace SocialServices.Demo.Advance;

/// <summary>Opens the profile set-up.</summary>
public class SocialSetupProfileManager
{
    public static bool ForceUpdateProfile { get; set; }

    public static Action<bool>? CloseAction { get; set; }

    public static Action? UpdateProfileAction { get; set; }

    public static void Show()
    {
    }

    public static bool NeedToSetProfile() => false;
}
