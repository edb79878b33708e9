using System.Text.Json;
using System.Text.Json.Serialization;
using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>Named data in one JSON file: <c>{ "assets": { "name": … } }</c>. The reader picks the types, never the file.</summary>
public sealed class AssetBundle
{
    private readonly OrderedDictionary<string, JsonElement> _assets;

    private AssetBundle(string name, OrderedDictionary<string, JsonElement> assets) => (Name, _assets) = (name, assets);

    /// <summary>How an asset's JSON maps to its type.</summary>
    public static JsonSerializerOptions Format { get; } = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public string Name { get; }

    public string[] AssetNames => [.. _assets.Keys];

    /// <summary>The bundle, or null with the reason logged when the content is none.</summary>
    public static AssetBundle? Read(string name, byte[] content) =>
        Parse($"Bundle {name}", () => JsonSerializer.Deserialize<BundleFile>(new MemoryStream(content), Format)) is { } file
            ? new(name, file.Assets)
            : null;

    public bool Contains(string assetName) => _assets.ContainsKey(assetName);

    /// <summary>Null when there is no such asset or it is not of that type.</summary>
    public T? Load<T>(string assetName)
        where T : class =>
        _assets.TryGetValue(assetName, out var asset) ? Parse($"Asset {assetName}", () => asset.Deserialize<T>(Format)) : null;

    /// <summary>Lets go of the content. Assets that were loaded from it stay usable.</summary>
    public void Release() => _assets.Clear();

    private static T? Parse<T>(string subject, Func<T?> parse)
        where T : class
    {
        try
        {
            return parse();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Log.Warning($"{subject} is unreadable: {error.Message}");
            return null;
        }
    }

    /// <summary>The file's outer object.</summary>
    private sealed record BundleFile(OrderedDictionary<string, JsonElement> Assets);
}
