/*
 * Converts a level's tiles between a list and rows of letters, using one table for both
 * directions. Read joins the rows and looks up each letter; Write searches the same table by tile
 * value.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PebblixMatch3Kit;

/// <summary>In a file the tiles are a picture: rows of text with one letter for each cell, and blanks for the eye.</summary>
internal sealed class TileRowsConverter : JsonConverter<List<LevelTileData>>
{
    /// <summary>
    /// A letter's position in its string becomes the enum value, so the order must match the enum:
    /// G is at 2, which is Green. Case matters, as "D" is a collectible and "d" a random colour.
    /// </summary>
    private static readonly Dictionary<char, LevelTileData> TilesByLetter = new(
    [
        .. Letters("ROGBP", kind => new() { TileType = TileType.Color, ColorTileType = (ColorTileType)kind }),
        .. Letters("abcde", kind => new() { TileType = TileType.RandomColor, RandomColorTileType = (RandomColorTileType)kind }),
        .. Letters("DCU", kind => new() { TileType = TileType.Collectible, CollectibleType = (CollectibleType)kind }),
        new('#', new() { TileType = TileType.Blocker }),
        new('_', new() { TileType = TileType.Hole }),
        new('.', new() { TileType = TileType.Empty }),
    ]);

    public override List<LevelTileData> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Row breaks are lost here: "RO" and "._" become four tiles in a single list, and the
        // board's width divides them again.
        var letters = string.Concat(JsonSerializer.Deserialize<string[]>(ref reader, options) ?? []).Replace(" ", "");
        // The exception makes LevelDataElementConverter replace this one level with an empty
        // element and keep the rest.
        return [.. letters.Select(letter => TilesByLetter.GetValueOrDefault(letter) ?? throw new JsonException($"'{letter}' is no tile."))];
    }

    public override void Write(Utf8JsonWriter writer, List<LevelTileData> value, JsonSerializerOptions options)
    {
        // Records compare by value, so a tile must equal a table entry in every property or First
        // throws. One long row suffices, since Read joins rows anyway.
        string[] rows = [string.Concat(value.Select(tile => TilesByLetter.First(entry => entry.Value == tile).Key))];
        JsonSerializer.Serialize(writer, rows, options);
    }

    private static IEnumerable<KeyValuePair<char, LevelTileData>> Letters(string letters, Func<int, LevelTileData> tileOfKind) =>
        letters.Select((letter, kind) => KeyValuePair.Create(letter, tileOfKind(kind)));
}
