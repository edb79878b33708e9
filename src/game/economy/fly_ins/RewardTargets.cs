namespace Pebblix.Economy;

/// <summary>The places on the home screen and in the shop popup on which rewards land.</summary>
public sealed record RewardTargets
{
    public required CoinsUI HomeCoins { get; init; }

    public required CoinsUI PopupCoins { get; init; }

    public required Node HomeLives { get; init; }

    public required Node PopupLives { get; init; }

    public required Node PlayButton { get; init; }

    /// <summary>Takes the boosters of a pack from the home screen's shop page.</summary>
    public required Node HomeBoosters { get; init; }

    public required Node PopupBoosters { get; init; }

    public required Node StarChest { get; init; }

    public required KeyRoute KeyHunt { get; init; }
}
