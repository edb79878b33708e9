/*
 * Numbers the odd levels from zero: level 1 gives index 0, level 7 gives 3.
 */
namespace Pebblix.Board;

/// <summary>Holds for odd levels.</summary>
public sealed class CustomLevelCondition_OddNumber : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => Math.Max(0, (level - 1) / 2);

    public override bool IsCorrectCondition(int level) => level % 2 == 1;
}
