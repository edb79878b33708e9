namespace PebblixMatch3Kit;

/// <summary>Groups of tiles that share one colour, drawn anew at every start.</summary>
public enum RandomColorTileType
{
    RandomColorRed,
    RandomColorOrange,
    RandomColorGreen,
    RandomColorBlue,
    RandomColorPurple,
}
