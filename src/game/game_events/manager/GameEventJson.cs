using System.Collections;
using System.Text.Json;

namespace ORVGameEvent;

/// <summary>Maps the events' configuration records to and from JSON, member by exact name.</summary>
public static class GameEventJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    /// <summary>
    /// Works out on another thread how to read and write these records, which the first use of each would otherwise do on the
    /// main thread, for a good part of a step.
    /// </summary>
    public static Task PrepareAhead(params Type[] records) => Task.Run(() =>
    {
        foreach (var record in records)
        {
            var empty = JsonSerializer.Deserialize(record.IsAssignableTo(typeof(IEnumerable)) ? "[]" : "{}", record, Options);
            _ = JsonSerializer.Serialize(empty, record, Options);
        }
    });

    /// <summary>Null when the text is empty or is no such record.</summary>
    public static T? Parse<T>(string? text)
        where T : class
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);
}
