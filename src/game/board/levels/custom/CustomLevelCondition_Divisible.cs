/*
 * Holds when the level divides evenly and counts designs by multiples: with 5, level 5 gives index
 * 0 and level 15 gives 2.
 */
namespace Pebblix.Board;

/// <summary>Holds for every n-th level.</summary>
public sealed class CustomLevelCondition_Divisible(int divisibleValue = 1) : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => divisibleValue > 0 ? Math.Max(0, level / divisibleValue - 1) : 0;

    /// <summary>
    /// The zero test comes first because a remainder by zero would throw.
    /// </summary>
    public override bool IsCorrectCondition(int level) => divisibleValue != 0 && level % divisibleValue == 0;

    public override string ToString() => $"{base.ToString()} {divisibleValue}";
}
