using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblix.Engine;

// A back that rests only in part, such as a map under a popup whose current level's ring waves and whose clock hand turns,
// is still copied from the kept pixels; then the pixels under what changed, where the changed graphics' stamps lay in the
// drawing the pixels were kept from and lie now, are laid again over the backdrop from every stamp that reaches them. A pixel
// outside them is reached by the same stamps in the same order in both drawings, so it is the same; and those laid again are
// written back, so the kept pixels follow the back.
public sealed partial class Painter
{
    // Beyond this share of the view, laying again what changed costs about as much as laying the whole back, which it is then.
    private const float MostChangedShare = 0.75f;

    // What laying a pixel costs, as against copying it: a picture that is copied as it stands, one that is blended over what
    // lies under it, and one resampled on the way.
    private const int CopiedCost = 1;
    private const int BlendedCost = 2;
    private const int ResampledCost = 4;

    // The estimate leaves out what each stamp and each region cost beside their pixels, so laying again must seem to cost well
    // under laying whole: a back whose changes reach most of what lies deep, as a board under a shower of confetti, gains
    // nothing and pays for the copies.
    private const int LeastSaving = 2;

    // How far ahead in either drawing a stamp is looked for once they part.
    private const int StampsToResync = 8;

    // How many times the two drawings may part before they count as unlike.
    private const int MostSearches = 16;

    // Regions laid again apart; beyond them the last takes in the rest.
    private const int MostChangedRegions = 8;

    // Smoothing and resampling reach this far beyond a stamp's rectangle in pixels.
    private const int StampBleed = 1;

    // This runs only while something lies over the view, too seldom for the runtime to have optimised it by then: the first
    // drawings of each popup would find what changed at a fraction of the speed.
    private const MethodImplOptions Seldom = MethodImplOptions.AggressiveOptimization;

    // Drawings in a row that pairing may rest after finding that laying again does not pay, as under a board that a win's
    // confetti and falling pieces change all over, where each try is paid for nothing. The rest doubles with each such find in
    // a row, from none after the first, so that a back that comes to change in part again is laid so again soon after.
    private const int MostPairingRest = 16;

    // Finds in a row that laying again does not pay, and the drawing from which pairing is tried again.
    private int _unpaired;
    private long _pairingFrom;

    // Whether this drawing lays the back whole or copies it only where it stamps all alike, without pairing the drawings.
    private bool PairingRests => _rasters.Drawing < _pairingFrom;

    /// <summary>Finds what changed between two drawings as <see cref="FindChanged"/> does, and after a second find in a row
    /// that laying again does not pay, rests pairing for the rest of this drawing and a while after it.</summary>
    private bool Pairs(List<Noted> before, List<Noted> now, int through)
    {
        if (FindChanged(before, now, through))
        {
            _unpaired = 0;
            return true;
        }

        if (++_unpaired >= 2)
        {
            _pairingFrom = _rasters.Drawing + 1 + Math.Min(1 << Math.Min(_unpaired - 2, 30), MostPairingRest);
        }

        return false;
    }

    // An array rather than a list, as the runtime would compile a list of regions the first time that one is laid again.
    private readonly SKRectI[] _changed = new SKRectI[MostChangedRegions];
    private int _changedCount;

    /// <summary>
    /// Finds the pixels under the stamps of the graphics up to that item that only one of two drawings laid, the others paired
    /// in order, and answers whether laying those pixels again on their own pays.
    /// </summary>
    [MethodImpl(Seldom)]
    private bool FindChanged(List<Noted> before, List<Noted> now, int through)
    {
        _changedCount = 0;
        var (area, most) = (0L, (long)(MostChangedShare * _view.Width * _view.Height));
        var (oldEnd, freshEnd) = (EndThrough(before, through), EndThrough(now, through));
        var searches = 0;
        for (var (old, fresh) = (0, 0); old < oldEnd || fresh < freshEnd;)
        {
            // A stamp that a graphic added or dropped, or one that changed, is passed over until the two meet again.
            var (skipOld, skipFresh) = old < oldEnd && fresh < freshEnd
                ? Resync(before, old, oldEnd, now, fresh, freshEnd)
                : (oldEnd - old, freshEnd - fresh);
            if (skipOld + skipFresh == 0)
            {
                (old, fresh) = (old + 1, fresh + 1);
                continue;
            }

            // Two drawings that part again and again, such as of two screens, have little in common.
            if (old < oldEnd && fresh < freshEnd && before[old].Item != now[fresh].Item && ++searches > MostSearches)
            {
                return false;
            }

            for (var end = old + skipOld; old < end; old++)
            {
                area += AddChanged(PixelsUnder(before[old].Stamp));
            }

            for (var end = fresh + skipFresh; fresh < end; fresh++)
            {
                area += AddChanged(PixelsUnder(now[fresh].Stamp));
            }

            if (area > most)
            {
                return false;
            }
        }

        return _changedCount == 0 || (TakeInWholes(now, freshEnd, area, most) && PaysToLayChanged(now, through));
    }

