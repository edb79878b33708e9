using System.Diagnostics.CodeAnalysis;

namespace Pebblix.Engine;

/// <summary>Text in its node's rectangle. Too long for it, the text wraps if it may, then shrinks, then ends in an ellipsis.</summary>
/// <remarks>Its <see cref="Graphic.Color"/> is that of the letters. A side of the rectangle that has no length sets no limit.</remarks>
public sealed class Label : Graphic, ILayoutSize
{
    private const float DefaultSmallestShare = 0.55f;

    private Cluster[]? _clusters;
    private TextLayout? _layout;
    private TextFit _fit;
    private TextArtwork? _artwork;
    private RasterSlot _slot;
    private (float MaxWidth, Vector2 Size)? _preferred;
    private string _text;
    private TextStyle _style;

    public Label(string text = "", TextStyle? style = null)
    {
        _text = text;
        _style = style ?? TextStyle.Default;
        Color = _style.Color;
    }

    /// <summary>May hold <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c> and <c>&lt;br&gt;</c>, unless the label is plain.</summary>
    [AllowNull]
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>Setting it also sets the label's colour.</summary>
    public TextStyle Style
    {
        get => _style;
        set
        {
            Change(ref _style, value);
            Color = value.Color;
            ReachChanged();
        }
    }

    /// <summary>The size of the letters before any shrinking.</summary>
    public float FontSize
    {
        get => _style.Size;
        set
        {
            Change(ref _style, _style.Sized(value));
            ReachChanged();
        }
    }

    /// <summary>Shows tags as they are written. Whatever a player wrote must be shown so.</summary>
    public bool Plain
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Finds the picture for each <c>&lt;sprite name="…"&gt;</c>; one that is not found leaves a blank.</summary>
    public Func<string, Sprite?>? InlineSprites
    {
        get;
        set => Change(ref field, value);
    }

    public bool Wrap
    {
        get;
        set => Change(ref field, value);
    }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool ShrinkToFit { get; set; } = true;

    /// <summary>The size that shrinking stops at; null for a little over half the style's.</summary>
    public float? MinSize { get; set; }

    /// <summary>When false, what still does not fit spills out of the rectangle.</summary>
    public bool Ellipsis
    {
        get;
        set
        {
            field = value;
            ReachChanged();
        }
    } = true;

    /// <summary>The text without its tags.</summary>
    public string ShownText => Plain ? _text : Markup.Parse(_text).Text;

    /// <summary>The size of the letters after shrinking.</summary>
    public float ShownSize => Fitted.Size;

    public int LineCount => Fitted.Lines.Count;

    /// <summary>Whether an ellipsis hides some of the text.</summary>
    public bool IsTruncated => Fitted.IsTruncated;

    private Cluster[] Clusters => _clusters ??= TextShaper.Shape(_text, _style.Font, Plain, InlineSprites);

    private TextLayout Fitted
    {
        get
        {
            var smallest = ShrinkToFit ? MinSize ?? _style.Size * DefaultSmallestShare : _style.Size;
            var fit = new TextFit(Node.Size, Align, Wrap, smallest, Ellipsis);
            if (_layout is null || fit != _fit)
            {
                (_layout, _fit, _artwork) = (new TextLayout(Clusters, _style, fit), fit, null);
            }

            return _layout;
        }
    }

    public Vector2 PreferredSize(float maxWidth)
    {
        if (_preferred is not { } known || known.MaxWidth != maxWidth)
        {
            var lines = LineBreaker.Break(Clusters, Wrap && maxWidth > 0 ? maxWidth / _style.Size : float.PositiveInfinity);
            var size = new Vector2(lines.Max(line => line.Width), lines.Count * _style.LineHeight) * _style.Size;
            _preferred = known = (maxWidth, maxWidth > 0 ? size with { X = Math.Min(size.X, maxWidth) } : size);
        }

        return known.Size;
    }

    /// <summary>The caret before the char at an index of <see cref="ShownText"/>: a line high, no width, in the node's space.</summary>
    public Rect CaretRect(int index)
    {
        var top = Fitted.CaretAt(index);
        return LineRect(top.X, top.X, top.Y);
    }

    /// <summary>The caret index nearest to a point in the node's space. It never lies inside an emoji or an accented letter.</summary>
    public int IndexAt(Vector2 point) => Fitted.IndexAt(new Vector2(point.X - Node.Rect.X, Node.Rect.Max.Y - point.Y));

    /// <summary>The rectangles, in the node's space, that cover the chars from one index up to another.</summary>
    public List<Rect> SelectionRects(int start, int end) =>
        [.. Fitted.Stretches(start, end).Select(stretch => LineRect(stretch.Left, stretch.Right, Fitted.TopOf(stretch.Line)))];

    // Text that may spill could reach anywhere.
    internal override Reach Reach => StaysInside ? Reach.Of(Near) : Reach.Anywhere;

    /// <summary>Whether the text is sure to stay within <see cref="Near"/>.</summary>
    private bool StaysInside => Ellipsis && Node.Size is { X: > 0, Y: > 0 };

    private Rect Near => Node.Rect.Inset(-_style.Size);

    protected internal override void Draw(Painter painter)
    {
        // Text that is sure to stay near its rectangle need not even be shaped until that shows.
        if (_text.Length == 0 || (StaysInside && !painter.Shows(Near)))
        {
            return;
        }

        var layout = Fitted;
        var fill = Color.WithAlpha(1).ToSkia();
        if (_artwork is null || _artwork.Fill != fill)
        {
            _artwork = new TextArtwork(layout, _style, fill);
        }

        painter.Draw(_artwork, Node.Rect, Shade.None, ref _slot);
    }

    private Rect LineRect(float left, float right, float top) =>
        new(Node.Rect.X + left, Node.Rect.Max.Y - top - Fitted.LineHeight, right - left, Fitted.LineHeight);

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            (_clusters, _layout, _preferred) = (null, null, null);
            if (IsAttached)
            {
                Layout.Invalidate(Node);
            }
        }
    }
}
