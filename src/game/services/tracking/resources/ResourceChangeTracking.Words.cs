using System.Text.Json;

namespace EventTracking;

public static partial class ResourceChangeTracking
{
    private const string TimedSuffix = "_time";

    /// <summary>The members whose word is not their name in snake case.</summary>
    private static readonly Dictionary<string, string> IrregularWords = new()
    {
        [nameof(ItemIDSource.Error)] = "",
        [nameof(ItemIDSource.StarContest)] = "start_contest",
        [nameof(ItemIDSource.TryAgain)] = "tryagain",
        [nameof(ItemIDSource.TimeUp)] = "timeup",
        [nameof(ItemIDSource.OutOfBox)] = "outofbox",
    };

    public static string ConvertToCorrectType(string value, bool isTime) => isTime ? value + TimedSuffix : value;

    /// <summary>The word under which a member is reported; empty for a value that is no member.</summary>
    public static string ConvertToCorrespondingString<T>(T value)
        where T : struct, Enum => Word(value);

    public static string getKeyEnumFromValue<T>(T value)
        where T : struct, Enum => Enum.GetName(value) ?? "";

    private static string Word<T>(T value)
        where T : struct, Enum
    {
        var name = getKeyEnumFromValue(value);
        return IrregularWords.GetValueOrDefault(name) ?? JsonNamingPolicy.SnakeCaseLower.ConvertName(name);
    }
}
