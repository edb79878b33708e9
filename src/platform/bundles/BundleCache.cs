using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>Downloads bundles, and keeps them in the data folder by address and version.</summary>
public static class BundleCache
{
    private const uint CrcPolynomial = 0xEDB88320;

    /// <summary>The cached copy when there is a sound one, else the download. Null when what arrives is no bundle.</summary>
    /// <param name="url">The bundle's address.</param>
    /// <param name="version">Null to leave the cache out of it.</param>
    /// <param name="crc">The CRC-32 that a download must have; 0 for no check.</param>
    public static async Task<AssetBundle?> RequestAsync(string url, UInt128? version, uint crc = 0)
    {
        var name = Path.GetFileName(url);
        var file = version is { } wanted ? FileOf(url, wanted) : null;
        if (file is not null && SafeFile.TryRead(file, content => AssetBundle.Read(name, content), out var cached))
        {
            return cached;
        }

        var reply = await BackendClient.Current.Web.GetAsync(url);
        if (!reply.IsSuccess)
        {
            throw new HttpRequestException($"The server answered {reply.Status}.");
        }

        if (crc != 0 && Crc32(reply.Body) != crc)
        {
            throw new InvalidDataException("The download does not match its checksum.");
        }

        var bundle = AssetBundle.Read(name, reply.Body);
        if (file is not null && bundle is { AssetNames.Length: > 0 })
        {
            TryChange(() => SafeFile.Replace(file, reply.Body));
        }

        return bundle;
    }

    public static bool Holds(string url, UInt128 version) => File.Exists(FileOf(url, version));

    /// <summary>The cached versions of a bundle, oldest first.</summary>
    public static List<UInt128> VersionsOf(string url)
    {
        var files = Directory.Exists(FolderOf(url)) ? Directory.GetFiles(FolderOf(url), "*.json") : [];
        return [.. files.OrderBy(File.GetLastWriteTimeUtc).Select(Path.GetFileNameWithoutExtension).Select(ParseVersion).OfType<UInt128>()];
    }

    /// <summary>A version written as hexadecimal digits, or null.</summary>
    public static UInt128? ParseVersion(string? text) =>
        UInt128.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var version) ? version : null;

    public static void Clear(string url, UInt128 version)
    {
        if (Holds(url, version))
        {
            TryChange(() => File.Delete(FileOf(url, version)));
        }
    }

    // An address comes from outside, so only its digest goes into a path.
    private static string FolderOf(string url) =>
        Path.Combine(Device.DataFolder, "bundles", Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))));

    private static string FileOf(string url, UInt128 version) => Path.Combine(FolderOf(url), $"{version:x}.json");

    // A bundle that cannot be kept still serves this run.
    private static void TryChange(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The bundle cache could not be changed: " + error.Message);
        }
    }

    private static uint Crc32(byte[] content)
    {
        var crc = uint.MaxValue;
        foreach (var value in content)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc >> 1) ^ ((crc & 1) * CrcPolynomial);
            }
        }

        return ~crc;
    }
}
