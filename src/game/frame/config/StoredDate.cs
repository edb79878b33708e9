using System.Globalization;

namespace Pebblix.Frame;

/// <summary>Dates in the preferences, kept as the decimal text of their binary form.</summary>
public static class StoredDate
{
    public static void Write(string key, DateTime date) => Prefs.SetString(key, date.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The date, or null when the key is missing or holds something else.</summary>
    public static DateTime? Read(string key) => Parse(Prefs.GetString(key));

    /// <summary>The date, or null when the text is no date's binary form.</summary>
    public static DateTime? Parse(string? text)
    {
        try
        {
            return long.TryParse(text, CultureInfo.InvariantCulture, out var binary) ? DateTime.FromBinary(binary) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
