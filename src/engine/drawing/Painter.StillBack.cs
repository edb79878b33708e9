using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblix.Engine;

// What lies behind a plain colour over the whole view, such as a popup's dimmer, mostly rests: the screen under a popup, or
// under a curtain as it falls. Those graphics still draw in every drawing, so that what they keep and ask for is as in any
// other, but up to the last such colour their stamps are noted rather than laid. Where the stamps from the back are those that
// pixels kept from an earlier drawing were laid from, over the same cleared view, the kept pixels are copied in at once and
// only the rest is laid; and where the back is stamped as in the drawing before, its pixels are kept for the next one.
public sealed partial class Painter
{
    // A mask deeper than this inside the noted back leaves it to be laid as usual.
    private const int MostNotedMasks = 2;

    // Drawings without such a colour before the kept pixels go: a popup may open again soon, as an offer does some seconds after
    // a win's, and new pages cost as much as a copy, which made the first drawing that kept them the dearest of its passage.
    private const int DrawingsToKeepIdle = 300;

    private List<Noted> _noted = [];
    private List<Noted> _notedBefore = [];
    private readonly List<Noted> _kept = [];
    private List<Noted>? _noting;
    private int _notingItem;
    private int _laidNoted;
    private int _keptItems;
    private nint _keptPixels;
    private StampPixels.Pixels _keptFor;
    private long _keptWanted;
    private int _uniqueClips;
    private long _notedIn;
    private long _notedBeforeIn;
    private SKRect? _notedCut;

    /// <summary>A stamp that a graphic of the back would have laid, with the cut it would have been laid under.</summary>
    /// <param name="Cut">The square cut in pixels that a graphic laid it under inside its masks, if any.</param>
    private readonly record struct Noted(Stamp Stamp, int Item, Mask? Mask, Matrix3x2 WorldToPixels, NotedClip Clip, SKRect? Cut);

    /// <summary>Where the masks over a stamp lay, innermost first, in pixels.</summary>
    private readonly record struct NotedClip(
        int Depth, Rect Inner, float InnerRadius, Matrix3x2 InnerToPixels, Rect Outer, float OuterRadius, Matrix3x2 OuterToPixels);

    /// <summary>How many items from the back the last drawing copied from kept pixels.</summary>
    internal int CopiedItems { get; private set; }

    /// <summary>How many regions of those copied the last drawing laid again, as what lay there changed.</summary>
    internal int LaidAgainRegions { get; private set; }

    /// <summary>Whether pixels of the back of a drawing are kept.</summary>
    internal bool KeepsPixels => _keptPixels != 0;

    private int KeptItems => _keptPixels == 0 ? 0 : _keptItems;

    /// <summary>
    /// Draws the items from the back up to the last that fills the whole view with a plain colour, from kept pixels where they
    /// were laid from the same stamps, and answers how many it drew; none where no such colour lies before an item that scales
    /// as one, or where the canvas's pixels are not in memory.
    /// </summary>
    /// <param name="cleared">Whether the canvas holds nothing but the backdrop's colour, as kept pixels did.</param>
    internal int PaintStillBack(ReadOnlySpan<DrawItem> items, bool cleared)
    {
        (CopiedItems, LaidAgainRegions) = (0, 0);
        var last = -1;
        var first = -1;
        if (cleared && _pixels.Address != 0 && _rasters.Gpu is null)
        {
            for (var at = 0; at < items.Length && items[at].Whole is null or { Unfit: true }; at++)
            {
                if (FillsView(items[at]))
                {
                    (first, last) = (first < 0 ? at : first, at);
                }
            }
        }

        if (last < 0)
        {
            if (_keptPixels != 0 && _rasters.Drawing - _keptWanted > DrawingsToKeepIdle)
            {
                LetGoOfBack();
            }

            return 0;
        }

        _keptWanted = _rasters.Drawing;
        (_notedBefore, _noted) = (_noted, _notedBefore);
        (_notedBeforeIn, _notedIn) = (_notedIn, _rasters.Drawing);
        _noted.Clear();
        (_noting, _laidNoted) = (_noted, 0);
        var copied = false;
        for (var at = 0; at <= last; at++)
        {
            _notingItem = at;
            Paint(items[at]);
            if (_noting is not null && !copied && at == KeptItems - 1 && IsKept())
            {
                CopyKept();
                copied = true;
            }
        }

        if (_noting is not null)
        {
            _noting = null;

            // A back that changed only in part since the drawing before is kept whole, as it will most likely change so again;
            // kept pixels that were copied in are kept on further once more rests on them.
            if ((!copied || KeptItems <= last) && KeptThrough(first, last) is var still and >= 0 && (!copied || still >= KeptItems))
            {
                LayNoted(EndOf(still));
                Keep(still);
            }

            LayNoted(_noted.Count);
        }

        return last + 1;
    }

