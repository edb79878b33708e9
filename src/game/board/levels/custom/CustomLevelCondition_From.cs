/*
 * Holds from fromLevel upward and counts designs from there: with 20, level 20 gives index 0 and
 * level 23 gives 3.
 */
namespace Pebblix.Board;

/// <summary>Holds from a level on.</summary>
public sealed class CustomLevelCondition_From(int fromLevel) : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => Math.Max(0, level - fromLevel);

    public override bool IsCorrectCondition(int level) => level >= fromLevel;

    public override string ToString() => $"{base.ToString()} {fromLevel}";
}
