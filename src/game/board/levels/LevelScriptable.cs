using System.Text.Json;

namespace Pebblix.Board;

/// <summary>A table of designs, one row for each level.</summary>
public sealed class LevelScriptable
{
    private const string ResourceName = "LevelAllData";

    public List<LevelDesign> allLevelDesigns = [];

    /// <summary>The built-in table.</summary>
    public static LevelScriptable Load() => LevelJson.LoadResource(ResourceName, Parse);

    private static LevelScriptable Parse(string json)
    {
        var rows = JsonSerializer.Deserialize<string[]>(json) ?? [];
        return new() { allLevelDesigns = [.. rows.Select(row => LevelString.Parse(row, StringSplitOptions.None))] };
    }
}
