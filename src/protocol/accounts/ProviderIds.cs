namespace Pebblix.Protocol;

/// <summary>The sign-in providers that an account can be linked to. The server accepts credentials of the first only.</summary>
public static class ProviderIds
{
    public const string SocialNetwork = "social-network";
    public const string DeviceAccount = "device-account";
    public const string GameService = "game-service";
}
