using System.Security.Cryptography;

namespace Pebblix.SocialCore;

/// <summary>What this installation signs in with as a guest: an id, which is public, and a secret that proves it.</summary>
internal static class Installation
{
    private const string SecretName = "InstallationSecret";
    private const string GuestIdKey = SignInConst.PLAYER_PREFS_PREFIX + "GuestId";
    private const int SecretDigits = 64;
    private const int GuestIdDigits = 32;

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

    /// <summary>The device's id, until the server has refused that.</summary>
    public static string GuestId => Prefs.GetString(GuestIdKey, Device.Id.Replace("-", "").ToLowerInvariant());

    public static string RenewGuestId()
    {
        Prefs.SetString(GuestIdKey, RandomNumberGenerator.GetHexString(GuestIdDigits, lowercase: true));
        Prefs.Save();
        return GuestId;
    }
}
