namespace MiniGames.M06DC;

/// <summary>One attempt at a line, from the press on a ball to the release.</summary>
internal sealed class Drag(BallInfo start, BoardLine line)
{
    public BallInfo Start => start;

    public BoardLine Line => line;

    /// <summary>The coins touched so far, in that order. They are collected only if the line connects.</summary>
    public List<MyCoins> Coins { get; } = [];

    public bool HasFailed { get; set; }

    public void GatherCoins(List<Collider> touched) =>
        Coins.AddRange([.. touched.Select(collider => collider.Node.Get<MyCoins>()).OfType<MyCoins>().Except(Coins)]);

    /// <summary>Erases the line unless it has connected.</summary>
    public void Drop()
    {
        if (!line.IsFinished)
        {
            line.Erase();
        }
    }
}
