/*
 * Breaks shaped clusters into lines at the style's size, searches for a smaller size if they do
 * not fit, cuts what is left over if an ellipsis is allowed, and last puts each line in visual
 * order. Cluster advances and line widths are in ems, so a new size needs new line breaks but no
 * new shaping. After construction, placing, carets, hit tests and selections are all worked out
 * from Size, Lines and the room.
 */
namespace Pebblix.Engine;

/// <summary>Shaped text fitted into a rectangle. Places count from the rectangle's top left corner, y down.</summary>
internal sealed class TextLayout
{
    private const int ShrinkSteps = 7;

    // Centring the capitals, and not the font's own line box, is what makes a word look centred on a button.
    private const float HalfCapHeight = 0.35f;

    private readonly TextFit _fit;
    private readonly float _lineHeight;

    public TextLayout(Cluster[] clusters, TextStyle style, TextFit fit)
    {
        _fit = fit;
        _lineHeight = style.LineHeight;
        Size = style.Size;
        Lines = BreakAt(clusters, Size);
        // A minimum size at or above the style's size turns shrinking off.
        if (fit.MinSize < Size && !Fits(Lines, Size))
        {
            Size = LargestSizeThatFits(clusters, fit.MinSize, Size);
            Lines = BreakAt(clusters, Size);
        }

        if (fit.Ellipsis)
        {
            Truncate(style.Font);
        }

        // Reordering has to come last, because breaking and truncating take the end of the array
        // as the end of the reading order.
        foreach (var line in Lines)
        {
            Bidi.Reorder(line.Clusters);
        }
    }

    /// <summary>The size of the letters after shrinking.</summary>
    public float Size { get; }

    /// <summary>Top to bottom, each with its clusters left to right.</summary>
    public List<TextLine> Lines { get; }

    public bool IsTruncated { get; private set; }

    public float LineHeight => Size * _lineHeight;

    public float LeftOf(int line) => (_fit.Room.X - Lines[line].Width * Size) * ((int)_fit.Align % 3) / 2;

    /// <summary>
    /// The row of the alignment shares out the spare height in the same way, for the block of lines
    /// as a whole.
    /// </summary>
    public float TopOf(int line) => (_fit.Room.Y - Lines.Count * LineHeight) * ((int)_fit.Align / 3) / 2 + line * LineHeight;

    public float BaselineOf(int line) => TopOf(line) + LineHeight / 2 + HalfCapHeight * Size;

    /// <summary>The top of the caret that stands before the char at an index.</summary>
    public Vector2 CaretAt(int index)
    {
        var line = Math.Max(0, Lines.FindLastIndex(candidate => candidate.Start <= index));
        var stop = StopsOf(line).MinBy(candidate => Math.Abs(candidate.Index - index));
        return new Vector2(stop.X, TopOf(line));
    }