    /// <summary>Lets go of the kept pixels.</summary>
    internal void LetGoOfBack()
    {
        if (_keptPixels != 0)
        {
            Marshal.FreeHGlobal(_keptPixels);
        }

        (_keptPixels, _keptItems, _keptFor) = (0, 0, default);
        _kept.Clear();
    }

    /// <summary>While noting: what reaches the canvas by other ways than stamps, such as a cut or a stroke, is drawn as usual
    /// from here on, after what was noted so far.</summary>
    private void StopNoting()
    {
        if (_noting is not null)
        {
            // The graphic goes on under its own mask and in its own space.
            var (mask, visible, worldToPixels) = (_mask, _visible, _worldToPixels);
            _noting = null;
            LayNoted(_noted.Count);
            (_mask, _visible, _worldToPixels) = (mask, visible, worldToPixels);
            if (_notedCut is { } cut)
            {
                // The cut reaches the canvas after all, for the rest of the graphic.
                _notedCut = null;
                EnsureMask();
                _canvas.Save();
                _canvas.ClipRect(cut);
            }
        }
    }

    private void Note(in Stamp stamp) => _noting!.Add(new Noted(stamp, _notingItem, _mask, _worldToPixels, ClipOf(_mask), _notedCut));

    private NotedClip ClipOf(Mask? mask)
    {
        if (mask is null)
        {
            return default;
        }

        var outer = mask.Outer;
        if (outer?.Outer is not null)
        {
            // Never alike, so such a back is laid in every drawing.
            return new NotedClip(-(++_uniqueClips), default, 0, default, default, 0, default);
        }

        var inner = (mask.Node.Rect, mask.CornerRadius, mask.Node.WorldMatrix * _worldToPixels);
        return outer is null
            ? new NotedClip(1, inner.Rect, inner.CornerRadius, inner.Item3, default, 0, default)
            : new NotedClip(MostNotedMasks, inner.Rect, inner.CornerRadius, inner.Item3,
                outer.Node.Rect, outer.CornerRadius, outer.Node.WorldMatrix * _worldToPixels);
    }

    /// <summary>Lays what was noted and not laid yet, up to that many.</summary>
    private void LayNoted(int until)
    {
        for (; _laidNoted < until; _laidNoted++)
        {
            Lay(_noted[_laidNoted]);
            _floor?.Add(_noted[_laidNoted].Stamp);
        }
    }

    private void Lay(in Noted noted)
    {
        _worldToPixels = noted.WorldToPixels;
        SetMask(noted.Mask);
        EnsureMask();
        if (noted.Cut is not { } cut)
        {
            noted.Stamp.Draw(_canvas, _paint, _pixels);
            return;
        }

        _canvas.Save();
        _canvas.ClipRect(cut);
        noted.Stamp.Draw(_canvas, _paint, _pixels);
        _canvas.Restore();
    }

    // Whether the stamps noted so far are those that the kept pixels were laid from, on a canvas of the same pixels, but for
    // few enough to lay again on their own; while pairing rests, all of them alike.
    private bool IsKept() =>
        _keptFor == _pixels with { Address = 0 } && (PairingRests ? IsKeptAlike() : Pairs(_kept, _noted, _keptItems - 1));

