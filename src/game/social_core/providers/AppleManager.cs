using System.Security.Cryptography;
using System.Text;

namespace Pebblix.SocialCore;

/// <summary>The entry to the sign-in with the device's account, which is not enabled, and the nonces that it needs.</summary>
public sealed class AppleManager : SocialComponent<AppleManager>
{
    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    public static string GenerateRandomString(int length) => length > 0
        ? RandomNumberGenerator.GetString(NonceAlphabet, length)
        : throw new ArgumentException("Expected nonce to have positive length");

    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    public void SignIn(Action<AppleCredential?> onSignedIn) => onSignedIn(null);

    protected override void OnStart() => Logger.LogError("Enable Apple Login first! (Tools/Social Services/Provider Login/Apple/Enable)");
}
