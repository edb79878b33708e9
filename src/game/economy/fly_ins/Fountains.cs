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
}