    private bool IsKeptAlike()
    {
        _changedCount = 0;
        if (_noted.Count != _kept.Count)
        {
            return false;
        }

        for (var at = 0; at < _kept.Count; at++)
        {
            if (_kept[at] != _noted[at])
            {
                return false;
            }
        }

        return true;
    }

    private void CopyKept()
    {
        var backdrop = Unsafe.ReadUnaligned<uint>(ref At(_pixels.Address));
        Copy(_keptPixels, _pixels.Address, _pixels.RowBytes * _pixels.Height);
        LayChanged(backdrop);
        foreach (var noted in _noted)
        {
            _floor?.Add(noted.Stamp);
        }

        if (_changedCount > 0)
        {
            _kept.Clear();
            _kept.AddRange(_noted);
        }

        (_laidNoted, CopiedItems, LaidAgainRegions) = (_noted.Count, _keptItems, _changedCount);
    }

    /// <summary>The last item through which the back is to be kept: the last see-through layer where the back changed from
    /// the drawing before in part only, else that through which it was stamped alike; or -1.</summary>
    private int KeptThrough(int first, int last) =>
        last > 0 && _notedBeforeIn == _notedIn - 1 && !PairingRests && Pairs(_notedBefore, _noted, last)
            ? last
            : StillThrough(first, last);

    /// <summary>The last item, from the first plain colour over the view to the last, up to which the back was stamped as in
    /// the drawing before, or -1.</summary>
    private int StillThrough(int first, int last)
    {
        var alike = 0;
        var count = Math.Min(_noted.Count, _notedBefore.Count);
        while (alike < count && _noted[alike] == _notedBefore[alike])
        {
            alike++;
        }

        // The item of the first stamp that differs, or that only one of the two drawings laid, is not still.
        var moved = alike < _noted.Count ? _noted[alike].Item : last + 1;
        moved = alike < _notedBefore.Count ? Math.Min(moved, _notedBefore[alike].Item) : moved;
        var still = Math.Min(moved - 1, last);

        // Pixels kept of one colour alone would cost more to copy than to fill.
        return still >= first && still > 0 ? still : -1;
    }

    // How many of the stamps noted belong to the items up to this one.
    private int EndOf(int item)
    {
        var end = 0;
        while (end < _noted.Count && _noted[end].Item <= item)
        {
            end++;
        }

        return end;
    }

    private void Keep(int item)
    {
        var bytes = _pixels.RowBytes * _pixels.Height;
        if (_keptPixels == 0 || _keptFor != _pixels with { Address = 0 })
        {
            LetGoOfBack();
            _keptPixels = Marshal.AllocHGlobal(bytes);
        }

        Copy(_pixels.Address, _keptPixels, bytes);
        (_keptFor, _keptItems) = (_pixels with { Address = 0 }, item + 1);
        _kept.Clear();
        _kept.AddRange(CollectionsMarshal.AsSpan(_noted)[..EndOf(item)]);
    }

    // Between two blocks of native memory, without unsafe code: a reference to the byte at each address.
    private static void Copy(nint from, nint to, int bytes) =>
        Unsafe.CopyBlockUnaligned(ref At(to), ref At(from), (uint)bytes);

    private static ref byte At(nint address) => ref Unsafe.AddByteOffset(ref Unsafe.NullRef<byte>(), address);

    /// <summary>Whether an item fills the whole view with a colour or a blend of two that lets what lies behind show through, as a
    /// dimmer does.</summary>
    private bool FillsView(in DrawItem item) =>
        item is { Mask: null, Graphic: Image { Sprite: null, FillAmount: 1 } image }
        && (item.Alpha < 1 || image.Gradient is { From.A: < 1 } or { To.A: < 1 })
        && CoversView(image.Node, item.Overlay);
}
