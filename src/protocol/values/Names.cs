using System.Text.RegularExpressions;

namespace Pebblix.Protocol;

/// <summary>What ids, field paths and the names of operations and comparisons may look like.</summary>
public static partial class Names
{
    public static bool IsId(string text) => IdPattern().IsMatch(text);

    public static string CheckId(string id, string what) =>
        IsId(id) ? id : throw BackendException.Invalid($"\"{what}\" must be 1 to 128 letters, digits, '-' or '_'.");

    /// <summary>
    /// A value by its name exactly as declared. The framework's own parsing would also take numbers, blanks and lists joined by
    /// commas, so that such text would pass for some other value.
    /// </summary>
    public static bool TryParse<TEnum>(string? name, out TEnum value)
        where TEnum : struct, Enum
    {
        value = default;
        return name is not null && Enum.GetNames<TEnum>().Contains(name, StringComparer.Ordinal) && Enum.TryParse(name, out value);
    }

    public static string CheckPath(string path) =>
        PathPattern().IsMatch(path) ? path : throw BackendException.Invalid("A field path is up to 8 plain names joined by dots.");

    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,128}\z")]
    private static partial Regex IdPattern();

    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,64}(\.[A-Za-z0-9_-]{1,64}){0,7}\z")]
    private static partial Regex PathPattern();
}