    /// <summary>The index of the caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        // Points above or below the text count as the first or last line. Clamp throws if there
        // are no lines.
        var line = (int)Math.Clamp((point.Y - TopOf(0)) / LineHeight, 0, Lines.Count - 1);
        return StopsOf(line).MinBy(stop => Math.Abs(stop.X - point.X)).Index;
    }

    /// <summary>The unbroken stretches that the chars from one index up to another take on each line.</summary>
    public IEnumerable<(int Line, float Left, float Right)> Stretches(int start, int end)
    {
        for (var line = 0; line < Lines.Count; line++)
        {
            (int Line, float Left, float Right)? open = null;
            // Clusters come in visual order, so a range that is unbroken in the text can give
            // several stretches where directions mix.
            foreach (var (cluster, left, right) in Place(line))
            {
                if (cluster.Start >= start && cluster.Start < end)
                {
                    open = (line, open?.Left ?? left, right);
                }
                else if (open is { } ended)
                {
                    yield return ended;
                    open = null;
                }
            }

            if (open is { } last)
            {
                yield return last;
            }
        }
    }

    /// <summary>A line's clusters with their edges.</summary>
    public IEnumerable<(Cluster Cluster, float Left, float Right)> Place(int line)
    {
        var x = LeftOf(line);
        foreach (var cluster in Lines[line].Clusters)
        {
            // The tuple is evaluated left to right: the second item is x before the advance is
            // added, the third is x after it.
            yield return (cluster, x, x += cluster.Advance * Size);
        }
    }

    /// <summary>
    /// Each cluster offers a stop at both edges, with its start on the right if it reads right to
    /// left, so no caret lands inside a cluster. An empty line still offers one stop.
    /// </summary>
    private IEnumerable<(int Index, float X)> StopsOf(int line) => Place(line)
        .SelectMany<(Cluster Cluster, float Left, float Right), (int, float)>(placed => placed.Cluster.IsRightToLeft
            ? [(placed.Cluster.Start, placed.Right), (placed.Cluster.End, placed.Left)]
            : [(placed.Cluster.Start, placed.Left), (placed.Cluster.End, placed.Right)])
        .DefaultIfEmpty((Lines[line].Start, LeftOf(line)));

    private List<TextLine> BreakAt(Cluster[] clusters, float size) =>
        LineBreaker.Break(clusters, _fit.Wrap ? _fit.Width / size : float.PositiveInfinity);

    // The air above the first line and below the last may stick out.
    private float RoomForLines(float size) => (_fit.Height / size - 1 + LineBreaker.Tolerance) / _lineHeight + 1;

    /// <summary>
    /// A split word counts as a failure even if each line is narrow enough, so text shrinks before
    /// its words are broken.
    /// </summary>
    private bool Fits(List<TextLine> lines, float size) =>
        lines.Count <= RoomForLines(size) && lines.All(line => !line.SplitsWord && line.Width <= _fit.Width / size + LineBreaker.Tolerance);

    /// <summary>
    /// Bisects between a size taken as acceptable and one known to fail. Seven halvings narrow 20
    /// to 48 down to about 0.22. The result was found to fit, or is the minimum, which is never
    /// tested and may still be too large.
    /// </summary>
    private float LargestSizeThatFits(Cluster[] clusters, float smallest, float tooLarge)
    {
        for (var step = 0; step < ShrinkSteps; step++)
        {
            var middle = (smallest + tooLarge) / 2;
            (smallest, tooLarge) = Fits(BreakAt(clusters, middle), middle) ? (middle, tooLarge) : (smallest, middle);
        }

        return smallest;
    }

    private void Truncate(Font font)
    {
        // At least one line stays, however low the room. A height of 100 at size 48 and line
        // height 1.2 has room for about 1.9 lines, so one is shown.
        var shown = (int)Math.Clamp(RoomForLines(Size), 1, Lines.Count);
        var dropsLines = shown < Lines.Count;
        Lines.RemoveRange(shown, Lines.Count - shown);
        var width = _fit.Width / Size + LineBreaker.Tolerance;
        for (var i = 0; i < shown; i++)
        {
            // When lines are dropped, the last one shown gets the dots even if it is short.
            if (Lines[i].Width > width || (dropsLines && i == shown - 1))
            {
                Lines[i] = WithEllipsis(Lines[i], width, font);
                IsTruncated = true;
            }
        }
    }

    private static TextLine WithEllipsis(TextLine line, float width, Font font)
    {
        var dots = TextShaper.Shape("…", font, plain: true)[0];
        var kept = line.Clusters.Length;
        // Drops clusters from the end until the dots fit and no space stands before them. With
        // width 10, a line of 10.4, dots of 1 and letters of 0.6, the total goes 11.4, 10.8, 10.2,
        // 9.6, so three letters go. If nothing is kept, the dots stand alone.
        for (var used = line.Width + dots.Advance; kept > 0 && (used > width || line.Clusters[kept - 1].IsSpace); kept--)
        {
            used -= line.Clusters[kept - 1].Advance;
        }

        var last = kept > 0 ? line.Clusters[kept - 1] : null;
        // The dots have length 0, as they stand for no char of the text, and take the colour of
        // the last cluster kept. Their level follows the line's first cluster but is capped at 1,
        // so a level of 2 gives 1.
        var ellipsis = new Cluster(last?.End ?? line.Start, 0, dots.First, dots.Font, last?.Color)
        {
            Advance = dots.Advance,
            Level = Math.Min(line.Clusters.FirstOrDefault()?.Level ?? 0, 1),
        };
        ellipsis.Glyphs.AddRange(dots.Glyphs);
        return new TextLine(line.Start, [.. line.Clusters[..kept], ellipsis], line.SplitsWord);
    }
}
