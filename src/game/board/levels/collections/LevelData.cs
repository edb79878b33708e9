using System.Text.Json.Serialization;
using Pebblix.Board;

namespace PebblixMatch3Kit;

/// <summary>A level with a board of its own: size, tiles, goals and the mechanics that it allows.</summary>
public sealed class LevelData : IJsonOnDeserialized
{
    /// <summary>For the designer only; in a loop list, the first level that this one serves.</summary>
    public int Number { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public int Moves { get; init; }

    public bool IsBombAvailable { get; init; } = true;

    public bool IsRocketAvailable { get; init; } = true;

    public LevelDesign.Difficult UiDifficult { get; init; }

    public bool IsDropCollectible { get; init; }

    public int CollectibleDropPercent { get; init; }

    /// <summary>One tile for each cell, row by row from the top; empty for a board of random dots.</summary>
    [JsonConverter(typeof(TileRowsConverter))]
    public List<LevelTileData> Tiles { get; init; } = [];

    public List<LevelGoalData> Goals { get; init; } = [];

    /// <summary>The colours among which the random-colour groups are dealt. A file that names none gets them all.</summary>
    public List<ColorTileType> AvailableColors { get; init; } = [];

    public int totalTypeDots { get; init; }

    public List<int> trueGoal { get; init; } = [];

    public int droppingPercent { get; init; }

    public void Initialize() => AvailableColors.AddRange(Enum.GetValues<ColorTileType>());

    void IJsonOnDeserialized.OnDeserialized()
    {
        LevelJson.RejectNulls(Goals);
        if (AvailableColors.Count == 0)
        {
            Initialize();
        }
    }
}
