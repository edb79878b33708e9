/*
 * Draws a finished TextLayout on a Skia canvas. Paint gathers the glyphs near the clip into one
 * blob per font and colour, then draws those same blobs for the shadow, the outline and the
 * letters, changing only paint and offset. Pictures come last, straight from the layout. The
 * bounds are measured at construction from layout and style, whatever size is passed in later.
 */
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>Paints laid-out text: all shadows, then all outlines, then the letters, so that none covers a neighbour.</summary>
internal sealed record TextArtwork(TextLayout Layout, TextStyle Style, SKColor Fill) : Artwork
{
    // How far accents, tails and swashes may reach beyond a line, in ems.
    private const float Overhang = 0.2f;

    private readonly SKRect _bounds = Measure(Layout, Style);

    public override SKRect Bounds(Vector2 size) => _bounds;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        // Below 1 once the layout has shrunk the letters; outline and shadow shrink by the same
        // share.
        var scale = Layout.Size / Style.Size;
        var runs = BuildRuns(canvas.LocalClipBounds);
        // A stroke is centred on the letter's edge and only half of it reaches outward, so an
        // outline of 3 needs a stroke of 6.
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * Style.OutlineWidth * scale };
        paint.Style = Style.OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (Style.ShadowColor.A > 0)
        {
            PaintBehind(Style.ShadowColor, Style.ShadowOffset * scale);
        }

        if (Style.OutlineWidth > 0)
        {
            PaintBehind(Style.OutlineColor, Vector2.Zero);
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var (_, color, blob) in runs)
        {
            paint.Color = color;
            canvas.DrawText(blob, 0, 0, paint);
            // The passes behind the letters use the same blobs, so they can be freed only in this
            // last pass.
            blob.Dispose();
        }

        PaintPictures(canvas);

        void PaintBehind(Color color, Vector2 offset)
        {
            paint.Color = color.ToSkia();
            foreach (var run in runs.Where(run => !run.Font.HasOwnColors))
            {
                // The style's y points up and the canvas's y points down, hence the minus.
                canvas.DrawText(run.Blob, offset.X, -offset.Y, paint);
            }
        }
    }

    private static SKRect Measure(TextLayout layout, TextStyle style)
    {
        // Under one alignment a narrower line lies within the span of the widest, so the widest
        // gives both sides. MaxBy throws if there is no line.
        var widest = layout.Lines.Index().MaxBy(line => line.Item.Width);
        var bounds = SKRect.Create(
            layout.LeftOf(widest.Index), layout.TopOf(0), widest.Item.Width * layout.Size, layout.Lines.Count * layout.LineHeight);
        // Outline and shadow go in unscaled, which is enough because the layout never enlarges
        // text. Size 48, outline 4 and shadow (0, -6) give 13.6 sideways and 19.6 up and down.
        var reach = new Vector2(Overhang * layout.Size + style.OutlineWidth) + Vector2.Abs(style.ShadowOffset);
        return SKRect.Inflate(bounds, reach.X, reach.Y);
    }

    private void PaintPictures(SKCanvas canvas)
    {
        for (var line = 0; line < Layout.Lines.Count; line++)
        {
            foreach (var (cluster, left, right) in Layout.Place(line))
            {
                if (cluster.Picture is { } picture)
                {
                    var side = right - left;
                    var square = SKRect.Create(left, Layout.TopOf(line) + (Layout.LineHeight - side) / 2, side, side);
                    picture.Paint(canvas, square.AspectFit(new SKSize(picture.Size.X, picture.Size.Y)));
                }
            }
        }
    }

    private List<(Font Font, SKColor Color, SKTextBlob Blob)> BuildRuns(SKRect visible)
    {
        // Lines are dropped by their baseline alone, yet one just outside the clip can still reach
        // into it, so the clip is widened first.
        visible.Inflate(0, 2 * Layout.LineHeight);
        var glyphs =
            from line in Enumerable.Range(0, Layout.Lines.Count)
            let baseline = Layout.BaselineOf(line)
            where baseline > visible.Top && baseline < visible.Bottom
            from placed in Layout.Place(line)
            from glyph in placed.Cluster.Glyphs
            let point = new SKPoint(placed.Left + glyph.Offset.X * Layout.Size, baseline + glyph.Offset.Y * Layout.Size)
            group (glyph.Id, Point: point) by (placed.Cluster.Font, Color: placed.Cluster.Color ?? Fill);

        var runs = new List<(Font, SKColor, SKTextBlob)>();
        using var builder = new SKTextBlobBuilder();
        foreach (var run in glyphs)
        {
            using var font = new SKFont(run.Key.Font.Typeface, Layout.Size);
            (font.Subpixel, font.Hinting, font.BaselineSnap) = (true, SKFontHinting.None, false);
            builder.AddPositionedRun([.. run.Select(glyph => glyph.Id)], font, [.. run.Select(glyph => glyph.Point)]);
            if (builder.Build() is { } blob)
            {
                runs.Add((run.Key.Font, run.Key.Color, blob));
            }
        }

        return runs;
    }
}
