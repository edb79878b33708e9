namespace Pebblix.Board;

/// <summary>What a design must satisfy before it may reach the board.</summary>
internal static class LevelRules
{
    /// <summary>Each colour goal takes a colour of its own.</summary>
    private const int MaxColorGoals = 5;

    /// <summary>At the board's smallest scale this many cells fill the view's width.</summary>
    private const int MaxSide = 12;

    /// <summary>Fixed goals overrule the stated number of goals and of dots.</summary>
    public static void CountFixedGoals(LevelDesign design)
    {
        if (design.trueGoal.Count > 0)
        {
            design.totalTypeDots = design.trueGoal.Count + AnyColorGoals(design);
            design.totalDots = design.trueGoal.Sum();
        }
    }

    /// <exception cref="FormatException">The design is not playable; the message says why.</exception>
    public static void Validate(LevelDesign design)
    {
        Reject(design.trueGoal.Count > 1 && design.trueGoal.Contains(0), "true goal contains 0");
        Reject(design.moveCount <= 0, "moves < 0");

        var colorGoals = design.totalTypeDots - AnyColorGoals(design);
        var rolled = design.trueGoal.Count == 0;
        Reject(rolled && colorGoals > design.totalDots, "number of single types > count dots");
        Reject(colorGoals > MaxColorGoals, "number of single types > 5");
        Reject(design.totalDots > 0 && colorGoals == 0, "number of single types = 0");

        // Only level data can have collectibles as its one goal.
        Reject(design.levelData is null && design.totalTypeDots == 0, "count type dots = 0");

        Reject(design.width is < 1 or > MaxSide || design.height is < 1 or > MaxSide, $"board size outside 1 to {MaxSide}");
        var tiles = design.levelData?.Tiles.Count ?? 0;
        Reject(tiles > 0 && tiles < design.width * design.height, "fewer tiles than cells");
    }

    private static int AnyColorGoals(LevelDesign design) => design.allBallNeed > 0 ? 1 : 0;

    private static void Reject(bool broken, string reason)
    {
        if (broken)
        {
            throw new FormatException(reason);
        }
    }
}
