using System.Collections.Concurrent;

namespace Pebblix.Engine;

/// <summary>Objects made from shipped files. A missing file gives null, and one path always gives the same object.</summary>
public static class Resources
{
    private static readonly ConcurrentDictionary<(Type, string), object?> Loaded = new();

    /// <param name="path">The file, relative to the content folder.</param>
    /// <param name="read">Makes the object from the file's full path.</param>
    public static T? Load<T>(string path, Func<string, T?> read)
        where T : class =>
        (T?)Loaded.GetOrAdd(
            (typeof(T), path),
            static (key, read) => File.Exists(Content.PathOf(key.Item2)) ? read(Content.PathOf(key.Item2)) : null,
            read);
}
