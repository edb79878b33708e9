using System.Globalization;

namespace Pebblix.Board;

/// <summary>The comma form of a level: goals, dots, any-colour dots, moves, difficulty, fixed goals, dropping percent.</summary>
internal static class LevelString
{
    private const int DefaultMoves = 15;

    public static string Clean(string text) => text.Replace("\"", "").Replace(" ", "");

    /// <param name="text">A level string without quotes or blanks.</param>
    /// <param name="emptyFields">Whether an empty field is dropped, or kept and so is a bad number.</param>
    /// <exception cref="FormatException">The text states no playable level.</exception>
    /// <exception cref="OverflowException">A number is negative or too large.</exception>
    public static LevelDesign Parse(string text, StringSplitOptions emptyFields)
    {
        var fields = text.Split(',', emptyFields);
        int Number(int index, int whenAbsent = 0) =>
            index < fields.Length ? checked((int)uint.Parse(fields[index], CultureInfo.InvariantCulture)) : whenAbsent;

        var design = new LevelDesign(
            totalTypeDots: Number(0),
            totalDots: Number(1),
            allBallNeed: Number(2),
            moves: Number(3, DefaultMoves),
            difficult: Difficulty(fields.ElementAtOrDefault(4)),
            trueGoal: FixedGoals(fields.ElementAtOrDefault(5) ?? ""),
            droppingPercent: Number(6));
        LevelRules.CountFixedGoals(design);
        LevelRules.Validate(design);
        return design;
    }

    private static LevelDesign.Difficult Difficulty(string? letter) => letter switch
    {
        "s" => LevelDesign.Difficult.SuperHard,
        "u" => LevelDesign.Difficult.UltraHard,
        _ => LevelDesign.Difficult.Normal,
    };

    private static int[] FixedGoals(string field)
    {
        var pieces = field.Split('-', StringSplitOptions.RemoveEmptyEntries);
        var amounts = Array.ConvertAll(pieces, piece => int.Parse(piece, CultureInfo.InvariantCulture));
        return amounts is [0] ? [] : amounts;
    }
}
