namespace Pebblix.Engine;

/// <summary>Gives every child a cell of one size, row by row from the top left.</summary>
public sealed class GridLayout(Vector2 cellSize, Vector2 gap = default, int columns = 0) : GroupLayout
{
    private const float Tolerance = 0.01f;

    public Vector2 CellSize { get; set => Set(ref field, value); } = cellSize;

    public Vector2 Gap { get; set => Set(ref field, value); } = gap;

    /// <summary>The cells in a row; 0 for as many as the node's width holds.</summary>
    public int Columns { get; set => Set(ref field, value); } = columns;

    /// <summary>Aligns a last row that is not full by itself, instead of keeping it to the columns.</summary>
    public bool AlignsLastRow { get; set => Set(ref field, value); }

    private Vector2 Pitch => CellSize + Gap;

    private int UsedColumns =>
        Math.Max(1, Math.Min(Items.Count, Columns > 0 ? Columns : (int)((Room.Width + Gap.X + Tolerance) / Pitch.X)));

    protected internal override float Measure(Axis axis) =>
        LengthOf(axis == Axis.Horizontal ? Math.Min(Items.Count, UsedColumns) : (Items.Count + UsedColumns - 1) / UsedColumns, axis);

    protected internal override void Arrange(Axis axis)
    {
        var perRow = UsedColumns;
        var length = Measure(axis);
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, perRow);
            var cellsInRow = AlignsLastRow ? Math.Min(perRow, Items.Count - row * perRow) : perRow;
            var start = axis == Axis.Horizontal
                ? AlignedStart(axis, LengthOf(cellsInRow, axis)) + column * Pitch.X
                : AlignedStart(axis, length) + length - LengthOf(row + 1, axis);
            Resize(Items[i], axis, CellSize.Along(axis));
            Place(Items[i], axis, start);
        }
    }

    private float LengthOf(int cells, Axis axis) => cells == 0 ? 0 : cells * Pitch.Along(axis) - Gap.Along(axis);
}
