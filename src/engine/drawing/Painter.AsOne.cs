using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblix.Engine;

// A subtree that scales as one (ScalesAsOne) lists, in each drawing while it is scaled, what its graphics draw in its own space.
// While its scale changes, the part of that list from the back that its raster was painted from is drawn from that raster,
// stretched once, and the rest as usual. The raster is laid together beside the drawings from the rasters that its graphics
// show at rest, out of what the drawing before drew alike, so that it is there for the next drawing and none paints it whole.
public sealed partial class Painter
{
    // A slow machine draws only after several steps; a longer gap says nothing about motion.
    private const int MostStepsBetweenScalings = 8;
    private const float MostWholePixels = 1.5e6f;

    private readonly List<ScalesAsOne> _wholesHeld = [];
    private readonly List<Stamp> _pieces = [];
    private List<Drawn>? _listing;
    private Graphic? _listingGraphic;
    private int _listingItem;
    private bool _listingCut;
    private Matrix3x2 _listingRest;

    /// <summary>One thing that a graphic drew: an artwork, or without one a plain colour, in the space of the subtree.</summary>
    /// <param name="Item">Which of the subtree's items in the drawing drew it.</param>
    internal readonly record struct Drawn(
        Graphic Graphic, int Item, Artwork? Artwork, Rect Rect, float Unit, Shade Shade, Color Fill, Matrix3x2 ToWhole, float Alpha)
    {
        // An artwork is the same one while its graphic shows the same: a change of text or sprite makes another.
        public bool IsLike(in Drawn other) =>
            ReferenceEquals(Graphic, other.Graphic) && ReferenceEquals(Artwork, other.Artwork) && Rect == other.Rect && Unit == other.Unit
            && Shade == other.Shade && Fill == other.Fill && ToWhole == other.ToWhole && Alpha == other.Alpha;
    }

    /// <summary>Draws the items of a subtree that scales as one, which lie together in the drawing's order.</summary>
    internal void PaintAsOne(ReadOnlySpan<DrawItem> items)
    {
        var whole = items[0].Whole!;
        var root = whole.Node;
        var watched = _step - whole.LastStep is >= 0 and <= MostStepsBetweenScalings;
        var drawnTwice = whole.LastDrawing == _rasters.Drawing;
        whole.LastDrawing = _rasters.Drawing;
        if (_rasters.Gpu is not null || drawnTwice)
        {
            PaintEach(items, 0);
            return;
        }

        _worldToPixels = items[0].Overlay ? _overlayToPixels : _cameraToPixels;
        var now = root.WorldMatrix * _worldToPixels;
        var rest = root.WorldMatrixUnscaled * _worldToPixels;
        if (root.Scale == Vector2.One)
        {
            // At rest it is drawn pixel for pixel, as anything else is. Shown for the first time, it may be about to grow, as a
            // popup that opens from its own size does, so its raster is laid together for the next drawing all the same.
            LetGo(whole);
            PaintEach(items, 0);
            (whole.LastStep, whole.LastToPixels) = (_step, now);
            if (!watched)
            {
                List(items, whole, rest);
                Request(whole, rest, watched: false);
            }

            whole.Drawn.Clear();
            return;
        }

        var scaling = watched && now != whole.LastToPixels;
        (whole.LastStep, whole.LastToPixels) = (_step, now);
        (whole.DrawnBefore, whole.Drawn) = (whole.Drawn, whole.DrawnBefore);
        List(items, whole, rest);

        var raster = whole.Raster is { } key ? _rasters.Find(key) : null;
        var count = raster is null ? 0 : Covers(whole.Painted, whole.Drawn);
        var covered = scaling && count > 0 ? DrawWhole(raster!, whole, rest, now, count) : -1;
        PaintEach(items, covered + 1);
        if (count == 0 && _rasters.Drawing - whole.RequestedAt >= ScalesAsOne.DrawingsBetweenRequests)
        {
            Request(whole, rest, watched);
        }
    }

    /// <summary>Lets go of the rasters of subtrees that scale as one and were not drawn in this drawing.</summary>
    internal void LetGoOfWholesNotDrawn()
    {
        for (var at = _wholesHeld.Count - 1; at >= 0; at--)
        {
            if (_wholesHeld[at].LastDrawing != _rasters.Drawing)
            {
                LetGo(_wholesHeld[at]);
            }
        }
    }

