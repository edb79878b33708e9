using System.Security.Cryptography;

namespace Pebblix.SocialCore;

/// <summary>What this installation signs in with as a guest: an id, which is public, and a secret that proves it.</summary>
/// <remarks>When the secret does not open the id, the server answers with a fresh guest.</remarks>
internal static class Installation
{
    private const string SecretName = "InstallationSecret";
    private const int SecretDigits = 64;

    /// <summary>Made at first use, and kept through sign-outs.</summary>
    public static string Secret
    {
        get
        {
            if (ProtectedValues.Read(SecretName) is not { } secret)
            {
                secret = RandomNumberGenerator.GetHexString(SecretDigits, lowercase: true);
                ProtectedValues.Write(SecretName, secret);
            }

            return secret;
        }
    }

    public static string GuestId => Device.Id.Replace("-", "").ToLowerInvariant();
}
