namespace Pebblix.Frame;

/// <summary>The side to which a rectangle slides out of its place.</summary>
public enum eDirection
{
    Left,
    Right,
    Top,
    Bottom,
}
