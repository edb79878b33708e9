using System.Globalization;

namespace SocialServices.Demo.Advance;

/// <summary>Reads the fields of documents and rows, which other devices wrote and which may hold anything.</summary>
public static class SocialFields
{
    /// <summary>The value's text; empty when there is none.</summary>
    public static string TextOf(this FieldMap? map, string key) =>
        Convert.ToString(map?.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? "";

    /// <summary>The value's text as a whole number; 0 when it is none.</summary>
    public static int WholeOf(this FieldMap? map, string key) =>
        int.TryParse(map.TextOf(key), CultureInfo.InvariantCulture, out var number) ? number : 0;
}
