namespace PebblixMatch3Kit;

/// <summary>A rule on the level number.</summary>
public sealed record LoopTypeCondition(LoopTypeCondition.LoopType currentLoopType, int value)
{
    /// <summary>How the level number is compared with the value.</summary>
    public enum LoopType
    {
        DividedBy,
        From,
        To,
    }

    public bool IsCorrectCondition(int level) => currentLoopType switch
    {
        LoopType.DividedBy => LogicLoopManager.CheckDividedBy(value, level),
        LoopType.From => LogicLoopManager.CheckFrom(value, level),
        LoopType.To => LogicLoopManager.CheckTo(value, level),
        _ => false,
    };

    /// <summary>How many lower levels the rule holds for.</summary>
    public int GetIndexByLevel(int level) => Math.Max(0, currentLoopType switch
    {
        LoopType.DividedBy => value < 1 ? 0 : level / value - 1,
        LoopType.From => level - value,
        _ => level - 1,
    });
}
