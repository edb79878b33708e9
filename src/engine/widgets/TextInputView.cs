/*
 * Builds the node tree for a text field and redraws it on request. ShowResting and ShowEditing
 * both go through ShowText, which sets the label, toggles the placeholder and removes old marks;
 * ShowEditing then adds marks, places the caret and scrolls. Marks, text and caret share one
 * sheet, so moving that sheet scrolls them together under the mask while the placeholder stays
 * put.
 */
namespace Pebblix.Engine;

/// <summary>The nodes that show a text field's words, placeholder, selection and caret.</summary>
internal sealed class TextInputView
{
    private const float CaretWidth = 4;
    private const float BlinkSeconds = 1;
    private const float PlaceholderAlpha = 0.45f;
    private const float SelectionAlpha = 0.25f;

    private readonly Node _sheet;
    private readonly Node _marks;
    private readonly Image _caret;
    private float _caretMovedAt;

    public TextInputView(TextStyle style, bool multiLine)
    {
        var align = multiLine ? TextAlign.TopLeft : TextAlign.Left;
        Label = new Label("", style) { Plain = true, Wrap = multiLine, Align = align, ShrinkToFit = false, Ellipsis = false };
        Placeholder = new Label("", style) { Wrap = multiLine, Align = align, Alpha = PlaceholderAlpha };
        _sheet = new Node("Sheet").Stretched().With(
            new Node("Marks").Stretched().Out(out _marks),
            new Node("Text").Stretched().Add(Label),
            new Node("Caret").Add(new Image { Color = style.Color, Enabled = false }, out _caret));
        Area = new Node("TextArea").Add(new Mask()).With(new Node("Placeholder").Stretched().Add(Placeholder), _sheet);
    }

    public Node Area { get; }

    public Label Label { get; }

    public Label Placeholder { get; }

    /// <summary>Shows a text from its beginning, as a field does that nobody writes in.</summary>
    public void ShowResting(string text)
    {
        ShowText(text);
        _caret.Enabled = false;
        _sheet.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Shows a text with some chars marked, scrolled so that the caret can be seen.</summary>
    public void ShowEditing(string text, int caret, int markStart, int markEnd)
    {
        ShowText(text);
        foreach (var rect in Label.SelectionRects(markStart, markEnd))
        {
            _marks.With(Cover(new Node("Mark"), rect).Add(new Image { Color = Label.Color.WithAlpha(SelectionAlpha) }));
        }

        var caretRect = Label.CaretRect(caret) with { Width = CaretWidth };
        Cover(_caret.Node, caretRect);
        _caret.Enabled = true;
        _caretMovedAt = Time.UnscaledElapsed;
        ScrollTo(caretRect);
    }

    /// <summary>
    /// Visible for the first half of each period since the caret last moved: 0.2 s after a move
    /// shows it, 0.7 s hides it. It overrides the hidden caret of ShowResting, so call it only
    /// while editing.
    /// </summary>
    public void Blink() => _caret.Enabled = (Time.UnscaledElapsed - _caretMovedAt) % BlinkSeconds < BlinkSeconds / 2;

    private static Node Cover(Node node, Rect rect) => node.Sized(rect.Width, rect.Height).At(rect.Center.X, rect.Center.Y);

    private void ShowText(string text)
    {
        Label.Text = text;
        Placeholder.Node.SetActive(text.Length == 0);
        _marks.DestroyChildren();
    }

    private void ScrollTo(Rect caret)
    {
        var area = Area.Rect;
        // An unwrapped line is measured at unlimited width. Flooring the spill at zero keeps the
        // Clamp bounds below in order, as Clamp throws when the minimum exceeds the maximum.
        var spill = Vector2.Max(Vector2.Zero, Label.PreferredSize(Label.Wrap ? area.Width : float.PositiveInfinity) - area.Size);
        // Keeps the current scroll unless the caret would leave the area, then moves just far
        // enough to bring it in.
        var shift = Vector2.Max(_sheet.AnchoredPosition, area.Min - caret.Min);
        shift = Vector2.Min(shift, area.Max - caret.Max);

        // A text that has become shorter slides back.
        _sheet.AnchoredPosition = Label.Wrap
            ? new Vector2(0, Math.Clamp(shift.Y, 0, spill.Y))
            : new Vector2(Math.Clamp(shift.X, spill.X > 0 ? -spill.X - CaretWidth : 0, 0), 0);
    }
}
