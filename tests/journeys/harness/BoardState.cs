namespace Pebblix.Journeys;

/// <summary>The driver's answer to <c>board</c>.</summary>
public sealed record BoardState(int Width, int Height, int Moves, bool Busy, BoardState.Goal[] Goals, BoardState.Piece[] Cells)
{
    public int IdAt(int x, int y) => Cells.Single(piece => piece.X == x && piece.Y == y).Id;

    /// <summary>What is left of one goal.</summary>
    public sealed record Goal(int Id, int Count);

    /// <summary>A piece and its cell.</summary>
    public sealed record Piece(int X, int Y, int Id)
    {
        public bool Links(Piece other) => Id == other.Id && Math.Abs(X - other.X) <= 1 && Math.Abs(Y - other.Y) <= 1;
    }
}