    private void PaintEach(ReadOnlySpan<DrawItem> items, int from)
    {
        for (var at = from; at < items.Length; at++)
        {
            Paint(items[at]);
        }
    }

    /// <summary>Lists what the items draw in the subtree's space, from the back, up to the first that it cannot list.</summary>
    private void List(ReadOnlySpan<DrawItem> items, ScalesAsOne whole, in Matrix3x2 rest)
    {
        var listed = whole.Drawn;
        listed.Clear();
        (_listing, _listingCut, _listingRest) = (listed, false, rest);
        try
        {
            for (var at = 0; at < items.Length && !_listingCut; at++)
            {
                // A mask inside the subtree would cut the raster by where it lies now.
                var item = items[at];
                if (item.Mask != whole.Mask)
                {
                    break;
                }

                (_listingGraphic, _listingItem, _alpha) = (item.Graphic, at, item.InnerAlpha);
                _toPixels = ToWhole(item.Graphic.Node, whole.Node);
                var before = listed.Count;
                try
                {
                    item.Graphic.Draw(this);
                }
                catch (Exception)
                {
                    // Drawn as usual, it meets the fault again, where it is recorded.
                    _listingCut = true;
                }

                if (_listingCut)
                {
                    listed.RemoveRange(before, listed.Count - before);
                }
            }
        }
        finally
        {
            (_listing, _listingGraphic) = (null, null);
        }
    }

    // Multiplied up from the node itself, so that what does not move lists the very same numbers in every drawing.
    private static Matrix3x2 ToWhole(Node node, Node root)
    {
        var toWhole = Matrix3x2.Identity;
        for (var at = node; at != root && at is not null; at = at.Parent)
        {
            toWhole *= at.LocalMatrix;
        }

        return toWhole;
    }

    /// <summary>While listing: notes what would be drawn, if it would show at rest.</summary>
    private void ListDrawn(Artwork? artwork, Rect rect, float unit, Shade shade, Color fill)
    {
        var toRest = _toPixels * _listingRest;
        var pixels = rect.Size * ScaleOf(toRest);
        if (artwork is not null)
        {
            var bounds = artwork.Bounds(rect.Size / unit);
            pixels = new Vector2(bounds.Width, bounds.Height) * ScaleOf(new Matrix3x2(unit, 0, 0, -unit, 0, 0) * toRest);
        }

        if (IsLargeEnough(pixels) && rect is { Width: > 0, Height: > 0 })
        {
            _listing!.Add(new Drawn(_listingGraphic!, _listingItem, artwork, rect, unit, shade, fill, _toPixels, _alpha));
        }
    }

    /// <summary>While listing: what cannot be laid into a raster ends the list here.</summary>
    private bool CutsListing()
    {
        _listingCut |= _listing is not null;
        return _listing is not null;
    }

    /// <summary>How many of what is listed now the raster holds: all that it was painted from, if that begins the list.</summary>
    private static int Covers(List<Drawn> painted, List<Drawn> listed)
    {
        if (painted.Count == 0 || painted.Count > listed.Count)
        {
            return 0;
        }

        for (var at = 0; at < painted.Count; at++)
        {
            if (!painted[at].IsLike(listed[at]))
            {
                return 0;
            }
        }

        // A graphic is drawn whole, in the raster or not.
        return painted.Count < listed.Count && listed[painted.Count].Item == listed[painted.Count - 1].Item ? 0 : painted.Count;
    }

    /// <returns>The last of the items that it drew.</returns>
    private int DrawWhole(Raster raster, ScalesAsOne whole, in Matrix3x2 rest, in Matrix3x2 now, int count)
    {
        // From the raster's pixels to those at rest, and from there to those shown now.
        Matrix3x2.Invert(rest, out var fromRest);
        var stretch = Matrix3x2.CreateTranslation(whole.Corner) * fromRest * now;
        var size = raster.Key.Pixels;
        SetMask(whole.Mask);
        _alpha = whole.Alpha;
        if (Shows(new Rect(0, 0, size.Width, size.Height).Transformed(stretch).ToSkia()))
        {
            Put(new Stamp(raster, SKRect.Create(size.Width, size.Height), stretch, Opacity));
        }

        return whole.Drawn[count - 1].Item;
    }

