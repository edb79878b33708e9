using System.Text.Json;
using System.Text.Json.Nodes;

namespace MiniGames.M06DC;

/// <summary>Reading a list of bonus levels, and finding a level in a main list that is followed by a loop.</summary>
public static class LevelList
{
    private const string LevelsKey = "levelData";

    /// <summary>The level objects of a list's text; null, with a line in the log, when the text is no list.</summary>
    public static IReadOnlyList<JsonNode?>? TryParse(string text)
    {
        try
        {
            return [.. JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false })?[LevelsKey]?.AsArray() ?? []];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Log.Error("Bonus level list: " + error.Message);
            return null;
        }
    }

    public static string TextOf(IEnumerable<JsonNode?> levels) =>
        new JsonObject { [LevelsKey] = new JsonArray([.. levels.Select(level => level?.DeepClone())]) }.ToJsonString();

    /// <summary>Levels count from 1. The loop must not be empty.</summary>
    public static JsonNode? Pick(IReadOnlyList<JsonNode?> main, IReadOnlyList<JsonNode?> loop, int level) =>
        level <= main.Count ? main[level - 1] : loop[(level - main.Count - 1) % loop.Count];
}
