/*
 * Holds the objects that CheckPointMono.Init switches, restyles and labels for one row. They are
 * all required and init-only, so whoever builds a row supplies the full set at once, and the set
 * stays fixed while the objects themselves change.
 */
namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The objects of one row of the ladder.</summary>
public sealed class CheckPointParts
{
    public required Node DoneTickIcon { get; init; }

    public required Node LockIcon { get; init; }

    public required Node IndexTextBackgroundAura { get; init; }

    public required Node IndexTextBackgroundLight { get; init; }

    public required Node CheckPointBodyLight { get; init; }

    public required Node CheckPointSeparateLine { get; init; }

    public required Node UpperPole { get; init; }

    public required Node LowerPole { get; init; }

    public required Box CheckPointBody { get; init; }

    public required Box IndexTextBackground { get; init; }

    public required Label CheckPointIndexText { get; init; }

    public required AssignableRewardItem RewardItem { get; init; }
}
