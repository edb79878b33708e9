using System.Globalization;
using System.Text;

namespace Pebblix.Protocol;

/// <summary>
/// The one rule for names that other players see: display names, team names, members' names and the names on leaderboards. The
/// game draws such a name inside its own words, so a name holds no line break or other control, nothing that turns the direction
/// of text, and nothing that draws as nothing, with which one name would pass for another or for none. It is read by code points,
/// so that a character outside the first plane is judged as itself and not as two halves.
/// </summary>
public static class ShownNames
{
    /// <summary>
    /// The code points that draw as nothing and that the categories below do not all catch: fillers that count as letters, the
    /// blank pattern, combining marks that draw nothing, variation selectors and the tags.
    /// </summary>
    private static readonly (int First, int Last)[] s_invisible =
    [
        (0x00AD, 0x00AD), (0x034F, 0x034F), (0x061C, 0x061C), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x180B, 0x180F),
        (0x200B, 0x200F), (0x202A, 0x202E), (0x2060, 0x206F), (0x2800, 0x2800), (0x3164, 0x3164), (0xFE00, 0xFE0F),
        (0xFEFF, 0xFEFF), (0xFFA0, 0xFFA0), (0xFFF0, 0xFFF8), (0x1BCA0, 0x1BCA3), (0x1D173, 0x1D17A), (0xE0000, 0xE0FFF),
    ];

    /// <summary>The name as it is, or an error that says what it may not hold.</summary>
    public static string Check(string name, string what)
    {
        var refused = Refused(name);
        if (refused.Count == 0)
        {
            return name;
        }

        var isControl = refused.Exists(each => char.IsControl(name[each.Index]) || name[each.Index] is '\u2028' or '\u2029');
        throw BackendException.Invalid(isControl
            ? $"{what} holds no control characters, such as a line break or a tab."
            : $"{what} holds no invisible characters, such as a zero-width space, nor blanks but the space.");
    }

    public static bool IsClean(string name) => Refused(name).Count == 0;

    /// <summary>The name without what the rule refuses, for names stored before the rule.</summary>
    public static string Clean(string name)
    {
        var refused = Refused(name);
        if (refused.Count == 0)
        {
            return name;
        }

        var kept = new StringBuilder(name.Length);
        var start = 0;
        foreach (var (index, length) in refused)
        {
            kept.Append(name, start, index - start);
            start = index + length;
        }

        return kept.Append(name, start, name.Length - start).ToString();
    }

    /// <summary>A name cleaned, and anything else as it is.</summary>
    public static object? Clean(object? value) => value is string name ? Clean(name) : value;

    /// <summary>How long the name is in code points, as the player counts characters.</summary>
    public static int Length(string name)
    {
        var count = 0;
        for (var index = 0; index < name.Length; index += char.IsSurrogatePair(name, index) ? 2 : 1)
        {
            count++;
        }

        return count;
    }

    /// <summary>Where the refused code points lie, as UTF-16 index and length; a lone half of a pair is refused alone.</summary>
    private static List<(int Index, int Length)> Refused(string name)
    {
        List<(int, int)> refused = [];
        for (var index = 0; index < name.Length;)
        {
            var status = Rune.DecodeFromUtf16(name.AsSpan(index), out var rune, out var length);
            if (status != System.Buffers.OperationStatus.Done || IsRefused(rune))
            {
                refused.Add((index, length));
            }

            index += length;
        }

        return refused;
    }

    private static bool IsRefused(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned
        || (Rune.IsWhiteSpace(rune) && rune.Value != ' ')
        || Array.Exists(s_invisible, range => rune.Value >= range.First && rune.Value <= range.Last);
}
