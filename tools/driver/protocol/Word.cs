using System.Text.Json;

namespace Pebblix.Driver;

/// <summary>One argument of a command line, as it was written.</summary>
internal readonly record struct Word(string Raw)
{
    /// <summary>Without the quotes and escapes of a JSON string.</summary>
    public string Text => Raw.StartsWith('"') ? JsonSerializer.Deserialize<string>(Raw) ?? "" : Raw;

    /// <summary>Splits at blanks, except inside a JSON string, array or object.</summary>
    public static List<Word> Split(string line)
    {
        var words = new List<Word>();
        for (var i = 0; i < line.Length; i++)
        {
            if (!char.IsWhiteSpace(line[i]))
            {
                var end = EndOfWord(line, i);
                words.Add(new Word(line[i..end]));
                i = end;
            }
        }

        return words;
    }

    private static int EndOfWord(string line, int start)
    {
        var isJson = line[start] is '"' or '[' or '{';
        var (depth, quoted, i) = (0, false, start);
        for (; i < line.Length && (quoted || depth > 0 || !char.IsWhiteSpace(line[i])); i++)
        {
            switch (isJson ? line[i] : ' ')
            {
                case '\\' when quoted:
                    i++;
                    break;
                case '"':
                    quoted = !quoted;
                    break;
                case '[' or '{' when !quoted:
                    depth++;
                    break;
                case ']' or '}' when !quoted:
                    depth--;
                    break;
            }
        }

        return Math.Min(i, line.Length);
    }
}
