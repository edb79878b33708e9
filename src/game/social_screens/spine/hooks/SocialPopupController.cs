using System.Runtime.CompilerServices;

namespace SocialServices.Demo.Advance;

/// <summary>Holds the game's popups for the social screens.</summary>
public static class SocialPopupController
{
    private static readonly StageLocal<StrongBox<ISocialPopupController?>> Slot = new();

    public static ISocialPopupController? Delegate
    {
        get => Slot.Value.Value;
        set => Slot.Value.Value = value;
    }

    /// <summary>The hook, for a screen that cannot be shown without it.</summary>
    internal static ISocialPopupController RequiredBy(string screen) =>
        Delegate ?? throw new InvalidOperationException($"{screen}: You must set SocialPopupController.delegate first");
}