    /// <summary>Has a raster of what was listed, as far as the drawing before listed it alike, laid together beside the drawings.</summary>
    private void Request(ScalesAsOne whole, in Matrix3x2 rest, bool watched)
    {
        var (listed, before) = (whole.Drawn, whole.DrawnBefore);
        var count = listed.Count;
        if (watched && before.Count > 0)
        {
            count = 0;
            while (count < Math.Min(listed.Count, before.Count) && listed[count].IsLike(before[count]))
            {
                count++;
            }

            while (count > 0 && count < listed.Count && listed[count].Item == listed[count - 1].Item)
            {
                count--;
            }
        }

        whole.RequestedAt = _rasters.Drawing;
        if (count == 0 || Pieces(listed, count, rest) is not { } corner)
        {
            return;
        }

        var pixels = new SKSizeI((int)corner.Width, (int)corner.Height);
        var stamps = new Stamp[_pieces.Count];
        for (var at = 0; at < stamps.Length; at++)
        {
            var piece = _pieces[at];
            stamps[at] = piece.Transform is { } transform
                ? piece with { Transform = transform * Matrix3x2.CreateTranslation(-corner.Left, -corner.Top) }
                : piece with { Rect = SKRect.Create(piece.Rect.Left - corner.Left, piece.Rect.Top - corner.Top, piece.Rect.Width, piece.Rect.Height) };
        }

        _pieces.Clear();
        LetGo(whole);
        var key = new WholeArtwork(stamps, pixels).Key;
        _rasters.PaintAside(key);
        (whole.Raster, whole.Corner) = (key, new Vector2(corner.Left, corner.Top));
        whole.Painted.AddRange(CollectionsMarshal.AsSpan(listed)[..count]);
        _wholesHeld.Add(whole);
    }

    /// <summary>
    /// The stamps that draw what was listed at rest, in the view's pixels, from the rasters that its graphics show at rest, and
    /// the whole pixels around them; null where such a raster is not painted yet, or they would take more than a few megabytes.
    /// </summary>
    private SKRect? Pieces(List<Drawn> listed, int count, in Matrix3x2 rest)
    {
        _pieces.Clear();
        var around = SKRect.Empty;
        for (var at = 0; at < count; at++)
        {
            var drawn = listed[at];
            var toRest = drawn.ToWhole * rest;
            SKRect covered;
            if (drawn.Artwork is not { } artwork)
            {
                covered = drawn.Rect.Transformed(toRest).ToSkia();
                var fill = drawn.Fill.WithAlpha(drawn.Fill.A * drawn.Alpha).ToSkia();
                _pieces.Add(toRest is { M12: 0, M21: 0 } && covered is { Width: >= 1, Height: >= 1 }
                    ? new Stamp(null, covered, null, fill)
                    : new Stamp(null, drawn.Rect.ToSkia(), toRest, fill));
            }
            else
            {
                var size = drawn.Rect.Size / drawn.Unit;
                var bounds = artwork.Bounds(size);
                var transform = new Matrix3x2(drawn.Unit, 0, 0, -drawn.Unit, drawn.Rect.X, drawn.Rect.Y + drawn.Rect.Height) * toRest;
                var extent = new Vector2(bounds.Width, bounds.Height);
                var pixels = extent * ScaleOf(transform);
                covered = new Rect(bounds.Left, bounds.Top, extent.X, extent.Y).Transformed(transform).ToSkia();
                var key = RasterKey.Of(artwork, size, RasterSlot.Whole(pixels), drawn.Shade);
                var raster = _rasters.Find(key) ?? _rasters.Find(key with { Pixels = RasterSlot.Whole(extent * _pixelsPerCanvasUnit) });
                if (raster is null || IsTooLargeToKeep(pixels))
                {
                    return null;
                }

                // Laid exactly where it lies, as it is drawn while it scales: copied onto whole pixels as at rest, its edges
                // would stand up to half a pixel off once stretched.
                _pieces.Add(new Stamp(raster, bounds, transform, SKColors.White.WithAlpha(SkiaConversions.ToByte(drawn.Alpha))));
            }

            around = around.IsEmpty ? covered : SKRect.Union(around, covered);
        }

        var whole = new SKRect(MathF.Floor(around.Left), MathF.Floor(around.Top), MathF.Ceiling(around.Right), MathF.Ceiling(around.Bottom));
        return whole.IsEmpty || whole.Width * whole.Height > MostWholePixels ? null : whole;
    }

    private void LetGo(ScalesAsOne whole)
    {
        if (whole.Raster is { } key)
        {
            _rasters.Release(key);
            whole.Raster = null;
            _wholesHeld.Remove(whole);
        }

        whole.Painted.Clear();
    }
}
