namespace Pebblix.SocialCore;

/// <summary>The ways to sign in. The device remembers them by name.</summary>
public enum SignInType
{
    Anonymous,
    Guest,
    Facebook,
    Apple,
    GameCenter,
}
