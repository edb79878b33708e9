namespace PebblixMatch3Kit;

/// <summary>What a level's goal asks for.</summary>
public enum GoalType
{
    CollectTiles,
    CollectRandomTiles,
    CollectSlots,
    CollectBlockers,
    CollectCollectibles,
    CollectMultiColorDots,
    CollectTotalSingleDots,
}
