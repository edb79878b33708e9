using System.Text.Json;
using System.Text.Json.Serialization;

namespace PebblixMatch3Kit;

/// <summary>In a file a level is a level string or an object of level data. An unreadable one does not spoil its neighbours.</summary>
internal sealed class LevelDataElementConverter : JsonConverter<LevelDataElement>
{
    public override bool HandleNull => true;

    public override LevelDataElement Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var level = JsonElement.ParseValue(ref reader);
        try
        {
            return level.ValueKind == JsonValueKind.String
                ? new(stringLevelData: level.ToString())
                : new(level.Deserialize<LevelData>(options));
        }
        catch (JsonException error)
        {
            Log.Warning("A level of the collection is unreadable: " + error.Message);
            return new();
        }
    }

    public override void Write(Utf8JsonWriter writer, LevelDataElement value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, (object?)value.ScriptableLevelData ?? value.stringLevelData, options);
}
