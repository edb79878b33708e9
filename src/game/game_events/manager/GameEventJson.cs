using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace ORVGameEvent;

/// <summary>Maps the events' configuration records to and from JSON, member by exact name.</summary>
public static class GameEventJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>
    /// Works out on another thread how to read and write these records and those that they hold, which the first use of each
    /// would otherwise do on the main thread, for a good part of a step. Answers the types worked out.
    /// </summary>
    public static Task<IReadOnlyCollection<Type>> PrepareAhead(params Type[] records) => Task.Run(IReadOnlyCollection<Type> () =>
    {
        var prepared = new HashSet<Type>();
        foreach (var record in records)
        {
            Prepare(record, prepared);
        }

        return prepared;
    });

    /// <remarks>
    /// An empty record is written and read back, since each member's setter is compiled when it first sets a member: reading
    /// an empty object sets none, and the live events' records then compiled some twenty of them as the main scene came alive.
    /// </remarks>
    private static void Prepare(Type type, HashSet<Type> prepared)
    {
        if (!prepared.Add(type))
        {
            return;
        }

        var info = Options.GetTypeInfo(type);
        if (info.Kind == JsonTypeInfoKind.None)
        {
            return;
        }

        var empty = JsonSerializer.Deserialize(info.Kind == JsonTypeInfoKind.Enumerable ? "[]" : "{}", type, Options);
        _ = JsonSerializer.Deserialize(JsonSerializer.Serialize(empty, type, Options), type, Options);
        IEnumerable<Type?> held = [info.KeyType, info.ElementType, .. info.Properties.Select(member => member.PropertyType)];
        foreach (var member in held.OfType<Type>())
        {
            Prepare(Nullable.GetUnderlyingType(member) ?? member, prepared);
        }
    }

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
