namespace PebblixMatch3Kit;

/// <summary>A rule on the level number.</summary>
public sealed record LoopTypeCondition(LoopTypeCondition.LoopType currentLoopType, int value = 0)
{
    /// <summary>How the level number is compared with the value.</summary>
    public enum LoopType
    {
        DividedBy,
        From,
        To,

        /// <summary>Every level after the main list, however long it is, and no value: so a main level added hides no loop level.</summary>
        AfterMain,
    }

    public bool IsCorrectCondition(int level) => IsCorrectCondition(level, LogicLoopManager.MainLevelCount);

    /// <summary>How many lower levels the rule holds for.</summary>
    public int GetIndexByLevel(int level) => GetIndexByLevel(level, LogicLoopManager.MainLevelCount);

    public bool IsCorrectCondition(int level, int mainLevels) => currentLoopType switch
    {
        LoopType.DividedBy => LogicLoopManager.CheckDividedBy(value, level),
        LoopType.From => LogicLoopManager.CheckFrom(value, level),
        LoopType.To => LogicLoopManager.CheckTo(value, level),
        LoopType.AfterMain => LogicLoopManager.CheckFrom(mainLevels + 1, level),
        _ => false,
    };

    public int GetIndexByLevel(int level, int mainLevels) => Math.Max(0, currentLoopType switch
    {
        LoopType.DividedBy => value < 1 ? 0 : level / value - 1,
        LoopType.From => level - value,
        LoopType.AfterMain => level - mainLevels - 1,
        _ => level - 1,
    });
}
