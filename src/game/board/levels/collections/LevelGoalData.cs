/*
 * Describes one goal as a type, an amount and one property for each kind of target. LevelManager
 * sums up only the two dot-count types from it, by Type and Amount.
 */
namespace PebblixMatch3Kit;

/// <summary>One goal of level data; its type says which of the kinds applies.</summary>
public sealed record LevelGoalData
{
    public GoalType Type { get; init; }

    /// <summary>
    /// Holds Red when the file names no colour, so read it only after checking Type.
    /// </summary>
    public ColorTileType ColorTileType { get; init; }

    public RandomColorTileType RandomColorTileType { get; init; }

    public SlotType SlotType { get; init; }

    public BlockerType BlockerType { get; init; }

    public CollectibleType CollectibleType { get; init; }

    public int Amount { get; init; }

    /// <summary>
    /// Gives the type and amount but not the colour or kind; a value outside the enum gives an
    /// empty text.
    /// </summary>
    public override string ToString() => Type switch
    {
        GoalType.CollectTiles => $"Collect {Amount} tiles",
        GoalType.CollectRandomTiles => $"Collect {Amount} random tiles",
        GoalType.CollectSlots => $"Collect {Amount} slots",
        GoalType.CollectBlockers => $"Collect {Amount} blockers",
        GoalType.CollectCollectibles => $"Collect {Amount} collectibles",
        GoalType.CollectMultiColorDots => $"Collect {Amount} multi-color dots",
        GoalType.CollectTotalSingleDots => $"Collect {Amount} total single dots",
        _ => "",
    };
}
