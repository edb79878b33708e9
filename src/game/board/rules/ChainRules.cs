namespace Pebblix.Board;

/// <summary>What a chain must be to count, and what it earns.</summary>
public static class ChainRules
{
    public const int ShortestChain = 3;
    public const int RocketChain = 9;

    private const int PraisedChain = 5;
    private const int TwoStarChain = 7;
    private const int HighestCompliment = 3;

    /// <summary>Whether going back onto a cell of the chain closes a loop: an even number of dots, with no diagonal step.</summary>
    public static bool ClosesLoop(IEnumerable<Cell> chain, Cell closing)
    {
        var loop = chain.SkipWhile(cell => cell != closing).ToList();
        return loop.Count > 2 && loop.Count % 2 == 0
            && loop.Zip(loop.Skip(1).Append(closing)).All(step => step.First.SharesSideWith(step.Second));
    }

    public static int StarsFor(int length) => length switch
    {
        >= TwoStarChain => 2,
        >= PraisedChain => 1,
        _ => 0,
    };

    public static int? ComplimentFor(int length) => length < PraisedChain ? null : Math.Min(length - PraisedChain, HighestCompliment);
}
