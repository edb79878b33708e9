/*
 * Checks labels mostly without a stage: Place puts a label on a bare node of a given size, and the
 * tests then read its measures, lines and rectangles directly. Only the last test needs a stage,
 * because its SizeFitter works during a step. The shared Style has size 50, at which a line is 60
 * high, and the expected heights rest on that.
 */
using CsCheck;

namespace Pebblix.Engine.Tests;

/// <summary>Labels: their tags, their fitting, their direction, their caret and their alignment.</summary>
public sealed class LabelTests
{
    private static readonly TextStyle Style = new(Font.Reading, 50, Color.Black);

    [Theory]
    [InlineData("a<color=#f00>b<color=orange>c</color></color><br><b>d</b>", false, "abc\nd")]
    [InlineData("1 < 2 <3 <color=nonsense>x</color>", false, "1 < 2 <3 <color=nonsense>x")]
    [InlineData("<color=#f00>a</color><br>", true, "<color=#f00>a</color><br>")]
    public void Known_tags_are_read_unless_the_label_is_plain(string text, bool plain, string shown)
    {
        var label = Place(new Label(text, Style) { Plain = plain });

        Assert.Equal(shown, label.ShownText);
        // A plain label with the shown text must measure the same, which proves that the removed
        // tags leave no room behind. In the second case the unknown opening tag stays as text, yet
        // its closing tag is dropped.
        Assert.Equal(Place(new Label(shown, Style) { Plain = true }).PreferredSize(9999), label.PreferredSize(9999));
    }

    [Fact]
    public void A_sprite_tag_takes_the_room_of_its_picture_and_an_unknown_one_that_of_a_blank()
    {
        var dot = Sprite.FromSvg("dot", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"/>""");
        var label = Place(new Label("""a<sprite name="dot">b""", Style));
        // Measured before InlineSprites is set, while the name is still unknown. Setting it
        // afterwards must make the label measure anew.
        var withBlank = label.PreferredSize(0).X;

        label.InlineSprites = name => name == "dot" ? dot : null;

        Assert.Equal(Place(new Label("a b", Style)).PreferredSize(0).X, withBlank, 2f);
        // The picture takes 40 to 65 units more than the blank, though its SVG draws nothing: the
        // room comes from its square view box.
        Assert.InRange(label.PreferredSize(0).X - withBlank, Style.Size * 0.8f, Style.Size * 1.3f);
    }

    [Theory]
    [InlineData("one two three", 400, 60, false, 1, false, false)]
    [InlineData("one two three", 240, 60, false, 1, true, false)]
    [InlineData("one two three", 100, 60, false, 1, true, true)]
    [InlineData("one two three", 240, 120, true, 2, false, false)]
    [InlineData("one two three", 240, 60, true, 1, true, false)]
    [InlineData("one two three", 90, 64, true, 2, true, true)]
    [InlineData("unbreakable", 240, 300, true, 1, true, false)]
    [InlineData("one\r\ntwo\n", 0, 0, false, 3, false, false)]
    public void Text_wraps_then_shrinks_then_ends_in_an_ellipsis(
        string text, int width, int height, bool wrap, int lines, bool shrunk, bool cut)
    {
        var label = Place(new Label(text, Style) { Wrap = wrap }, new Vector2(width, height));

        // The label prefers wrapping to shrinking and shrinking to cutting. A lone word shrinks
        // rather than break, even with height to spare. A node of zero size sets no limit, "\r\n"
        // counts as one break and a final newline opens another line.
        Assert.Equal((lines, shrunk, cut), (label.LineCount, label.ShownSize < Style.Size, label.IsTruncated));
    }

