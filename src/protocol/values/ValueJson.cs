/*
 * Writes values as JSON and reads them back so that whole numbers, doubles, timestamps and the
 * server-time marker keep their types. Write and ReadValue walk lists and maps recursively and
 * must mirror each other: a form changed in one has to change in the other. Both pass doubles
 * through Finite.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Pebblix.Protocol;

/// <summary>The JSON form of values, on the wire and in storage, which keeps every value type apart.</summary>
/// <remarks>
/// A double always has a point or an exponent. A timestamp is {"$time": ticks} and the server-time marker {"$time": null};
/// a map's own key that begins with "$" gets a second one.
/// </remarks>
public static class ValueJson
{
    private const char Escape = '$';
    private const string TimeKey = "$time";
    /// <summary>
    /// These bounds let a timestamp that was read become a DateTimeOffset without overflow.
    /// </summary>
    private static readonly long s_firstTick = Timestamp.From(DateTimeOffset.MinValue).Ticks;
    private static readonly long s_lastTick = Timestamp.From(DateTimeOffset.MaxValue).Ticks;

    public static byte[] ToBytes(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            Write(writer, value);
        }

        // The writer must be disposed before this, since disposal flushes its last bytes into the
        // buffer.
        return buffer.WrittenSpan.ToArray();
    }

    public static JsonElement ToElement(object? value) => JsonElement.Parse(ToBytes(value));

    public static object? Read(ReadOnlyMemory<byte> json)
    {
        // The document can be disposed on return because ReadValue copies everything out and,
        // through ToList, leaves nothing lazy.
        using var document = JsonDocument.Parse(json);
        return Read(document.RootElement);
    }

    public static object? Read(JsonElement json)
    {
        // The element's getters throw these two for a wrong kind or form, as with {"$time": true}
        // or {"$time": 1.5}. A BackendException from the checks passes through with its own
        // message.
        try
        {
            return ReadValue(json);
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            throw BackendException.Invalid("A value is malformed.");
        }
    }

    /// <summary>
    /// The cast to object keeps whole numbers whole: without it both branches would become double,
    /// and 5 would come back as 5.0. A number too large for a long, such as 9223372036854775808,
    /// becomes a double.
    /// </summary>
    private static object? ReadValue(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Number => json.TryGetInt64(out var whole) ? whole : (object)Finite(json.GetDouble()),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        JsonValueKind.Array => json.EnumerateArray().Select(ReadValue).ToList(),
        JsonValueKind.Object => ReadObject(json),
        _ => null,
    };

    private static object ReadObject(JsonElement json)
    {
        var map = new FieldMap();
        foreach (var property in json.EnumerateObject())
        {
            var key = property.Name;
            // The time key decides at once: the object is a time, and its other keys are dropped.
            if (key == TimeKey)
            {
                return ReadTime(property.Value);
            }

            // Takes off one escape, so "$$time" becomes the map key "$time". A repeated key keeps
            // its last value.
            map[key.StartsWith(Escape) ? key[1..] : key] = ReadValue(property.Value);
        }

        return map;
    }

    private static object ReadTime(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return ServerTime.Marker;
        }

        var ticks = json.GetInt64();
        return ticks >= s_firstTick && ticks <= s_lastTick ? new Timestamp(ticks) : throw BackendException.Invalid("No such time.");
    }

    /// <summary>
    /// JSON has no form for NaN or infinity, and a literal such as 1e400 overflows to infinity when
    /// read.
    /// </summary>
    private static double Finite(double number) =>
        double.IsFinite(number) ? number : throw BackendException.Invalid("Numbers must be finite.");

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case long whole:
                writer.WriteNumberValue(whole);
                break;
            case double number:
                // 5.0 prints as "5", which would read back as a long, so it is written "5.0";
                // 1E+20 already has its mark.
                var digits = Finite(number).ToString("R", CultureInfo.InvariantCulture);
                writer.WriteRawValue(digits.AsSpan().ContainsAny('.', 'E') ? digits : digits + ".0", skipInputValidation: true);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case Timestamp or ServerTime:
                writer.WriteStartObject();
                writer.WritePropertyName(TimeKey);
                // For a ServerTime the cast gives null, which writes the marker's form.
                Write(writer, (value as Timestamp?)?.Ticks);
                writer.WriteEndObject();
                break;
            case FieldMap map:
                writer.WriteStartObject();
                foreach (var (key, item) in map)
                {
                    writer.WritePropertyName(key.StartsWith(Escape) ? Escape + key : key);
                    Write(writer, item);
                }

                writer.WriteEndObject();
                break;
            case List<object?> list:
                writer.WriteStartArray();
                list.ForEach(item => Write(writer, item));
                writer.WriteEndArray();
                break;
            default:
                // Relies on Normalize giving one of the types above, or this call would come back
                // here.
                Write(writer, Values.Normalize(value));
                break;
        }
    }
}
