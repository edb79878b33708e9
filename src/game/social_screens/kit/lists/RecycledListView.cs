namespace SocialServices.Demo.Advance;

/// <summary>
/// A long list in a column that scrolls, which keeps every item but rows only for those near the view: a row that scrolls out
/// of sight goes back to the pool, and one that comes in is filled again. Two spacers stand for the items without rows.
/// </summary>
/// <remarks>A template's id is its position among the templates. Each row is filled wholly by its item, as a pooled row must be.</remarks>
public sealed class RecycledListView : UIListViewItem
{
    private readonly Node _container;
    private readonly ScrollView _scroll;
    private readonly IReadOnlyList<Template> _templates;
    private readonly List<Entry> _entries = [];
    private readonly Node _above = new("RowsAbove");
    private readonly Node _below = new("RowsBelow");
    private float _lastOffset = float.NaN;
    private bool _changed;

    // The items that were last given rows: none outside them has one.
    private (int First, int Last) _laid = (0, -1);

    /// <param name="container">The column that the scroll view moves, docked at the top of its viewport.</param>
    public RecycledListView(Node container, ScrollView scroll, params IReadOnlyList<Template> templates)
    {
        (_container, _scroll, _templates) = (container, scroll, templates);
        foreach (var spacer in (Node[])[_above, _below])
        {
            spacer.Inactive().SetParent(container);
        }
    }

    /// <summary>How far beyond each end of the view rows are kept: a view's height, so that a fast stroke finds them ready.</summary>
    private float Margin => _scroll.Node.Height;

    private StackLayout Column => _container.Require<StackLayout>();

    /// <summary>Every item, in order, whether or not it has a row.</summary>
    public IReadOnlyList<Entry> Entries => _entries;

    public int Count => _entries.Count;

    /// <summary>The rows there are now, in order; as many to visit as the view holds, however long the list.</summary>
    public IEnumerable<UIListViewItemCustom> Rows
    {
        get
        {
            for (var i = Math.Max(_laid.First, 0); i <= _laid.Last && i < _entries.Count; i++)
            {
                if (_entries[i].Row is { } row)
                {
                    yield return row;
                }
            }
        }
    }

    /// <summary>Adds an item at the end; null for an id that no template has.</summary>
    public Entry? Add(object? data, int template, bool shown = true)
    {
        if (_templates.ElementAtOrDefault(template) is null)
        {
            return null;
        }

        var entry = new Entry(data, template, shown);
        _entries.Add(entry);
        Measure(entry);
        return entry;
    }

    /// <summary>Gives an item new data, which its row shows at once if it has one.</summary>
    public void Update(Entry entry, object? data)
    {
        entry.Data = data;
        Measure(entry);
    }

    public void SetShown(Entry entry, bool shown)
    {
        if (entry.Shown != shown)
        {
            entry.Shown = shown;
            _changed = true;
        }
    }

    /// <summary>The item's row, made now if the item lies within the margin of the view; null otherwise.</summary>
    public UIListViewItemCustom? RowOf(Entry entry)
    {
        if (entry.Row is null && _entries.Contains(entry))
        {
            var (first, last) = InSight(_container.AnchoredPosition.Y);
            Lay(first, last);
        }

        return entry.Row;
    }

    public void clearAll()
    {
        _entries.ForEach(Release);
        _entries.Clear();
        Lay(0, -1);
    }

    /// <summary>
    /// Lays the rows and the spacers for the items as they are now. Each frame ends with it; a jump to a place in the same frame
    /// as new items needs it first, or the column would still have the length it had without them.
    /// </summary>
    public void Settle()
    {
        var offset = _container.AnchoredPosition.Y;
        if (_changed || offset != _lastOffset)
        {
            _lastOffset = offset;
            var (first, last) = InSight(offset);
            Lay(first, last);
        }
    }

    protected override void OnLateFrame() => Settle();

