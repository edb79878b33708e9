/*
 * Holds for exactly one level, so there is nothing to count and the index stays 0.
 */
namespace Pebblix.Board;

/// <summary>Holds for one level.</summary>
public sealed class CustomLevelCondition_Level(int exactlyLevel) : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => 0;

    public override bool IsCorrectCondition(int level) => level == exactlyLevel;

    public override string ToString() => $"{base.ToString()} {exactlyLevel}";
}
