namespace Pebblix.Board;

/// <summary>A place on the board: the column from the left and the row from the bottom.</summary>
public readonly record struct Cell(int X, int Y)
{
    /// <summary>Whether the other is one of the eight around this cell, or the cell itself.</summary>
    public bool Touches(Cell other) => Math.Abs(X - other.X) <= 1 && Math.Abs(Y - other.Y) <= 1;

    /// <summary>Whether the other is one step away, horizontally or vertically.</summary>
    public bool SharesSideWith(Cell other) => Math.Abs(X - other.X) + Math.Abs(Y - other.Y) == 1;
}