    /// <summary>The first and last shown items that lie within the margin of the view.</summary>
    private (int First, int Last) InSight(float offset)
    {
        var (top, bottom) = (offset - Margin, offset + _scroll.Node.Height + Margin);
        var (first, last) = (_entries.Count, -1);
        var at = Column.Padding.Top;
        for (var i = 0; i < _entries.Count && at <= bottom; i++)
        {
            var entry = _entries[i];
            if (!entry.Shown)
            {
                continue;
            }

            if (at + entry.Height >= top)
            {
                (first, last) = (Math.Min(first, i), i);
            }

            at += entry.Height + Column.Gap;
        }

        return (first, last);
    }

    /// <summary>Gives rows to the shown items from first to last and takes them from all others.</summary>
    private void Lay(int first, int last)
    {
        (_changed, _laid) = (false, (first, last));
        var (above, below) = (new Span(), new Span());
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (!entry.Shown || i < first || i > last)
            {
                Release(entry);
                if (entry.Shown && i < first)
                {
                    above.Add(entry.Height, Column.Gap);
                }
                else if (entry.Shown)
                {
                    below.Add(entry.Height, Column.Gap);
                }
            }
            else if (entry.Row is null)
            {
                Fill(entry);
            }
        }

        Fit(_above, above);
        Fit(_below, below);

        // In the column's order, which is the items': moving a row that is already in place would lay the column out again.
        var place = 0;
        foreach (var node in Ordered(first, last))
        {
            if (_container.Children[place] != node)
            {
                node.SiblingIndex = place;
            }

            place++;
        }
    }

    private IEnumerable<Node> Ordered(int first, int last)
    {
        yield return _above;
        for (var i = Math.Max(first, 0); i <= last && i < _entries.Count; i++)
        {
            if (_entries[i].Row is { } row)
            {
                yield return row.Node;
            }
        }

        yield return _below;
    }

    private static void Fit(Node spacer, Span span)
    {
        spacer.SetActive(span.Count > 0);
        spacer.Size = new Vector2(0, span.Length);
    }

    private void Measure(Entry entry)
    {
        var kept = entry.Row is not null;
        var row = entry.Row ?? Spawn(entry);
        row.updateUI(entry.Data);
        entry.Height = row.Node.Height;
        entry.Row = row;
        if (!kept)
        {
            Release(entry);
        }

        _changed = true;
    }

    private void Fill(Entry entry)
    {
        entry.Row = Spawn(entry);
        entry.Row.updateUI(entry.Data);
        entry.Height = entry.Row.Node.Height;
    }

    private UIListViewItemCustom Spawn(Entry entry)
    {
        var row = GPoolManager.instance.Spawn(_templates[entry.Template], _container).Require<UIListViewItemCustom>();
        row.Node.SetScale(1);
        row.ID = entry.Template;
        return row;
    }

    // A row goes back at rest, so that the item it shows next does not inherit a half-played animation.
    private static void Release(Entry entry)
    {
        if (entry.Row is { } row)
        {
            entry.Row = null;
            row.Node.CompleteTweens();
            foreach (var part in row.Node.Children)
            {
                part.CompleteTweens();
            }

            if (!row.IsDestroyed)
            {
                GPoolManager.instance.Despawn(row.Node);
            }
        }
    }

    /// <summary>One item of the list: its data, its template, whether it is shown and, while it is near the view, its row.</summary>
    public sealed class Entry(object? data, int template, bool shown)
    {
        public object? Data { get; internal set; } = data;

        public int Template { get; } = template;

        public bool Shown { get; internal set; } = shown;

        /// <summary>That of its row when last filled.</summary>
        public float Height { get; internal set; }

        public UIListViewItemCustom? Row { get; internal set; }
    }

    /// <summary>The length of a run of rows that a spacer stands for, with the gaps between them.</summary>
    private struct Span
    {
        public int Count;
        public float Length;

        public void Add(float height, float gap)
        {
            Length += Count > 0 ? gap + height : height;
            Count++;
        }
    }
}
