/*
 * Plays key strokes, text, compositions and pointer drags into a text field and checks the text,
 * the events and who receives the keys. Field creates the input and taps it, since it takes keys
 * only once it has the focus. Type then turns a compact script into queued input and steps the
 * game once, so all strokes of a script are handled in order within that single step.
 */
namespace Pebblix.Engine.Tests;

/// <summary>Writing in a field.</summary>
public sealed class TextInputTests : UiTest
{
    [Theory]
    [InlineData("ac|Left|b", "abc")]
    [InlineData("a👍🏽|Backspace", "a")]
    [InlineData("e\u0301x|Home|Delete", "x")]
    [InlineData("one two|Control+Backspace", "one ")]
    [InlineData("abcd|Shift+Left|Shift+Left|Control+X|Home|Control+V", "cdab")]
    [InlineData("abc|Control+A|Left|x", "xabc")]
    [InlineData("abc|Control+A|x", "x")]
    [InlineData("a\r\nb\0", "a b")]
    [InlineData("1234567|👍", "1234567")]
    [InlineData("123456789|Shift+Left|xy", "1234567x")]
    public void Keys_edit_whole_letters_within_the_limit(string strokes, string expected)
    {
        var input = Field();
        // The limit counts UTF-16 units: after seven digits the thumb, which needs two, is left
        // out whole instead of being cut in half. Typing over a selection frees its room first, so
        // of "xy" only the x fits.
        input.MaxLength = 8;

        Type(strokes);

        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void A_number_field_takes_only_the_digits_of_a_paste_and_keeps_its_selection_from_a_letter()
    {
        var input = Field();
        input.DigitsOnly = true;
        // The minus, the space, the letter and the Arabic digit are all dropped, which leaves 123.
        // The z then replaces nothing, although all the text is selected.
        Device.Clipboard = "-1 2x٣3";

        Type("Control+V|Control+A|z");

        Assert.Equal("123", input.Text);
    }

    [Fact]
    public void Enter_breaks_the_line_in_a_field_of_many_lines_and_submits_with_control()
    {
        var submitted = new List<string>();
        Field(multiLine: true).Submitted += submitted.Add;

        Type("ab|Enter|cd|Up|Home|x|Down|End|y|Control+Enter");

        Assert.Equal(["xab\ncdy"], submitted);
    }

    [Fact]
    public void Composed_text_is_shown_but_counts_only_once_committed()
    {
        var (input, heard) = (Field(), new List<string>());
        input.Changed += heard.Add;
        input.Submitted += _ => heard.Add("submitted");

        // While "ni" is being composed, Enter must not submit. The label shows the composition,
        // but Changed stays silent until the text is committed.
        Input.QueueComposition("ni");
        Type("Enter");
        Assert.Equal("ni", input.Node.GetInChildren<Label>()?.Text);
        Type("你|Enter");

        Assert.Equal(["你", "submitted"], heard);
    }

    [Fact]
    public void The_caret_of_a_long_text_stays_in_sight_and_a_drag_selects()
    {
        var input = Field();
        Type(new string('w', 60));
        // If the caret is not found, NaN takes its place and fails the range check. The field's
        // right edge is at X 300.
        var caret = input.Node.Find("TextArea/Sheet/Caret")?.ViewPosition ?? Vector2.NaN;
        Assert.InRange(caret.X, 280, 300);

        input.Text = "short";
        // The drag runs from right of the text to the left edge, so it selects everything and the
        // x replaces it.
        Press(250, 0);
        Move(-299, 0);
        Release();
        Type("x");
        Assert.Equal("x", input.Text);
    }

    [Fact]
    public void The_field_has_the_keys_until_the_player_taps_elsewhere_or_it_is_hidden()
    {
        var input = Field();
        Type("a|Space");
        // The field keeps the key press from the rest of the game, which would otherwise see Space
        // as pressed.
        Assert.False(Input.KeyPressed(Key.Space));
        Assert.NotNull(Input.TextArea);

        Tap(0, 700);
        Type("b");
        Assert.Equal("a", input.Text);

        Tap(0, 0);
        Screen.SetActive(false);
        Assert.Null(Input.TextArea);
    }

    private TextInput Field(bool multiLine = false)
    {
        Screen.With(TextInput.Create(TextStyle.Default, out var input, "Name", multiLine: multiLine).Sized(600, 200));
        Tap(0, 0);
        return input;
    }

    /// <summary>Plays strokes divided by bars: a key's name with its modifier, or else text.</summary>
    private void Type(string strokes)
    {
        foreach (var stroke in strokes.Split('|'))
        {
            var parts = stroke.Split('+');
            // The names are compared instead of trying to parse, because Enum parsing also accepts
            // numbers and would turn a text such as "1234567" into a key. Case matters, so a
            // lower-case "x" is text.
            if (Enum.GetNames<Key>().Contains(parts[^1]))
            {
                Input.QueueKeyDown(Enum.Parse<Key>(parts[^1]), parts.Length > 1 ? Enum.Parse<KeyModifiers>(parts[0]) : KeyModifiers.None);
            }
            else
            {
                Input.QueueText(stroke);
            }
        }

        Game.Step();
    }
}
