using Pebblix.Engine;
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>A field map that the client keeps on the device. Losing it costs nothing that the server cannot send again.</summary>
/// <remarks>Only the user may read it: it holds the secret that push tokens go by, or the player's own documents.</remarks>
internal sealed class DeviceFile(string? folder, string name)
{
    private readonly string? _path = folder is null ? null : Path.Combine(folder, name);

    public FieldMap Content => field ??= Load();

    /// <summary>The text under a key, made and saved at the first asking.</summary>
    public string Keep(string key, Func<string> make)
    {
        if (Content.TryAdd(key, make()))
        {
            Save();
        }

        return Content.Text(key);
    }

    public void Save()
    {
        if (_path is null)
        {
            return;
        }

        try
        {
            SafeFile.Replace(_path, ValueJson.ToBytes(Content), secret: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not save {name}: {error.Message}");
        }
    }

    private FieldMap Load() =>
        _path is not null && SafeFile.TryRead(_path, bytes => ValueJson.Read(bytes) as FieldMap, out var content) ? content : [];
}
