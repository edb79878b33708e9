using System.Text.Json;
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>A field map that the client keeps on the device. Losing it costs nothing that the server cannot send again.</summary>
internal sealed class DeviceFile(string? folder, string name)
{
    private readonly string? _path = folder is null ? null : Path.Combine(folder, name);

    public FieldMap Content => field ??= Load();

    public void Save()
    {
        if (folder is null || _path is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
            using (var file = File.Create(_path + ".tmp"))
            {
                file.Write(ValueJson.ToBytes(Content));
                file.Flush(flushToDisk: true);
            }

            File.Move(_path + ".tmp", _path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not save {name}: {error.Message}");
        }
    }

    private FieldMap Load()
    {
        try
        {
            return File.Exists(_path) && ValueJson.Read(File.ReadAllBytes(_path)) is FieldMap content ? content : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or BackendException)
        {
            Console.Error.WriteLine($"Could not read {name}: {error.Message}");
            return [];
        }
    }
}
