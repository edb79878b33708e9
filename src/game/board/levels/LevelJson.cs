using System.Text.Json;
using Pebblix.Platform;

namespace Pebblix.Board;

/// <summary>How level files are read and written.</summary>
public static class LevelJson
{
    /// <summary>Built-in levels share the format of downloaded ones.</summary>
    public static JsonSerializerOptions Options => AssetBundle.Format;

    /// <summary>Reads a shipped file of the levels folder, named without its extension.</summary>
    public static T LoadResource<T>(string name, Func<string, T?> parse)
        where T : class =>
        Resources.Load(ResourcePath(name), file => parse(File.ReadAllText(file)))
        ?? throw new FileNotFoundException($"The game's content lacks {ResourcePath(name)}.");

    public static string ResourcePath(string name) => $"levels/{name}.json";

    /// <summary>The serializer holds properties to their nullability, but not the entries of a list.</summary>
    public static void RejectNulls<T>(IEnumerable<T> entries)
    {
        if (entries.Any(entry => entry is null))
        {
            throw new JsonException($"A list of {typeof(T).Name} holds null.");
        }
    }
}
