using System.Text.Json;

namespace Pebblix.Protocol;

/// <summary>The file format of remote configuration: one JSON object, whose members all reach the game as text.</summary>
public static class RemoteValues
{
    /// <summary>A string member gives its text; any other member gives its compact JSON.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Dictionary<string, string> Parse(string json)
    {
        var members = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? throw new JsonException("Not an object.");
        return members.ToDictionary(
            member => member.Key,
            member => member.Value.ValueKind == JsonValueKind.String ? member.Value.ToString() : JsonSerializer.Serialize(member.Value));
    }
}
