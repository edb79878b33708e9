/*
 * Keeps two registries of named objects, mandatory and optional, each with a file of its own.
 * Objects must be registered before Load, which hands text only to those in a registry, and before
 * Save, which writes a registry as a whole. Save goes from Encode through SaveToFile to
 * SimpleEncrypt; Load goes through Read and LoadFromFile, where SimpleEncrypt undoes the
 * scrambling before the JSON is parsed. Attempt logs file errors and turns them into false.
 */
using System.Text;
using System.Text.Json;
using SaveGameDictionary = System.Collections.Generic.OrderedDictionary<string, Molvar.ISaveData>;

namespace Molvar;

/// <summary>Saves registered objects as JSON in two files that are scrambled with the device's identifier.</summary>
public sealed class SaveGameManager : Singleton<SaveGameManager>
{
    public const string MANDATORY_SAVE_NAME = "vfbzzivmwjdnqwsvklunhxrbgvk";
    public const string OPTIONAL_SAVE_NAME = "unzcjbhbxyunfgwtuirjwhgmv";

    /// <summary>
    /// The serializer leaves out public fields unless told otherwise, and ISaveData promises to
    /// keep them.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    private readonly SaveGameDictionary mMandatory = [];
    private readonly SaveGameDictionary mOptional = [];

    public void RegisterMandatoryData(string name, ISaveData data) => mMandatory[name] = data;

    public void RegisterOptionalData(string name, ISaveData data) => mOptional[name] = data;

    /// <summary>Writes the files asked for in which something changed.</summary>
    public void Save(bool mandatory = true, bool optional = true, bool hasBackup = true)
    {
        foreach (var (fileName, registry) in Registries(mandatory, optional))
        {
            // One changed entry rewrites the whole registry. The flags are cleared only after a
            // successful write, so a failed one is tried again at the next Save.
            if (registry.Values.Any(entry => entry.DataChanged) && SaveToFile(fileName, Encode(registry), hasBackup))
            {
                foreach (var entry in registry.Values)
                {
                    entry.DataChanged = false;
                }
            }
        }
    }

    /// <summary>Hands every registered object its stored text, or an empty one.</summary>
    public void Load(bool mandatory = true, bool optional = true)
    {
        foreach (var (fileName, registry) in Registries(mandatory, optional))
        {
            var stored = Read(fileName);
            // The copy lets SetData register further objects without breaking the loop.
            foreach (var (key, entry) in registry.ToArray())
            {
                entry.SetData(stored?.TextOf(key) ?? "");
            }
        }
    }

    public bool SaveToFile(string fileName, byte[] data, bool hasBackup) => Attempt(() =>
    {
        if (hasBackup)
        {
            // File.Move refuses an existing target, so the old backup goes first. After the move
            // only the backup exists until Replace has run, and Locate finds it there.
            File.Delete(BackupOf(fileName));
            if (File.Exists(PathOf(fileName)))
            {
                File.Move(PathOf(fileName), BackupOf(fileName));
            }
        }

        // Scrambling works in place, so the copy keeps the caller's array readable.
        byte[] scrambled = [.. data];
        SimpleEncrypt(scrambled);
        SafeFile.Replace(PathOf(fileName), scrambled);
    });

    /// <summary>Reads and unscrambles a file or, only when it is missing, its backup.</summary>
    public bool LoadFromFile(string fileName, out byte[] data)
    {
        byte[] content = [];
        var wasRead = Locate(fileName) is { } path && Attempt(() => content = File.ReadAllBytes(path));
        // After a failed read this is the empty array, so the caller never gets null.
        SimpleEncrypt(data = content);
        return wasRead;
    }

    /// <summary>Scrambles the bytes in place; doing it again unscrambles them.</summary>
    public void SimpleEncrypt(byte[] data)
    {
        var key = Encoding.UTF8.GetBytes(Utility.GetUDID());
        for (var i = 0; i < data.Length; i++)
        {
            // XOR with the same key byte twice gives the data byte back. The key repeats: with 4
            // key bytes, data[5] uses key[1].
            data[i] ^= key[i % key.Length];
        }
    }

    public void DeleteSave(string fileName)
    {
        Attempt(() => File.Delete(PathOf(fileName)));
        Attempt(() => File.Delete(BackupOf(fileName)));
    }

    public void DeleteAll()
    {
        foreach (var (fileName, registry) in Registries(mandatory: true, optional: true))
        {
            DeleteSave(fileName);
            // The objects are forgotten too, and must register again before they can be saved.
            registry.Clear();
        }
    }

    /// <summary>
    /// Each object becomes a JSON text of its own inside the outer JSON, so Load can hand it on
    /// unparsed.
    /// </summary>
    private static byte[] Encode(SaveGameDictionary registry) => JsonSerializer.SerializeToUtf8Bytes(
        new LoadGameDictionary(
            [.. registry.Keys],
            [.. registry.Values.Select(entry => JsonSerializer.Serialize(entry.GetData(), WithFields))]));

    private static string PathOf(string fileName) => Utility.GetSavePath() + fileName;

    private static string BackupOf(string fileName) => PathOf("_" + fileName);

    private static string? Locate(string fileName) => new[] { PathOf(fileName), BackupOf(fileName) }.FirstOrDefault(File.Exists);

    private static bool Attempt(Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    private LoadGameDictionary? Read(string fileName)
    {
        try
        {
            // LoadFromFile turns to the backup by itself only when the main file is missing. The
            // second call serves when the main file exists but reading it fails.
            return LoadFromFile(fileName, out var json) || LoadFromFile("_" + fileName, out json) ? LoadGameDictionary.Parse(json) : null;
        }
        catch (JsonException error)
        {
            Log.Error($"{fileName} cannot be read: {error.Message}");
            if (Locate(fileName) is { } damaged)
            {
                Attempt(() => SafeFile.SetAside(damaged));
            }

            return null;
        }
    }

    private IEnumerable<(string FileName, SaveGameDictionary Registry)> Registries(bool mandatory, bool optional)
    {
        if (mandatory)
        {
            yield return (MANDATORY_SAVE_NAME, mMandatory);
        }

        if (optional)
        {
            yield return (OPTIONAL_SAVE_NAME, mOptional);
        }
    }
}
