namespace Pebblix.Engine;

/// <summary>One of the two directions of a canvas.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