    [Fact]
    public void No_text_spills_and_any_text_fits_whole_in_its_preferred_size()
    {
        // The mix includes joined characters, both directions, half a surrogate pair and a null
        // character, since a label must survive text that is not well formed.
        string[] pieces =
            ["word", "W", " ", "\n", "\t", "-", "12", "שלום", "مرحبا", "你好", "👍🏽", "e\u0301", "\uD83D", "\0"];
        var texts = Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]).Array[0, 30];
        Gen.Select(texts, Gen.Int[80, 600], Gen.Bool).Sample((parts, width, wrap) =>
        {
            var label = Place(new Label(string.Concat(parts), Style) { Wrap = wrap }, new Vector2(width, 100));
            // Negative insets widen the room a little, so selection rectangles may overhang
            // slightly.
            var room = label.Node.Rect.Inset(new Insets(-1, -6));
            Assert.All(label.SelectionRects(0, int.MaxValue), rect => Assert.True(room.Contains(rect.Min) && room.Contains(rect.Max)));

            // Without this, a preferred size that is too small could pass unnoticed, because the
            // text would shrink into it.
            label.ShrinkToFit = false;
            label.Node.Size = label.PreferredSize(wrap ? width : float.PositiveInfinity);
            // CsCheck would otherwise spread the samples over several threads.
            Assert.False(label.IsTruncated);
        }, iter: 500, threads: 1);
    }

    [Theory]
    [InlineData("abc", new[] { 0, 1, 2 })]
    [InlineData("אבג", new[] { 2, 1, 0 })]
    [InlineData("a אב c", new[] { 0, 1, 3, 2, 4, 5 })]
    [InlineData("א 1.5 ab!", new[] { 8, 6, 7, 5, 2, 3, 4, 1, 0 })]
    public void Right_to_left_runs_are_reversed_and_their_numbers_are_not(string text, int[] leftToRight)
    {
        var label = Place(new Label(text, Style));

        // Sorts the character indices by where they are drawn. The last case begins with a Hebrew
        // letter, so the whole line runs from the right and "!" lands leftmost, while "1.5" and
        // "ab" keep their inner order.
        Assert.Equal(leftToRight, Enumerable.Range(0, text.Length).OrderBy(i => label.SelectionRects(i, i + 1).Single().X));
    }

    [Theory]
    [InlineData("", new[] { 0 })]
    [InlineData("fit ", new[] { 0, 1, 2, 3, 4 })]
    [InlineData("a👍🏽e\u0301", new[] { 0, 1, 5, 7 })]
    [InlineData("אבג", new[] { 0, 1, 2, 3 })]
    [InlineData("a\n\nb\n", new[] { 0, 1, 2, 3, 4, 5 })]
    public void The_caret_stands_only_between_whole_characters_and_a_press_on_it_finds_it_again(string text, int[] stops)
    {
        var label = Place(new Label(text, Style) { Align = TextAlign.TopLeft }, new Vector2(500));

        // Indices inside a character fall back to one of its edges and Distinct drops the repeats.
        // The emoji takes four UTF-16 units, so the stops go from 1 to 5. The caret also stands
        // between "f" and "i", and after a final newline.
        Assert.Equal(stops, Enumerable.Range(0, text.Length + 1).Select(i => label.IndexAt(label.CaretRect(i).Center)).Distinct());
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0, 1)]
    [InlineData(TextAlign.Center, 0.5f, 0.5f)]
    [InlineData(TextAlign.BottomRight, 1, 0)]
    public void Text_lies_against_the_sides_that_it_is_aligned_to(TextAlign align, float x, float y)
    {
        var label = Place(new Label("Pebbles", Style) { Align = align }, new Vector2(600, 400));
        var (text, room, share) = (label.SelectionRects(0, 7).Single(), label.Node.Rect, new Vector2(x, y));

        // Compares the same relative point of both rectangles. With y pointing up, (0, 1) is the
        // top left corner, so the two corners must coincide.
        Assert.InRange(Vector2.Distance(room.Min + room.Size * share, text.Min + text.Size * share), 0, 0.01f);
    }

    [Fact]
    public void A_fitted_node_follows_its_text()
    {
        using var stage = new TestStage();
        var label = stage.Add(new Label("one", Style) { Wrap = true });
        label.Node.Add(new SizeFitter { MaxSize = new Vector2(240, 1000) });
        stage.Step();
        Assert.Equal(60, label.Node.Height, precision: 2);

        label.Text = "one two three";
        stage.Step();
        // The width limit of 240 breaks the text into two lines of 60.
        Assert.Equal(120, label.Node.Height, precision: 2);
    }

    private static Label Place(Label label, Vector2 size = default)
    {
        // The node owns the label from here on and is reached through label.Node.
        new Node { Size = size }.Add(label);
        return label;
    }
}
