namespace PebblixMatch3Kit;

/// <summary>What one cell holds at the start; its type says which of the kinds applies.</summary>
public sealed record LevelTileData
{
    public TileType TileType { get; init; }

    public ColorTileType ColorTileType { get; init; }

    public RandomColorTileType RandomColorTileType { get; init; }

    public CollectibleType CollectibleType { get; init; }
}
