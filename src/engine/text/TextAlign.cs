namespace Pebblix.Engine;

/// <summary>Where text sits in its rectangle, in reading order: three rows of three.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
