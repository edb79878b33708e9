/*
 * Lets a switch arrive as a JSON boolean or as text. Text is lowercased first, so "TRUE" reads as
 * true, while "1" or "yes" throws, as does a bare number. TrevinAdRemoteConfigManager catches that
 * JsonException and falls back to the defaults. Writing gives a plain JSON boolean.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TrevinAds.Runtime;

/// <summary>Reads a JSON boolean, or the text "true" or "false" in any letter case.</summary>
public sealed class BoolConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
        JsonTokenType.String => reader.GetString()?.ToLowerInvariant() switch
        {
            "true" => true,
            "false" => false,
            _ => throw new JsonException($"Invalid boolean string: {reader.GetString()}"),
        },
        var token => throw new JsonException(
            $"Unexpected token {token} with value {JsonElement.ParseValue(ref reader).GetRawText()} when parsing boolean."),
    };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
}
