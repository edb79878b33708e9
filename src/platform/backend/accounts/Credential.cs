namespace Pebblix.Platform;

/// <summary>A provider's proof of who the player is. Not a record, so that printing one never shows the token.</summary>
public sealed class Credential(string providerId, string token)
{
    /// <summary>One of <see cref="Protocol.ProviderIds"/>.</summary>
    public string ProviderId { get; } = providerId;

    internal string Token { get; } = token;
}
