/*
 * Accepts every level and returns the level number itself as the index: level 3 gives 3.
 */
namespace Pebblix.Board;

/// <summary>Holds for every level.</summary>
public sealed class CustomLevelCondition_True : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => level;

    public override bool IsCorrectCondition(int level) => true;
}
