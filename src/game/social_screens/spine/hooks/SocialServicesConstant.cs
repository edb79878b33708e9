using System.Runtime.CompilerServices;

namespace SocialServices.Demo.Advance;

/// <summary>Holds the game's constants for the social screens.</summary>
public static class SocialServicesConstant
{
    private static readonly StageLocal<StrongBox<ISocialServicesConstant?>> Slot = new();

    public static ISocialServicesConstant? Delegate
    {
        get => Slot.Value.Value;
        set => Slot.Value.Value = value;
    }

    /// <summary>The hook while the social features are on, and otherwise null.</summary>
    public static ISocialServicesConstant? Active => Delegate?.SocialServicesEnable() == true ? Delegate : null;

    public static bool IsEnabled => Active is not null;

    /// <summary>Null for a text that is no code of the countries list.</summary>
    public static string? CountryName(string code) => Delegate?.CountriesList().GetValueOrDefault(code);
}
