namespace Pebblix.Engine;

/// <summary>A button that shows one of some options in its caption and opens a list of all of them.</summary>
public sealed class Dropdown(Label caption, DropdownStyle style) : Button
{
    private const int ListOrder = 30_000;
    private const float TextMargin = 24;
    private const float RowPadding = 10;

    private int _selectedIndex;
    private Node? _list;

    public event Action<int>? Changed;

    /// <summary>Setting them closes the list and chooses the first one, without raising <see cref="Changed"/>.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            SetSilently(0);
        }
    } = [];

    public int SelectedIndex
    {
        get => _selectedIndex;
        set
        {
            var before = _selectedIndex;
            SetSilently(value);
            if (_selectedIndex != before)
            {
                Changed?.Invoke(_selectedIndex);
            }
        }
    }

    /// <summary>"" while there are no options.</summary>
    public string SelectedText => Options.Count > 0 ? Options[_selectedIndex] : "";

    public bool IsOpen => _list is not null;

    /// <summary>The picture before each option's words, by the option's index; none leaves the words alone.</summary>
    public Func<int, Sprite?>? Icons { get; set; }

    /// <summary>Sets <see cref="SelectedIndex"/> without raising <see cref="Changed"/>.</summary>
    public void SetSilently(int index)
    {
        _selectedIndex = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        caption.Text = SelectedText;
    }

    public void Close()
    {
        _list?.Destroy();
        _list = null;
    }

    protected override void OnClicked()
    {
        if (!IsOpen && Options.Count > 0)
        {
            Open();
        }

        base.OnClicked();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    // The list has an overlay to itself, so that no mask cuts it and no scroll view hears its drags.
    private void Open()
    {
        var rows = new Node("Rows").Add(new StackLayout(Axis.Vertical) { Stretch = true }).Add(new SizeFitter(width: false));
        rows.With(Options.Select(Row));
        _list = Canvas.Create("DropdownList", ListOrder, CanvasSpace.Overlay).With(
            new Node("Outside").Stretched().Add(new Button(), out var outside),
            Panel().With(ScrollView.Create(rows, Axis.Vertical, out var scroll).Stretched(style.Padding)));
        outside.Clicked += Close;
        scroll.CenterOn(rows.Children[_selectedIndex]);
        Scenes.Add(_list);
    }

    /// <summary>The list's frame: below the button, or above it where there is no room below.</summary>
    private Node Panel()
    {
        var button = HitTest.ViewRectOf(Node);
        var height = Math.Min(Options.Count, style.MostRows) * style.RowHeight + 2 * style.Padding;
        var bottom = button.Y - height >= View.Bounds.Y ? button.Y - height : button.Max.Y;
        return new Node("Panel").Sized(button.Width, height).At(button.Center.X, bottom + height / 2)
            .Add(new Box(style.Panel) { RaycastTarget = true });
    }

    /// <summary>An option's row, as high as its words: a long name wraps at the list's width rather than shrinking.</summary>
    private Node Row(string option, int index)
    {
        var text = new Label(option, style.Text) { Plain = true, Align = TextAlign.Left, Wrap = true, ShrinkToFit = false };
        var row = new Node("Option")
            .Add(new Box(style.Chosen) { Enabled = index == _selectedIndex })
            .Add(new Button(), out var button)
            .Add(new StackLayout(Axis.Horizontal, TextMargin) { Padding = new Insets(TextMargin, RowPadding) })
            .Add(new SizeFitter(width: false) { MinSize = new Vector2(0, style.RowHeight) });
        if (Icons?.Invoke(index) is { } icon)
        {
            row.With(new Node("Icon").Sized(style.IconSize, style.IconSize).Add(new Image(icon) { PreserveAspect = true }));
        }

        row.With(new Node("Text").Add(text).Add(new SizeFitter(width: false)).Add(new LayoutItem { Flexible = 1 }));
        button.Clicked += () =>
        {
            Close();
            SelectedIndex = index;
        };
        return row;
    }
}
