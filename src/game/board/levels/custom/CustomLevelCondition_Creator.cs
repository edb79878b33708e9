/*
 * Chooses a condition for a key by trying fixed words first, then a bare number, then a number
 * behind a %, from or to marker. CreateFrom logs the key and goes down the switch; NumberAfter
 * gives each numeric arm its number, or null to pass on to the next arm. A key that fits nowhere
 * gets the base condition, which never holds.
 */
using System.Globalization;

namespace Pebblix.Board;

/// <summary>Turns a key of the custom levels' JSON into its condition.</summary>
public static class CustomLevelCondition_Creator
{
    private const int HardLevelPeriod = 10;

    public static CustomLevelCondition CreateFrom(string key)
    {
        CustomLevel.Debug("CustomLevelCondition_Creator key: " + key);
        if (key.Contains('%'))
        {
            CustomLevel.Debug($"CustomLevelCondition_Divisible key: {key}, key2 : {key[1..]}");
        }

        if (Mentions(key, "from", "From", "FROM"))
        {
            CustomLevel.Debug($"CustomLevelCondition_Creator key: {key} - > {key["from".Length..]}");
        }

        return key switch
        {
            "odd" => new CustomLevelCondition_OddNumber(),
            "even" => new CustomLevelCondition_EvenNumber(),
            "hard" => new CustomLevelCondition_Divisible(HardLevelPeriod),
            CustomLevel.RootCustomLevelKey => new CustomLevelCondition_True(),
            _ when NumberAfter(key, "") is { } level => new CustomLevelCondition_Level(level),
            _ when NumberAfter(key, "%") is { } period => new CustomLevelCondition_Divisible(period),
            _ when NumberAfter(key, "from", "From", "FROM") is { } first => new CustomLevelCondition_From(first),
            _ when NumberAfter(key, "to", "To", "TO") is { } last => new CustomLevelCondition_To(last),
            _ => new CustomLevelCondition(),
        };
    }

    private static bool Mentions(string key, params string[] spellings) => spellings.Any(key.Contains);

    /// <summary>
    /// The marker is looked for anywhere, but the cut is made at the front by the length of the
    /// first spelling, so the spellings of one marker must be equally long. "from20" gives 20,
    /// while "5%" leaves "%" and gives null. An empty marker parses the whole key.
    /// </summary>
    private static int? NumberAfter(string key, params string[] spellings) =>
        Mentions(key, spellings) && int.TryParse(key[spellings[0].Length..], CultureInfo.InvariantCulture, out var number) ? number : null;
}
