namespace PebblixMatch3Kit;

/// <summary>What stands in a cell when a level starts.</summary>
public enum TileType
{
    Color,
    RandomColor,
    Blocker,
    Collectible,
    Hole,
    Empty,
}
