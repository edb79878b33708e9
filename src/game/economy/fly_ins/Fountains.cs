namespace Pebblix.Economy;

/// <summary>The player of each kind of fly-in.</summary>
public sealed record Fountains(
    CoinFountainController Coins,
    StarFountainController Stars,
    KeyFountainController Key,
    LiveFountainController Lives,
    BoosterAnimController Boosters)
{
    public bool AnyPlaying => Coins.IsPlaying || Stars.IsPlaying || Key.IsPlaying || Lives.IsPlaying || Boosters.IsPlaying;

    /// <summary>The players that start where a grant's row was pressed: those of a pack's coins, lives and boosters.</summary>
    public IReadOnlyList<Node> Nodes => [Coins.Node, Lives.Node, Boosters.Node];
}
