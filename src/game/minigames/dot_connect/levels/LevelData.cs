using System.Globalization;
using System.Text.Json.Nodes;

namespace MiniGames.M06DC;

/// <summary>One bonus level. It is parsed once: from a list's level object, or from a text of an id line and such an object.</summary>
public sealed class LevelData
{
    public const int CoinCell = -1;

    /// <summary>Cell values from 1 up to this one are obstacles.</summary>
    public const int ObstacleKinds = 2;

    /// <summary>On a finer grid the balls would cover their neighbours.</summary>
    private const int LongestSide = 16;

    private static readonly string[] RequiredKeys = ["rows", "cols", "cells", "line_coords"];

    private bool isFileParsed;

    public string? Id { get; private set; }

    public int GridRows { get; private set; }

    public int GridCols { get; private set; }

    public List<List<int>> GridCells { get; private set; } = [];

    /// <summary>For each pair of balls a route from one to the other. The board reads only its ends.</summary>
    public List<List<CellPos>> LinePositions { get; private set; } = [];

    /// <summary>0 when the level does not say.</summary>
    public int Moves { get; set; }

    /// <summary>The cells that hold a coin or an obstacle.</summary>
    public IEnumerable<(CellPos Cell, int Value)> Items =>
        from row in GridCells.Index()
        from cell in row.Item.Index()
        where cell.Item is CoinCell or > 0
        select (new CellPos(row.Index, cell.Index), cell.Item);

    /// <summary>It has lines, their balls stand on free cells of the board, and every obstacle is of a known kind.</summary>
    public bool IsPlayable
    {
        get
        {
            var taken = Items.Where(item => item.Value > 0).Select(item => item.Cell).ToHashSet();
            return LinePositions.Count > 0
                && Math.Max(GridRows, GridCols) <= LongestSide
                && Items.All(item => item.Value <= ObstacleKinds)
                && LinePositions.All(line => line is [var first, .., var last] && Take(first) && Take(last));

            bool Take(CellPos cell) => cell.Row >= 0 && cell.Row < GridRows && cell.Col >= 0 && cell.Col < GridCols && taken.Add(cell);
        }
    }

    /// <summary>No key is required in this form.</summary>
    public static LevelData FromText(string text)
    {
        var level = new LevelData { isFileParsed = true };
        if (text.Split('\n', 2) is [var id, var json])
        {
            level.Id = id == "" ? null : id.Trim();
            level.Read(JsonNode.Parse(json) as JsonObject ?? []);
        }

        return level;
    }

    /// <exception cref="FormatException">A key is missing, or the cells or the lines are no array of arrays.</exception>
    public void ParseLevelFromJSONNode(JsonNode? node)
    {
        if (isFileParsed)
        {
            return;
        }

        if (node is not JsonObject level || !RequiredKeys.All(level.ContainsKey))
        {
            throw new FormatException("Parse config error: missing keys json");
        }

        Id = level["id"]?.ToString();
        Read(level);
        isFileParsed = true;
    }

    /// <summary>The middle of a cell in an area of that size, which is centred on the origin.</summary>
    public Vector2 CentreOf(CellPos cell, Vector2 area) =>
        new Vector2((cell.Col + 0.5f) / GridCols - 0.5f, 0.5f - (cell.Row + 0.5f) / GridRows) * area;

    private static int Integer(JsonNode? node) =>
        node is JsonValue && double.TryParse(node.ToString(), CultureInfo.InvariantCulture, out var number) ? (int)number : 0;

    private static List<List<int>> Table(JsonNode? node) => node switch
    {
        null => [],
        JsonArray rows when rows.All(row => row is JsonArray) => [.. rows.OfType<JsonArray>().Select(row => row.Select(Integer).ToList())],
        _ => throw new FormatException("Parse config error: no array of arrays"),
    };

    private void Read(JsonObject level)
    {
        (GridRows, GridCols, Moves) = (Integer(level["rows"]), Integer(level["cols"]), Integer(level["moves"]));
        GridCells = Table(level["cells"]);
        LinePositions = Table(level["line_coords"])
            .ConvertAll(line => line.Chunk(2).Select(pair => new CellPos(pair[0], pair.ElementAtOrDefault(1))).ToList());
    }
}
