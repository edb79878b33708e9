using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>Reads the tags in a label's text. What is not a known tag stays as it was written.</summary>
internal static partial class Markup
{
    private const string PictureChar = "\u00A0";

    private static readonly Dictionary<string, SKColor> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = SKColors.Black,
        ["blue"] = SKColors.Blue,
        ["cyan"] = SKColors.Cyan,
        ["green"] = SKColors.Green,
        ["grey"] = SKColors.Gray,
        ["orange"] = SKColors.Orange,
        ["purple"] = SKColors.Purple,
        ["red"] = SKColors.Red,
        ["white"] = SKColors.White,
        ["yellow"] = SKColors.Yellow,
    };

    /// <summary>The text without its tags, and the colour that the tags give each of its chars (null where there are no tags).</summary>
    public static (string Text, List<SKColor?>? Colors) Parse(string source) => Parse(source, picture: null);

    /// <param name="source">The text with its tags.</param>
    /// <param name="picture">Is told the name in each sprite tag and the index of the char that stands for it.</param>
    public static (string Text, List<SKColor?>? Colors) Parse(string source, Action<string, int>? picture)
    {
        if (!source.Contains('<'))
        {
            return (source, null);
        }

        var text = new StringBuilder();
        var colors = new List<SKColor?>();
        var open = new Stack<SKColor>();
        var position = 0;
        foreach (Match tag in Tag().Matches(source))
        {
            Append(source.AsSpan(position, tag.Index - position));
            position = tag.Index + tag.Length;
            if (tag.Groups["color"] is { Success: true } color)
            {
                if (ReadColor(color.Value) is { } value)
                {
                    open.Push(value);
                }
                else
                {
                    Append(tag.ValueSpan);
                }
            }
            else if (tag.Groups["close"].Success)
            {
                open.TryPop(out _);
            }
            else if (tag.Groups["break"].Success)
            {
                Append("\n");
            }
            else if (tag.Groups["sprite"] is { Success: true } sprite)
            {
                picture?.Invoke(sprite.Value, text.Length);
                Append(PictureChar);
            }
        }

        Append(source.AsSpan(position));
        return (text.ToString(), colors);

        void Append(ReadOnlySpan<char> part)
        {
            text.Append(part);
            colors.AddRange(Enumerable.Repeat<SKColor?>(open.Count > 0 ? open.Peek() : null, part.Length));
        }
    }

    private static SKColor? ReadColor(string value)
    {
        if (!value.StartsWith('#'))
        {
            return NamedColors.TryGetValue(value, out var named) ? named : null;
        }

        // Tags write the alpha last; the parser wants it first.
        var hex = value.Length switch
        {
            5 => value[4..] + value[1..4],
            9 => value[7..] + value[1..7],
            _ => value,
        };
        return SKColor.TryParse(hex, out var color) ? color : null;
    }

    // The shipped fonts have one weight and no slant, so those tags are only dropped.
    [GeneratedRegex(
        """<(?:color="?(?<color>#?\w+)"?|(?<color>#\w+)|(?<close>/color)|(?<break>br)|sprite name="(?<sprite>\w+)"|/?[bi])>""",
        RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
