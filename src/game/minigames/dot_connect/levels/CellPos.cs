namespace MiniGames.M06DC;

/// <summary>A cell of the bonus board. Row 0 is the top one, and column 0 the left one.</summary>
public readonly record struct CellPos(int Row, int Col)
{
    public override string ToString() => $"{Row}_{Col}";
}