    /// <summary>
    /// Widens the regions to take in the whole of each smoothed stamp or smoothed mask that reaches into one, as the canvas
    /// smooths an edge by what lies within its cut, so a cut across it would leave other pixels than laying it whole; false
    /// where they grow too large.
    /// </summary>
    [MethodImpl(Seldom)]
    private bool TakeInWholes(List<Noted> now, int end, long area, long most)
    {
        for (var grown = true; grown;)
        {
            grown = false;
            for (var at = 0; at < end && area <= most; at++)
            {
                var under = PixelsUnder(now[at].Stamp);
                for (var changed = 0; changed < _changedCount; changed++)
                {
                    var region = _changed[changed];
                    if (region.IntersectsWith(under) && SmoothedUnder(now[at]) is var whole && !whole.IsEmpty
                        && whole.IntersectsWith(region) && !region.Contains(SKRectI.Intersect(whole, ViewPixels)))
                    {
                        area += AddChanged(whole);
                        grown = true;
                        break;
                    }
                }
            }
        }

        return area <= most;
    }

    /// <summary>The pixels of a stamp, and of the masks over it, that the canvas smooths the edges of; empty where it smooths none.</summary>
    [MethodImpl(Seldom)]
    private static SKRectI SmoothedUnder(in Noted noted)
    {
        var stamp = noted.Stamp;
        var smoothed = stamp.Transform is { } slant && (stamp.Raster is null || (slant.M12 != 0 && !stamp.Raster.HasClearEdges))
            ? PixelsUnder(stamp)
            : SKRectI.Empty;
        for (var mask = noted.Mask; mask is not null; mask = mask.Outer)
        {
            var toPixels = mask.Node.WorldMatrix * noted.WorldToPixels;
            if (mask.CornerRadius != 0 || toPixels is not { M12: 0, M21: 0 })
            {
                var cut = SKRectI.Ceiling(mask.Node.Rect.Transformed(toPixels).ToSkia(), outwards: true);
                cut.Inflate(StampBleed, StampBleed);
                smoothed = Union(smoothed, cut);
            }
        }

        return smoothed;
    }

