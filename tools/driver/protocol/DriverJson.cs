/*
 * Holds two sets of JSON options: one for the answers that the driver writes, one for turning
 * argument words into the types that members and methods ask for.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pebblix.Protocol;

namespace Pebblix.Driver;

/// <summary>How the driver reads and writes JSON.</summary>
internal static class DriverJson
{
    /// <summary>
    /// The naming policy changes property names but not dictionary keys, so members dumped into
    /// dictionaries keep their spelling. Without the named literals, a NaN or infinite number would
    /// make serialising throw.
    /// </summary>
    public static readonly JsonSerializerOptions Answers = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static readonly JsonSerializerOptions Arguments = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter(), new FieldMapConverter() },
    };

    /// <summary>Gives a field map the plain values that the backend's client takes.</summary>
    private sealed class FieldMapConverter : JsonConverter<Dictionary<string, object?>>
    {
        /// <summary>
        /// ParseValue consumes the whole value, as a converter must. The cast yields null if what
        /// was read is not such a dictionary.
        /// </summary>
        public override Dictionary<string, object?>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            ValueJson.Read(JsonElement.ParseValue(ref reader)) as Dictionary<string, object?>;

        public override void Write(Utf8JsonWriter writer, Dictionary<string, object?> value, JsonSerializerOptions options) =>
            ValueJson.ToElement(value).WriteTo(writer);
    }
}
