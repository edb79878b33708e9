/*
 * Holds up to and including toLevel, with the inherited index: level 1 gives 0, level 4 gives 3.
 */
namespace Pebblix.Board;

/// <summary>Holds up to a level.</summary>
public sealed class CustomLevelCondition_To(int toLevel) : CustomLevelCondition
{
    public override bool IsCorrectCondition(int level) => level <= toLevel;

    public override string ToString() => $"{base.ToString()} {toLevel}";
}
