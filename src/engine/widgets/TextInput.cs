/*
 * Turns keys, typed text and pointer events into edits of a text and keeps the display in step
 * with it. The editor holds the text, caret and selection, and the view draws them. Edits that may
 * raise Changed run through Edit, which applies the change, redraws and then compares the text.
 * The stage's input holds the focus, so the field asks there rather than keeping a flag. While the
 * input method is composing, keys and caret placement are ignored, because the string shown then
 * differs from the stored one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pebblix.Engine;

/// <summary>A field that the player writes in. Its background is whatever graphic its node is given.</summary>
public sealed class TextInput : Widget, IKeyboardTarget
{
    private readonly TextEditor _editor;
    private readonly TextInputView _view;
    /// <summary>
    /// What the input method is still composing. It stays out of the editor, so neither Text nor
    /// Changed reflects it until OnText delivers the result.
    /// </summary>
    private string _composition = "";

    private TextInput(TextStyle style, bool multiLine)
    {
        _editor = new TextEditor { MultiLine = multiLine };
        _view = new TextInputView(style, multiLine);
    }

    public event Action<string>? Changed;

    /// <summary>Enter was pressed; in a field of many lines, Control and Enter. The field keeps the focus.</summary>
    public event Action<string>? Submitted;

    public event Action<bool>? FocusChanged;

    /// <summary>The limits hold for what the player writes, not for what is set here.</summary>
    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        // Null counts as "". Text that differs raises Changed and puts the caret at the end.
        set => Edit(() => Replace(value));
    }

    /// <summary>What an empty field shows.</summary>
    public Label Placeholder => _view.Placeholder;

    /// <summary>In chars, as <see cref="string.Length"/> counts them; 0 for no limit.</summary>
    public int MaxLength
    {
        get => _editor.MaxLength;
        set => _editor.MaxLength = value;
    }

    public bool DigitsOnly
    {
        get => _editor.DigitsOnly;
        set => _editor.DigitsOnly = value;
    }

    /// <summary>For a password: a dot shows for each char, and nothing can be copied out.</summary>
    public bool Masked { get; set; }

    /// <summary>The field to which Tab moves the focus.</summary>
    public TextInput? Next { get; set; }

    public bool IsFocused => IsActiveAndEnabled && Stage.Current.Input.Focus == this;

    /// <summary>Makes a field's node, to be sized and given a background.</summary>
    public static Node Create(
        TextStyle style, out TextInput input, string placeholder = "", Insets padding = default, bool multiLine = false)
    {
        input = new TextInput(style, multiLine);
        input.Placeholder.Text = placeholder;
        return new Node("TextInput").With(input._view.Area.Stretched(padding)).Add(input);
    }

    /// <summary>Sets <see cref="Text"/> without raising <see cref="Changed"/>.</summary>
    public void SetSilently(string? text)
    {
        Replace(text);
        // Replace does not redraw, and Edit is bypassed here to keep Changed silent.
        Show();
    }

    public void Focus()
    {
        if (IsUsable && !IsFocused)
        {
            // The focus must be set before Show, which chooses between the resting and the editing
            // display by IsFocused.
            Stage.Current.Input.SetFocus(this);
            Show();
            FocusChanged?.Invoke(true);
        }
    }

    public void Unfocus()
    {
        // Asks who holds the focus instead of using IsFocused, which is false for a disabled field
        // and would leave it holding the focus.
        if (Stage.Current.Input.Focus == this)
        {
            Stage.Current.Input.SetFocus(null);
        }
    }

    void IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        // The keys belong to the input method until it is done.
        if (_composition.Length > 0)
        {
            return;
        }

        if (key == Key.Escape)
        {
            Unfocus();
        }
        else if (key == Key.Tab)
        {
            // Without a next field, or with one that is not usable, the focus stays here.
            Next?.Focus();
        }
        else if (key == Key.Enter && (!_editor.MultiLine || modifiers.HasFlag(KeyModifiers.Control)))
        {
            Submitted?.Invoke(Text);
        }
        else
        {
            Edit(() => ApplyKey(key, modifiers.HasFlag(KeyModifiers.Control), modifiers.HasFlag(KeyModifiers.Shift)));
        }
    }

    void IKeyboardTarget.OnText(string text)
    {
        // Cleared before the edit, or the redraw inside Edit would still show the composition in
        // place of the inserted text.
        _composition = "";
        Edit(() => _editor.Insert(text));
    }

    void IKeyboardTarget.OnComposition(string text)
    {
        _composition = text;
        Show();
    }

    void IKeyboardTarget.OnFocusLost()
    {
        _composition = "";
        Show();
        FocusChanged?.Invoke(false);
    }

    protected internal override void OnPress(PointerEvent pointer)
    {
        pointer.Handled = true;
        if (IsUsable)
        {
            // Also sets the selection's fixed end, from which a following drag selects.
            PlaceCaret(pointer, select: false);
            Focus();
        }
    }

    /// <summary>
    /// A field of one line declines vertical drags, which leaves them to a scroll view around it.
    /// </summary>
    protected internal override bool AcceptsDrag(PointerEvent pointer) =>
        IsFocused && (_editor.MultiLine || pointer.MainAxis == Axis.Horizontal);

    protected internal override void OnDrag(PointerEvent pointer) => PlaceCaret(pointer, select: true);

    protected internal override void OnFrame()
    {
        if (IsFocused && IsUsable)
        {
            _view.Blink();
        }
        else
        {
            // A field that is locked while focused gives the focus up here; for one without the
            // focus this does nothing.
            Unfocus();
        }
    }

    protected internal override void OnResized() => Show();

    protected override void OnDisable() => Unfocus();

    private void ApplyKey(Key key, bool control, bool shift)
    {
        var caret = _view.Label.CaretRect(_editor.Caret);
        switch (key)
        {
            case Key.Left or Key.Right:
                _editor.Step(forwards: key == Key.Right, byWord: control, select: shift);
                break;
            case Key.Up or Key.Down when _editor.MultiLine:
                // Probes one caret height from the caret's centre, with y growing upwards: at
                // centre 100 and height 40, Up looks at 140 and Down at 60.
                _editor.MoveTo(_view.Label.IndexAt(caret.Center + new Vector2(0, key == Key.Up ? caret.Height : -caret.Height)), shift);
                break;
            case Key.Home or Key.End when _editor.MultiLine && !control:
                var line = _view.Label.Node.Rect;
                // Keeps the caret's height and probes the label's side edges, so the caret stays
                // on its line.
                _editor.MoveTo(_view.Label.IndexAt(caret.Center with { X = key == Key.Home ? line.X : line.Max.X }), shift);
                break;
            // Reached by fields of one line, and by Home and End with Control in the others: goes
            // to the start or end of the whole text.
            case Key.Home or Key.Up or Key.End or Key.Down:
                _editor.MoveTo(key is Key.Home or Key.Up ? 0 : Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                _editor.Erase(forwards: key == Key.Delete, byWord: control);
                break;
            case Key.Enter:
                // Only fields of many lines get here, as OnKey submits otherwise. With DigitsOnly
                // the editor filters the break out and the text stays as it was.
                _editor.Insert("\n");
                break;
            case Key.A when control:
                _editor.SelectAll();
                break;
            case Key.C when control && !Masked && _editor.Selected.Length > 0:
                Device.Clipboard = _editor.Selected;
                break;
            case Key.X when control && !Masked && _editor.Selected.Length > 0:
                Device.Clipboard = _editor.Selected;
                // The guard ensures a selection, so the direction does not matter.
                _editor.Erase(forwards: false);
                break;
            case Key.V when control:
                // Insert applies the limits to pasted text too; in a field of one line a line
                // break becomes a space.
                _editor.Insert(Device.Clipboard);
                break;
        }
    }

    private void PlaceCaret(PointerEvent pointer, bool select)
    {
        if (_composition.Length == 0)
        {
            Edit(() => _editor.MoveTo(_view.Label.IndexAt(pointer.PositionIn(_view.Label.Node)), select));
        }
    }

    // A listener that writes the same text back must not throw the caret to the end.
    private void Replace(string? text)
    {
        if ((text ?? "") != Text)
        {
            _editor.Reset(text ?? "");
        }
    }

    private void Edit(Action change)
    {
        var before = Text;
        change();
        // Redraws even if only the caret moved. It comes before Changed, so a listener that sets
        // Text runs a complete nested edit, which raises Changed again only if the text differs.
        Show();
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }

    /// <summary>
    /// One dot for each char keeps indices in the shown string equal to those in Text, which the
    /// caret and selection rely on.
    /// </summary>
    private string Shown(string text) => Masked ? new string('•', text.Length) : text;

    private void Show()
    {
        var (start, end) = (_editor.SelectionStart, _editor.SelectionEnd);
        if (!IsFocused)
        {
            _view.ShowResting(Shown(Text));
        }
        else if (_composition.Length > 0)
        {
            // The composition stands in for the selection on display only: with "abcd", 1 to 3
            // selected and "xy" composed, "axyd" shows with the caret at 3 and the range 1 to 3.
            var caret = start + _composition.Length;
            _view.ShowEditing(Shown(Text[..start] + _composition + Text[end..]), caret, start, caret);
        }
        else
        {
            _view.ShowEditing(Shown(Text), _editor.Caret, start, end);
        }
    }
}
