namespace Pebblix.SocialCore;

/// <summary>What a sign-in with the device's account yields. Not a record, so that printing one never shows its tokens.</summary>
public sealed class AppleCredential
{
    public string UserId { get; init; } = "";

    public string IdToken { get; init; } = "";

    public string RawNonce { get; init; } = "";

    public string AccessToken { get; init; } = "";

    /// <summary>Empty: only the platform's own sign-in screen learns the name.</summary>
    public string GetFullName() => "";
}
