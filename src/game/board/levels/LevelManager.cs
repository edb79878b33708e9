/*
 * Turns a level number into a LevelDesign that has passed LevelRules.Validate. The element that
 * LogicLoopManager finds is converted when it carries level data and parsed as a level string
 * otherwise. Both routes build the design inside TryMake and put the default design in place of
 * its null, so bad level content costs a log line and not an exception.
 */
using PebblixMatch3Kit;

namespace Pebblix.Board;

/// <summary>The level source: a fresh, playable design for any level number.</summary>
public static partial class LevelManager
{
    public static LevelDesign GetLevelData(int level) =>
        CreateLevelDesignFromLevelDataElement(LogicLoopManager.GetLevelDataElementFromCollection(level), level);

    public static LevelDesign CreateLevelDesignFromLevelDataElement(LevelDataElement element, int level)
    {
        if (element.ScriptableLevelData is { } data)
        {
            Log.Info($"get level {level} from scriptableObj");
            return CreateFromLevelDataElement(data);
        }

        Log.Info($"get level {level} from string");
        return ParseFromString(element.stringLevelData);
    }

    /// <summary>
    /// Convert's FormatException or OverflowException becomes null in TryMake, and the default
    /// design is parsed only then.
    /// </summary>
    public static LevelDesign CreateFromLevelDataElement(LevelData data) => TryMake(() => Convert(data)) ?? GetDefaultLevelDesign();

    public static LevelDesign ParseFromString(string text)
    {
        var cleaned = LevelString.Clean(text);
        Log.Info("formatstring: " + cleaned);
        // Dropping empty fields moves the later ones to the left: "3,30,,20" reads 20 as the
        // any-colour dots and leaves the moves at 15.
        return TryMake(() => LevelString.Parse(cleaned, StringSplitOptions.RemoveEmptyEntries)) ?? GetDefaultLevelDesign();
    }

    /// <summary>
    /// Parsed outside TryMake, so an invalid default string would throw to the caller; there is
    /// nothing further to fall back on.
    /// </summary>
    public static LevelDesign GetDefaultLevelDesign() => LevelString.Parse(LogicLoopManager.DefaultLevelString, StringSplitOptions.None);

    /// <summary>The row of the built-in table that serves a level: past 100 the table's last rows repeat.</summary>
    public static int GetLogicLoopLevel(int level) => level switch
    {
        <= 100 => level,
        <= 200 => 101 + (level - 1) % 20,
        _ => 121 + (level - 1) % 10,
    };

    /// <summary>The design, or null with the reason logged when it is invalid.</summary>
    internal static LevelDesign? TryMake(Func<LevelDesign> make)
    {
        try
        {
            return make();
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Info("level data exception: " + error.Message);
            Log.Info("get level data: wrong format");
            return null;
        }
    }

    private static LevelDesign Convert(LevelData data)
    {
        // The last goal of a type wins when several are listed, and a missing one counts as 0.
        int Amount(GoalType type) => data.Goals.LastOrDefault(goal => goal.Type == type)?.Amount ?? 0;

        var design = new LevelDesign
        {
            width = data.Width,
            height = data.Height,
            moveCount = data.Moves,
            difficult = data.UiDifficult,
            totalTypeDots = data.totalTypeDots,
            totalDots = Amount(GoalType.CollectTotalSingleDots),
            allBallNeed = Amount(GoalType.CollectMultiColorDots),
            trueGoal = data.trueGoal,
            droppingPercent = data.droppingPercent,
            levelData = data,
        };
        // Must precede Validate, which checks the totals that this overwrites: fixed goals 14, 14,
        // 14 with any-colour dots give 4 goal types and 42 dots.
        LevelRules.CountFixedGoals(design);
        LevelRules.Validate(design);
        return design;
    }
}
