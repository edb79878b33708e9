/*
 * Holds for multiples of two and numbers them from zero: level 2 gives index 0, level 6 gives 2.
 */
namespace Pebblix.Board;

/// <summary>Holds for even levels.</summary>
public sealed class CustomLevelCondition_EvenNumber : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => Math.Max(0, level / 2 - 1);

    public override bool IsCorrectCondition(int level) => level % 2 == 0;
}
