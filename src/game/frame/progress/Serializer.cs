using System.Text.Json;

namespace Pebblix;

/// <summary>Keeps a record in a file of the data folder: its type's name, then each field by name.</summary>
public static class Serializer
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static void Save<T>(string filename, T data)
        where T : class => SafeFile.Replace(PathOf(filename), Encode(data));

    /// <summary>Keeps a record already encoded, on another thread, so that no frame waits for the disk; it lands before the next step.</summary>
    /// <param name="failed">Told of a write that failed, on the main thread.</param>
    public static void SaveBeforeNextStep(string filename, byte[] record, Action<Exception> failed) =>
        SafeFile.ReplaceBeforeNextStep(PathOf(filename), record, failed);

    /// <summary>Null when there is no such file, or when it is no record of this type, in which case it is set aside.</summary>
    public static T? Load<T>(string filename)
        where T : class => Load<T>(filename, out _);

    /// <param name="keptAs">Where a file that is no record was set aside; else null.</param>
    public static T? Load<T>(string filename, out string? keptAs)
        where T : class => SafeFile.TryRead(PathOf(filename), Decode<T>, out var record, out keptAs) ? record : null;

    public static void Delete(string filename) => File.Delete(PathOf(filename));

    internal static byte[] Encode<T>(T data) => JsonSerializer.SerializeToUtf8Bytes(new Envelope<T>(typeof(T).FullName, data), Options);

    // The name in the file is only compared. What gets built is decided by the caller, never by the file.
    private static T? Decode<T>(byte[] content)
        where T : class =>
        JsonSerializer.Deserialize<Envelope<T>>(content, Options) is { } file && file.Type == typeof(T).FullName ? file.Fields : null;

    private static string PathOf(string filename) => Path.Combine(Device.DataFolder, filename);

    /// <summary>The whole content of a file.</summary>
    private sealed record Envelope<T>(string? Type, T? Fields);
}
