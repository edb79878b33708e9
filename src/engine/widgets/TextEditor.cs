using System.Globalization;

namespace Pebblix.Engine;

/// <summary>A text with a caret and a selection. It never cuts an emoji or an accented letter in two.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; the caret is the other.</summary>
    public int Mark { get; private set; }

    public int SelectionStart => Math.Min(Caret, Mark);

    public int SelectionEnd => Math.Max(Caret, Mark);

    public string Selected => Text[SelectionStart..SelectionEnd];

    public int MaxLength { get; set; }

    public bool DigitsOnly { get; set; }

    public bool MultiLine { get; init; }

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        Mark = select ? Mark : Caret;
    }

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    public void Step(bool forwards, bool byWord, bool select)
    {
        var selectionEdge = forwards ? SelectionEnd : SelectionStart;
        MoveTo(Caret != Mark && !select ? selectionEdge : NextStop(forwards, byWord), select);
    }

    /// <summary>Removes the selection or, without one, what lies next to the caret.</summary>
    public void Erase(bool forwards, bool byWord = false)
    {
        if (Caret == Mark)
        {
            Caret = NextStop(forwards, byWord);
        }

        ReplaceSelection("");
    }

    /// <summary>Puts as much of a text as the rules allow in place of the selection. If they allow nothing, the selection stays.</summary>
    public void Insert(string text)
    {
        var allowed = string.Concat(text.ReplaceLineEndings(MultiLine ? "\n" : " ").Replace('\t', ' ').Where(IsAllowed));
        var room = MaxLength > 0 ? Math.Max(0, MaxLength - (Text.Length - Selected.Length)) : int.MaxValue;
        if (allowed[..Stops(allowed).Last(stop => stop <= room)] is { Length: > 0 } fitting)
        {
            ReplaceSelection(fitting);
        }
    }

    private static int[] Stops(string text) => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    private bool IsAllowed(char letter) => DigitsOnly ? char.IsAsciiDigit(letter) : letter == '\n' || !char.IsControl(letter);

    private int NextStop(bool forwards, bool byWord)
    {
        var stops = Stops(Text).Where(stop => !byWord || StartsWord(stop));
        return forwards ? stops.FirstOrDefault(stop => stop > Caret, Text.Length) : stops.LastOrDefault(stop => stop < Caret, 0);
    }

    private bool StartsWord(int index) =>
        index > 0 && index < Text.Length && char.IsWhiteSpace(Text[index - 1]) && !char.IsWhiteSpace(Text[index]);

    private void ReplaceSelection(string text)
    {
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length, select: false);
    }
}
