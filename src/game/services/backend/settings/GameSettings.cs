using System.Text.Json;

namespace Pebblix.Services;

/// <summary>The tokens, hosts and keys of a deployment: the sections of content/settings.json. They never go to the log.</summary>
public static class GameSettings
{
    private const string FileName = "settings.json";

    private static readonly Lazy<Dictionary<string, JsonElement>> Sections = new(() =>
        Parse(() => JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(Content.ReadText(FileName) ?? "{}")) ?? []);

    /// <summary>Null when the section is missing or malformed.</summary>
    public static T? Load<T>(string section)
        where T : class => Sections.Value.TryGetValue(section, out var json) ? Parse(() => json.Deserialize<T>()) : null;

    private static T? Parse<T>(Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (JsonException error)
        {
            // The error's message may quote a key.
            Log.Error($"{FileName} is malformed at {error.Path}.");
            return null;
        }
    }
}