    /// <summary>Whether copying the kept pixels in and the changed ones back, and laying those again, costs less than laying
    /// the whole back, as where much of it lies over much else.</summary>
    [MethodImpl(Seldom)]
    private bool PaysToLayChanged(List<Noted> now, int through)
    {
        var view = ViewPixels;
        var whole = 0L;
        var again = (long)view.Width * view.Height * CopiedCost;
        for (var changed = 0; changed < _changedCount; changed++)
        {
            var region = _changed[changed];
            again += 2L * region.Width * region.Height * CopiedCost;
        }

        for (var (at, end) = (0, EndThrough(now, through)); at < end; at++)
        {
            var (under, cost) = (PixelsUnder(now[at].Stamp), CostOf(now[at].Stamp));
            whole += AreaOf(SKRectI.Intersect(under, view)) * cost;
            for (var changed = 0; changed < _changedCount; changed++)
            {
                again += AreaOf(SKRectI.Intersect(under, _changed[changed])) * cost;
            }
        }

        return again * LeastSaving < whole;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int CostOf(in Stamp stamp) => stamp switch
    {
        { Transform: not null } => ResampledCost,
        { Color.Alpha: byte.MaxValue, Shade: null, Raster: null or { Image.AlphaType: SKAlphaType.Opaque } } => CopiedCost,
        _ => BlendedCost,
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long AreaOf(SKRectI region) => region.IsEmpty ? 0 : (long)region.Width * region.Height;

    // How many stamps of each drawing to pass over before the two lay the same one; none where they do already.
    [MethodImpl(Seldom)]
    private static (int Old, int Fresh) Resync(List<Noted> before, int old, int oldEnd, List<Noted> now, int fresh, int freshEnd)
    {
        if (Same(before[old], now[fresh]))
        {
            return (0, 0);
        }

        // Of the same graphic, one stamp stands for the other, as a particle that moved does.
        if (before[old].Item == now[fresh].Item)
        {
            return (1, 1);
        }

        for (var ahead = 1; ahead <= StampsToResync; ahead++)
        {
            if (fresh + ahead < freshEnd && Same(before[old], now[fresh + ahead]))
            {
                return (0, ahead);
            }

            if (old + ahead < oldEnd && Same(before[old + ahead], now[fresh]))
            {
                return (ahead, 0);
            }
        }

        return (1, 1);
    }

    // Whichever graphic laid them, two stamps laid alike leave the same pixels.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Same(in Noted a, in Noted b) =>
        a.Stamp.Rect == b.Stamp.Rect && a.Stamp.Transform == b.Stamp.Transform && a.Stamp == b.Stamp && a.Mask == b.Mask
        && a.WorldToPixels == b.WorldToPixels && a.Clip == b.Clip && a.Cut == b.Cut;

    // The end of the stamps of the graphics up to that item.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int EndThrough(List<Noted> noted, int item)
    {
        var end = noted.Count;
        while (end > 0 && noted[end - 1].Item > item)
        {
            end--;
        }

        return end;
    }

    /// <summary>Adds a region of the view to those laid again, merged with any that it meets, and answers the pixels it adds.</summary>
    [MethodImpl(Seldom)]
    private long AddChanged(SKRectI region)
    {
        region.Intersect(ViewPixels);
        if (region.IsEmpty)
        {
            return 0;
        }

        var before = ChangedArea();
        for (var at = _changedCount - 1; at >= 0; at--)
        {
            if (_changed[at].IntersectsWith(region))
            {
                region = Union(region, _changed[at]);
                _changed[at] = _changed[--_changedCount];
                at = _changedCount;
            }
        }

        if (_changedCount == MostChangedRegions)
        {
            region = Union(region, _changed[--_changedCount]);
        }

        _changed[_changedCount++] = region;
        return ChangedArea() - before;
    }

    private long ChangedArea()
    {
        var area = 0L;
        for (var at = 0; at < _changedCount; at++)
        {
            area += AreaOf(_changed[at]);
        }

        return area;
    }

    private SKRectI ViewPixels
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => SKRectI.Round(_view);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static SKRectI Union(SKRectI a, SKRectI b) =>
        a.IsEmpty ? b : b.IsEmpty ? a : SKRectI.Union(a, b);

    /// <summary>Every pixel that a stamp may change.</summary>
    [MethodImpl(Seldom)]
    private static SKRectI PixelsUnder(in Stamp stamp)
    {
        var rect = stamp.Rect;
        if (stamp.Transform is { } transform)
        {
            // A smoothed or resampled edge reaches up to a pixel of the raster beyond its rectangle, however large that is shown.
            var (across, down) = stamp.Raster is { } raster
                ? (rect.Width / Math.Max(1, raster.Key.Pixels.Width), rect.Height / Math.Max(1, raster.Key.Pixels.Height))
                : (0, 0);
            rect = new Rect(rect.Left - across, rect.Top - down, rect.Width + (2 * across), rect.Height + (2 * down))
                .Transformed(transform).ToSkia();
        }

        var pixels = SKRectI.Ceiling(rect, outwards: true);
        pixels.Inflate(StampBleed, StampBleed);
        return pixels;
    }

    /// <summary>Over the kept pixels copied in, lays again the regions found changed from all that was noted, and writes them
    /// back into the kept pixels.</summary>
    /// <param name="backdrop">The colour of the cleared canvas, in its pixels' form.</param>
    [MethodImpl(Seldom)]
    private void LayChanged(uint backdrop)
    {
        for (var changed = 0; changed < _changedCount; changed++)
        {
            var region = _changed[changed];
            for (var y = region.Top; y < region.Bottom; y++)
            {
                RowOf(_pixels.Address, region, y).Fill(backdrop);
            }

            ClipView(region);
            foreach (var noted in _noted)
            {
                if (PixelsUnder(noted.Stamp).IntersectsWith(region))
                {
                    Lay(noted);
                }
            }

            for (var y = region.Top; y < region.Bottom; y++)
            {
                RowOf(_pixels.Address, region, y).CopyTo(RowOf(_keptPixels, region, y));
            }
        }

        ClipView(null);
    }

    // The pixels of a region's row, in memory laid out as the canvas's.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<uint> RowOf(nint pixels, SKRectI region, int y) =>
        MemoryMarshal.CreateSpan(ref Unsafe.As<byte, uint>(ref At(pixels + (y * (nint)_pixels.RowBytes) + (region.Left * sizeof(uint)))), region.Width);

    /// <summary>Cuts all that is drawn from here on to the view and, if given, a region of it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ClipView(SKRectI? region)
    {
        _canvas.RestoreToCount(_outsideView);
        _outsideView = _canvas.Save();
        _canvas.ClipRect(_view);
        if (region is { } within)
        {
            _canvas.ClipRect(within);
        }

        (_mask, _appliedMask, _visible) = (null, null, _bounds);
    }
}
