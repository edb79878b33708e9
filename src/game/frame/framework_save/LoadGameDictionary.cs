using System.Text.Json;

namespace Molvar;

/// <summary>The content of a framework save file: keys and their JSON texts, in two parallel arrays.</summary>
internal sealed record LoadGameDictionary(string[] _keys, string?[] _values)
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <exception cref="JsonException">The bytes are no such dictionary.</exception>
    public static LoadGameDictionary Parse(byte[] json) =>
        JsonSerializer.Deserialize<LoadGameDictionary>(json, Strict) is { } parsed && parsed._keys.Length == parsed._values.Length
            ? parsed
            : throw new JsonException("The keys and values do not pair up.");

    public string TextOf(string key) => _values.ElementAtOrDefault(Array.IndexOf(_keys, key)) ?? "";
}
