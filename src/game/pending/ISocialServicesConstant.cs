namespace SocialServices.Demo.Advance;

/// <summary>The game's constants for the social screens.</summary>
public interface ISocialServicesConstant
{
    bool SocialServicesEnable { get; }
}
