using System.Security.Cryptography;
using System.Text;

namespace Pebblix.Backend;

/// <summary>Makes random secrets and the hashes under which they are stored. Passwords need, and get, a slow hash instead.</summary>
internal static class Secrets
{
    /// <summary>The hexadecimal digits of an id that nobody can guess.</summary>
    public const int IdLength = 32;

    public static string NewId() => RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
