namespace SocialServices.Demo.Advance;

/// <summary>Holds the game's constants for the social screens.</summary>
public static class SocialServicesConstant
{
    public static ISocialServicesConstant? Delegate { get; set; }
}
