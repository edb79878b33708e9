namespace Pebblix.Platform;

/// <summary>A player who is logged in to the social network. Not a record, so that printing one never shows the token.</summary>
public sealed class SocialNetworkLogin(string userId, string name, string token)
{
    /// <summary>The social network's own id of the player.</summary>
    public string UserId { get; } = userId;

    public string Name { get; } = name;

    /// <summary>Makes a <see cref="Credential"/>; it stays good across restarts.</summary>
    public string Token { get; } = token;
}
