namespace Pebblix.Platform;

/// <summary>The tokens of one sign-in. They live in memory only.</summary>
internal sealed class Login(string userId, string idToken, string refreshToken)
{
    public string UserId { get; } = userId;

    public string IdToken { get; set; } = idToken;

    public string RefreshToken { get; } = refreshToken;
}
