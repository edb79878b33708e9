using System.Globalization;
using System.Text.Json;

namespace ORVGameEvent;

/// <summary>A store's file: one flat JSON object in printable ASCII, without white space.</summary>
internal static class StoreFormat
{
    /// <summary>Throws when the bytes are no JSON object.</summary>
    public static FieldMap Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var values = new FieldMap();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            values[member.Name] = ValueOf(member.Value);
        }

        return values;
    }

    public static string Write(FieldMap values) =>
        $"{{{string.Join(',', values.Select(member => $"{Quoted(member.Key)}:{Literal(member.Value)}"))}}}";

    private static object? ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => value.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        _ => null,
    };

    private static string Literal(object? value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return value switch
        {
            null => "null",
            bool => text.ToLowerInvariant(),
            long => text,
            float or double when double.IsFinite(Convert.ToDouble(value, CultureInfo.InvariantCulture)) => text,
            _ => Quoted(text),
        };
    }

    // A lone surrogate, which the reader would refuse, has become the replacement character by the time it is escaped.
    private static string Quoted(string text) =>
        $"\"{string.Concat(text.EnumerateRunes().SelectMany(rune => rune.ToString()).Select(Escaped))}\"";

    private static string Escaped(char letter) => letter switch
    {
        '"' or '\\' => $"\\{letter}",
        '\b' => "\\b",
        '\f' => "\\f",
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        >= ' ' and <= '~' => letter.ToString(),
        _ => $"\\u{(int)letter:x4}",
    };
}
