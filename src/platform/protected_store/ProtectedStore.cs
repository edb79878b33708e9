/*
 * Holds all entries in one dictionary, decrypted from its file at first use and encrypted again as
 * a whole on every change. The key is likewise loaded, or created, when first needed by Decrypt or
 * Save. The file is laid out as nonce, tag, then ciphertext, and both methods must agree on that
 * order.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>Texts kept on the device encrypted, under a key that only the user can read. Every change is written at once.</summary>
public sealed class ProtectedStore
{
    public const string FileName = "protected.bin";
    public const string KeyFileName = "protected.key";

    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private static readonly StageLocal<ProtectedStore> PerStage = new();

    private readonly string _path = Path.Combine(Device.DataFolder, FileName);
    private readonly string _keyPath = Path.Combine(Device.DataFolder, KeyFileName);

    public static ProtectedStore Current => PerStage.Value;

    private Dictionary<string, string> Entries => field ??= SafeFile.TryRead(_path, Decrypt, out var stored) ? stored : [];

    private byte[] Key =>
        field ??= SafeFile.TryRead(_keyPath, key => key.Length == KeyBytes ? key : null, out var stored) ? stored : NewKey();

    public string? Get(string name) => Entries.GetValueOrDefault(name);

    /// <summary>
    /// An absent name reads as null, so even an empty text is saved the first time; an unchanged
    /// value writes nothing.
    /// </summary>
    public void Set(string name, string value)
    {
        if (Get(name) != value)
        {
            Entries[name] = value;
            Save();
        }
    }

    public void Delete(string name)
    {
        if (Entries.Remove(name))
        {
            Save();
        }
    }

    /// <summary>
    /// CreateNew refuses to overwrite an existing key, without which earlier data could not be
    /// decrypted.
    /// </summary>
    private byte[] NewKey()
    {
        // The file is private from its first moment: narrowing its rights afterwards would leave a gap.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // Setting UnixCreateMode throws on Windows.
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        using var file = new FileStream(_keyPath, options);
        file.Write(key);
        // The key reaches the disk before anything is encrypted under it.
        file.Flush(flushToDisk: true);
        return key;
    }

    private Dictionary<string, string>? Decrypt(byte[] file)
    {
        // GCM ciphertext is as long as its plaintext: a 100-byte file holds 100 - 12 - 16 = 72
        // bytes of JSON.
        var plain = new byte[file.Length - NonceBytes - TagBytes];
        using var cipher = new AesGcm(Key, TagBytes);
        cipher.Decrypt(file.AsSpan(0, NonceBytes), file.AsSpan(NonceBytes + TagBytes), file.AsSpan(NonceBytes, TagBytes), plain);
        return JsonSerializer.Deserialize<Dictionary<string, string>>(plain);
    }

    private void Save()
    {
        // Entries already has the change, so a failed write leaves it readable in this run, and
        // the next save includes it.
        try
        {
            var plain = JsonSerializer.SerializeToUtf8Bytes(Entries);
            var file = new byte[NonceBytes + TagBytes + plain.Length];
            // GCM must not repeat a nonce under one key, so each save draws a new one.
            RandomNumberGenerator.Fill(file.AsSpan(0, NonceBytes));
            using var cipher = new AesGcm(Key, TagBytes);
            cipher.Encrypt(file.AsSpan(0, NonceBytes), plain, file.AsSpan(NonceBytes + TagBytes), file.AsSpan(NonceBytes, TagBytes));
            SafeFile.Replace(_path, file, secret: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save {FileName}: {error.Message}");
        }
    }
}
