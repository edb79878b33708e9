using System.Text.RegularExpressions;

namespace SocialServices.Demo.Advance;

/// <summary>How the lines of a message are shown: no blank line at either end, and no more than a few in a row between.</summary>
public static partial class ChatLines
{
    public const int MostBlankLines = 2;

    public static string Tidy(string text)
    {
        if (text.AsSpan().IndexOfAny(BreakChars) < 0)
        {
            return text;
        }

        var kept = new List<string>();
        var blanks = 0;
        foreach (var line in LineBreak().Split(text))
        {
            if (string.IsNullOrWhiteSpace(line))
            {
                blanks++;
                continue;
            }

            if (kept.Count > 0)
            {
                kept.AddRange(Enumerable.Repeat("", Math.Min(blanks, MostBlankLines)));
            }

            kept.Add(line);
            blanks = 0;
        }

        return string.Join('\n', kept);
    }

    // The characters at which a label starts a new line.
    private const string BreakChars = "\n\r\u2028\u2029";

    [GeneratedRegex("\r\n|[\n\r\u2028\u2029]")]
    private static partial Regex LineBreak();
}
