namespace PebblixMatch3Kit;

/// <summary>The dot colours; each value is the colour's id on the board.</summary>
public enum ColorTileType
{
    Red,
    Orange,
    Green,
    Blue,
    Purple,
}
