using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>
/// Draws a premultiplied 32-bit raster, turned and scaled, tinted and faded, straight onto a canvas's pixels, four at a time:
/// each pixel whose centre falls in the raster blended from the four nearest of it and laid over, as the canvas draws it. The
/// canvas spends some tens of nanoseconds a pixel on a turned or tinted image, several times this, which made a crowd of small
/// sprites such as particles cost far more than their pixels.
/// </summary>
internal static class StampPixels
{
    private const int FractionBits = PixelBlend.FractionBits;
    private const float One = PixelBlend.One;
    private const uint EvenChannels = 0x00FF00FF;
    private const float Parallel = 1e-6f;

    private const uint Opaque = 0xFF000000;

    // A factor in 256ths that changes nothing.
    private const uint Unchanged = 256;

    // Marks four pixels of a stretched row whose columns are gathered one by one.
    private const uint Gathered = uint.MaxValue;

    // Each pixel's alpha, in sixteen bits, under each of its channels.
    private static readonly Vector128<byte> AlphaOfEach = Vector128.Create((byte)6, 0xFF, 6, 0xFF, 6, 0xFF, 6, 0xFF, 14, 0xFF, 14, 0xFF, 14, 0xFF, 14, 0xFF);

    /// <summary>Draws the raster's pixels stretched over a rectangle that a transform puts in the target's pixels.</summary>
    /// <param name="tint">Multiplies each channel, as a modulating filter does; white changes nothing.</param>
    /// <param name="alpha">The opacity that the whole is drawn with.</param>
    /// <param name="clip">The target's pixels that may change.</param>
    /// <param name="smooths">
    /// Whether the raster's edge is smoothed, as the canvas smooths a slanted one: nothing lies beyond it, so the pixels along
    /// it fade out over the width of one of the raster's pixels, where without it they stop where the edge cuts them.
    /// </param>
    /// <returns>False, drawing nothing, if the transform cannot be undone, or only shifts an untinted raster by whole pixels.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Draw(in Pixels source, SKRect rect, in Matrix3x2 transform, SKColor tint, byte alpha, in Pixels target, SKRectI clip,
        bool smooths = false)
    {
        // From the raster's pixels to the target's, and back.
        var (width, height) = (source.Width, source.Height);
        var forward = new Matrix3x2(rect.Width / width, 0, 0, rect.Height / height, rect.Left, rect.Top) * transform;
        if (!Matrix3x2.Invert(forward, out var back) || alpha == 0)
        {
            return alpha == 0;
        }

        // Shifted by whole pixels and no more, it is a copy, which the canvas makes faster.
        if (forward is { M11: 1, M12: 0, M21: 0, M22: 1 } && float.IsInteger(forward.M31) && float.IsInteger(forward.M32) && tint == SKColors.White)
        {
            return false;
        }

        var margin = smooths ? 0.5f : 0;
        var corners = new Rect(-margin, -margin, width + (2 * margin), height + (2 * margin)).Transformed(forward);
        var top = Math.Max(clip.Top, (int)MathF.Floor(corners.Min.Y));
        var bottom = Math.Min(clip.Bottom, (int)MathF.Ceiling(corners.Max.Y));
        var brush = new Brush(source, source.ColorType == SKColorType.Rgba8888 ? new SKColor(tint.Blue, tint.Green, tint.Red) : tint, alpha, smooths);
        var (stepX, stepY) = ((int)MathF.Round(back.M11 * One), (int)MathF.Round(back.M12 * One));
        var (across, down) = (Step.Of(back.M11), Step.Of(back.M12));
        var (spanX, spanY) = (width + (2 * margin), height + (2 * margin));
        if (back is { M12: 0, M21: 0 } && !smooths)
        {
            // Every row starts from the same column of the raster, and the same clip leaves the same pixels of it.
            var start = Vector2.Transform(new Vector2(0.5f, top + 0.5f), back);
            var (firstX, endX) = across.Span(start.X, spanX);
            var (first, end) = (Math.Max(firstX, clip.Left), Math.Min(endX, clip.Right));
            if (first < end)
            {
                brush.Stretch(target, first, end - first, (top, bottom), (int)MathF.Floor((start.X - 0.5f) * One) + (first * stepX), stepX, back);
            }

            return true;
        }

        for (var y = top; y < bottom; y++)
        {
            // The pixels of the row whose centres fall inside the raster, from the raster's point under its first one's.
            var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), back);
            var (firstX, endX) = across.Span(start.X + margin, spanX);
            var (firstY, endY) = down.Span(start.Y + margin, spanY);
            var (first, end) = (Math.Max(Math.Max(firstX, firstY), clip.Left), Math.Min(Math.Min(endX, endY), clip.Right));
            if (first < end)
            {
                // Less half a pixel, for the blend of the four around it; stepped from the row's own first pixel, so that a
                // pixel is the same however much of the row a clip leaves.
                var fx = (int)MathF.Floor((start.X - 0.5f) * One) + (first * stepX);
                var fy = (int)MathF.Floor((start.Y - 0.5f) * One) + (first * stepY);
                brush.Lay(ref Unsafe.Add(ref At(target.Address + (y * (nint)target.RowBytes)), first), end - first, fx, fy, stepX, stepY);
            }
        }

        return true;
    }

    // Memory that the drawing library holds, which stays put while it is drawn on.
    private static ref uint At(nint address) => ref Unsafe.AddByteOffset(ref Unsafe.NullRef<uint>(), address);

    /// <summary>How one of the raster's coordinates changes from a pixel of a row to the next.</summary>
    private readonly record struct Step(float By, float Inverse)
    {
        private const int Far = 1 << 24;

        public static Step Of(float by) => new(by, MathF.Abs(by) < Parallel ? 0 : 1 / by);

        /// <summary>The first pixel, counted from the row's, where the coordinate lies from 0 up to a length, and the one after the last.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (int First, int End) Span(float start, float length)
        {
            if (Inverse == 0)
            {
                return start >= 0 && start < length ? (-Far, Far) : (Far, -Far);
            }

            var (from, to) = (-start * Inverse, (length - start) * Inverse);
            return (Whole(MathF.Min(from, to)), Whole(MathF.Max(from, to)));
        }

        private static int Whole(float pixel) => (int)Math.Clamp(MathF.Ceiling(pixel), -Far, Far);
    }

    /// <summary>The raster, and what it is tinted and faded by: each channel's factor in 256ths.</summary>
    private readonly struct Brush(in Pixels source, SKColor tint, byte alpha, bool smooths)
    {
        private readonly nint _pixels = source.Address;
        private readonly int _width = source.Width;
        private readonly int _height = source.Height;
        private readonly int _stride = source.RowBytes / sizeof(uint);
        private readonly uint _blue = Of(tint.Blue, alpha);
        private readonly uint _green = Of(tint.Green, alpha);
        private readonly uint _red = Of(tint.Red, alpha);
        private readonly uint _alpha = Of(byte.MaxValue, alpha);
        private readonly bool _smooths = smooths;

        /// <summary>Lays a run of pixels, each a step on from the last.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Lay(ref uint run, int count, int fx, int fy, int stepX, int stepY)
        {
            ref var pixels = ref At(_pixels);
            var stride = _stride;
            var (lastX, lastY) = ((uint)(_width - 1) << FractionBits, (uint)(_height - 1) << FractionBits);
            var x = 0;
            if (Vector128.IsHardwareAccelerated)
            {
                // Four at a time, each channel in sixteen bits.
                var (fourX, fourY) = (Vector128.Create(fx) + PixelBlend.Steps(stepX), Vector128.Create(fy) + PixelBlend.Steps(stepY));
                var (leapX, leapY) = (Vector128.Create(4 * stepX), Vector128.Create(4 * stepY));
                var (insideX, insideY) = (Vector128.Create(lastX), Vector128.Create(lastY));
                var (lastColumn, lastRow) = (Vector128.Create(_width - 1), Vector128.Create(_height - 1));
                var scale = Vector128.Create((ushort)_blue, (ushort)_green, (ushort)_red, (ushort)_alpha, (ushort)_blue, (ushort)_green, (ushort)_red, (ushort)_alpha);
                for (; x + 4 <= count; x += 4, fourX += leapX, fourY += leapY)
                {
                    var (left, up) = (fourX >> FractionBits, fourY >> FractionBits);
                    Vector128<uint> topLeft, topRight, bottomLeft, bottomRight;
                    if (Vector128.LessThanAll(fourX.AsUInt32(), insideX) && Vector128.LessThanAll(fourY.AsUInt32(), insideY))
                    {
                        (topLeft, topRight, bottomLeft, bottomRight) = PixelBlend.Nearest(ref pixels, (up * stride) + left, stride);
                    }
                    else
                    {
                        // Near the edge the nearest pixels stand in for those beyond it, or nothing does beyond a smoothed edge.
                        var (x0, x1) = (Vector128.Clamp(left, Vector128<int>.Zero, lastColumn), Vector128.Clamp(left + Vector128<int>.One, Vector128<int>.Zero, lastColumn));
                        var (y0, y1) = (Vector128.Clamp(up, Vector128<int>.Zero, lastRow) * stride, Vector128.Clamp(up + Vector128<int>.One, Vector128<int>.Zero, lastRow) * stride);
                        (topLeft, topRight) = (PixelBlend.Gather(ref pixels, y0 + x0), PixelBlend.Gather(ref pixels, y0 + x1));
                        (bottomLeft, bottomRight) = (PixelBlend.Gather(ref pixels, y1 + x0), PixelBlend.Gather(ref pixels, y1 + x1));
                        if (_smooths)
                        {
                            var (inX0, inX1) = (Vector128.Equals(x0, left).AsUInt32(), Vector128.Equals(x1, left + Vector128<int>.One).AsUInt32());
                            var (inY0, inY1) = (Vector128.Equals(y0, up * stride).AsUInt32(), Vector128.Equals(y1, (up + Vector128<int>.One) * stride).AsUInt32());
                            (topLeft, topRight) = (topLeft & inX0 & inY0, topRight & inX1 & inY0);
                            (bottomLeft, bottomRight) = (bottomLeft & inX0 & inY1, bottomRight & inX1 & inY1);
                        }
                    }

                    if ((topLeft | topRight | bottomLeft | bottomRight) == Vector128<uint>.Zero)
                    {
                        continue;
                    }

                    var (across, down) = (PixelBlend.Weights(fourX), PixelBlend.Weights(fourY));
                    ref var under = ref Unsafe.Add(ref run, x);
                    var below = Vector128.LoadUnsafe(ref under).AsByte();
                    var (lower, upper) = (Quad(topLeft, topRight, bottomLeft, bottomRight, across, down, below, scale, false),
                        Quad(topLeft, topRight, bottomLeft, bottomRight, across, down, below, scale, true));
                    Vector128.Narrow(lower, upper).AsUInt32().StoreUnsafe(ref under);
                }
            }

            (fx, fy) = (fx + (x * stepX), fy + (x * stepY));
            for (; x < count; x++, fx += stepX, fy += stepY)
            {
                if ((uint)fx >= lastX || (uint)fy >= lastY)
                {
                    LayEdge(ref Unsafe.Add(ref run, x), fx, fy);
                    continue;
                }

                ref var at = ref Unsafe.Add(ref pixels, ((fy >> FractionBits) * stride) + (fx >> FractionBits));
                var (topLeft, topRight) = (at, Unsafe.Add(ref at, 1));
                var (bottomLeft, bottomRight) = (Unsafe.Add(ref at, stride), Unsafe.Add(ref at, stride + 1));
                if ((topLeft | topRight | bottomLeft | bottomRight) != 0)
                {
                    Lay(ref Unsafe.Add(ref run, x), topLeft, topRight, bottomLeft, bottomRight, fx, fy);
                }
            }
        }

        /// <summary>
        /// Lays the rows of a stretch that neither turns nor slants, each pixel as <see cref="Lay(ref uint, int, int, int, int, int)"/>
        /// lays it. Every row then samples the same columns, so each row of the raster is blended across once, for all the rows of
        /// pixels that lie between it and the next, and those are blended down a whole row at a time: a popup's panel stretched as
        /// one costs a third of sampling each pixel on its own, and less than half what the canvas takes.
        /// </summary>
        /// <param name="rows">The target's rows that the raster may cover, the last excluded.</param>
        /// <param name="fx">Where the first pixel of each row lies in the raster, less half a pixel, in fixed point.</param>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Stretch(in Pixels target, int first, int count, (int Top, int Bottom) rows, int fx, int stepX, in Matrix3x2 back)
        {
            var tables = StretchRows.For(count);
            var (columns, weights, picks) = (tables.Columns, tables.Weights, tables.Picks);

            // The two columns that each pixel blends, the left ones first, and its weight under each of its four channels.
            for (var x = 0; x < count; x++)
            {
                var place = fx + (x * stepX);
                var left = place >> FractionBits;
                columns[x] = Math.Clamp(left, 0, _width - 1);
                columns[count + x] = Math.Clamp(left + 1, 0, _width - 1);
                weights[x] = (ulong)((place >> (FractionBits - 8)) & 0xFF) * 0x0001_0001_0001_0001UL;
            }

            // Four pixels whose left columns lie within four of the leftmost, and whose right ones beside them, take theirs from
            // the four pixels of the raster that begin there and from the four after the first: which of those, each pixel's
            // bytes say. The others are marked, and gathered one by one.
            for (var x = 0; x + 4 <= count; x += 4)
            {
                var from = Math.Min(columns[x], columns[x + 3]);
                var near = Math.Abs(columns[x + 3] - columns[x]) < 4 && from + 4 < _width;
                for (var at = x; at < x + 4; at++)
                {
                    near &= columns[count + at] == columns[at] + 1;
                }

                for (var at = x; at < x + 4; at++)
                {
                    picks[at] = near ? ((uint)(columns[at] - from) * sizeof(uint) * 0x01010101u) + 0x03020100u : Gathered;
                }
            }

            // Which rows of the raster, blended across, the two halves of the buffer hold.
            Span<int> held = [-1, -1];
            for (var y = rows.Top; y < rows.Bottom; y++)
            {
                var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), back);
                if (!(start.Y >= 0 && start.Y < _height))
                {
                    continue;
                }

                var fy = (int)MathF.Floor((start.Y - 0.5f) * One);
                var up = fy >> FractionBits;
                var (upper, lower) = (Math.Clamp(up, 0, _height - 1), Math.Clamp(up + 1, 0, _height - 1));
                var (fromUpper, fromLower) = (Across(upper, lower, held, tables, count), Across(lower, upper, held, tables, count));
                Down(ref Unsafe.Add(ref At(target.Address + (y * (nint)target.RowBytes)), first), ref tables.Across[fromUpper],
                    ref tables.Across[fromLower], count, (uint)(fy >> (FractionBits - 8)) & 0xFF);
            }
        }

        /// <summary>Where the buffer holds a row of the raster blended across; blended into the half that another row needs not.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private int Across(int row, int kept, Span<int> held, StretchRows tables, int count)
        {
            if (held[0] == row || held[1] == row)
            {
                return held[0] == row ? 0 : count;
            }

            var half = held[0] == kept ? 1 : 0;
            held[half] = row;
            ref var line = ref Unsafe.Add(ref At(_pixels), row * _stride);
            ref var into = ref tables.Across[half * count];
            ref var lefts = ref tables.Columns[0];
            ref var rights = ref tables.Columns[count];
            ref var weights = ref tables.Weights[0];
            ref var picks = ref tables.Picks[0];
            var x = 0;
            if (Ssse3.IsSupported)
            {
                var whole = Vector128.Create((ushort)Unchanged);
                for (; x + 4 <= count; x += 4)
                {
                    Vector128<byte> left, right;
                    if (Unsafe.Add(ref picks, x) != Gathered)
                    {
                        var from = Math.Min(Unsafe.Add(ref lefts, x), Unsafe.Add(ref lefts, x + 3));
                        var pick = Vector128.LoadUnsafe(ref Unsafe.Add(ref picks, x)).AsByte();
                        left = Ssse3.Shuffle(Vector128.LoadUnsafe(ref Unsafe.Add(ref line, from)).AsByte(), pick);
                        right = Ssse3.Shuffle(Vector128.LoadUnsafe(ref Unsafe.Add(ref line, from + 1)).AsByte(), pick);
                    }
                    else
                    {
                        left = Gather(ref line, ref Unsafe.Add(ref lefts, x));
                        right = Gather(ref line, ref Unsafe.Add(ref rights, x));
                    }

                    var lowWeight = Vector128.LoadUnsafe(ref Unsafe.Add(ref weights, x)).AsUInt16();
                    var highWeight = Vector128.LoadUnsafe(ref Unsafe.Add(ref weights, x + 2)).AsUInt16();
                    var low = ((Vector128.WidenLower(left) * (whole - lowWeight)) + (Vector128.WidenLower(right) * lowWeight)) >> 8;
                    var high = ((Vector128.WidenUpper(left) * (whole - highWeight)) + (Vector128.WidenUpper(right) * highWeight)) >> 8;
                    Vector128.Narrow(low, high).AsUInt32().StoreUnsafe(ref Unsafe.Add(ref into, x));
                }
            }

            for (; x < count; x++)
            {
                var (left, right) = (Unsafe.Add(ref line, Unsafe.Add(ref lefts, x)), Unsafe.Add(ref line, Unsafe.Add(ref rights, x)));
                Unsafe.Add(ref into, x) = PixelBlend.Blend(left, right, (uint)Unsafe.Add(ref weights, x) & 0xFF);
            }

            return half * count;
        }

        /// <summary>Lays a row of pixels blended down from two rows of the raster blended across.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Down(ref uint run, ref uint upper, ref uint lower, int count, uint weight)
        {
            var x = 0;
            if (Vector128.IsHardwareAccelerated)
            {
                var (down, rest) = (Vector128.Create((ushort)weight), Vector128.Create((ushort)(Unchanged - weight)));
                var scale = Vector128.Create((ushort)_blue, (ushort)_green, (ushort)_red, (ushort)_alpha, (ushort)_blue, (ushort)_green,
                    (ushort)_red, (ushort)_alpha);
                var plain = (_blue, _green, _red, _alpha) == (Unchanged, Unchanged, Unchanged, Unchanged);
                for (; x + 4 <= count; x += 4)
                {
                    var (top, bottom) = (Vector128.LoadUnsafe(ref upper, (nuint)x).AsByte(), Vector128.LoadUnsafe(ref lower, (nuint)x).AsByte());
                    var low = ((Vector128.WidenLower(top) * rest) + (Vector128.WidenLower(bottom) * down)) >> 8;
                    var high = ((Vector128.WidenUpper(top) * rest) + (Vector128.WidenUpper(bottom) * down)) >> 8;
                    if (!plain)
                    {
                        (low, high) = (((low * scale) + Vector128.Create((ushort)0x80)) >> 8, ((high * scale) + Vector128.Create((ushort)0x80)) >> 8);
                    }

                    // Opaque, the four cover what lies below; clear, they leave it.
                    ref var under = ref Unsafe.Add(ref run, x);
                    var colour = Vector128.Narrow(low, high).AsUInt32();
                    if (Vector128.GreaterThanOrEqualAll(colour, Vector128.Create(Opaque)))
                    {
                        colour.StoreUnsafe(ref under);
                    }
                    else if (colour != Vector128<uint>.Zero)
                    {
                        var below = Vector128.LoadUnsafe(ref under).AsByte();
                        Vector128.Narrow(Over(low, below, upper: false), Over(high, below, upper: true)).AsUInt32().StoreUnsafe(ref under);
                    }
                }
            }

            for (; x < count; x++)
            {
                Lay(ref Unsafe.Add(ref run, x), PixelBlend.Blend(Unsafe.Add(ref upper, x), Unsafe.Add(ref lower, x), weight));
            }
        }

        // The pixels of a row at four columns.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector128<byte> Gather(ref uint line, ref int columns) => Vector128.Create(Unsafe.Add(ref line, columns),
            Unsafe.Add(ref line, Unsafe.Add(ref columns, 1)), Unsafe.Add(ref line, Unsafe.Add(ref columns, 2)),
            Unsafe.Add(ref line, Unsafe.Add(ref columns, 3))).AsByte();

        /// <summary>Lays a pixel whose four nearest may lie beyond the raster's edge.</summary>
        [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
        public void LayEdge(ref uint under, int fx, int fy)
        {
            var (left, up) = (fx >> FractionBits, fy >> FractionBits);
            var (topLeft, topRight) = (Near(left, up), Near(left + 1, up));
            var (bottomLeft, bottomRight) = (Near(left, up + 1), Near(left + 1, up + 1));
            if ((topLeft | topRight | bottomLeft | bottomRight) != 0)
            {
                Lay(ref under, topLeft, topRight, bottomLeft, bottomRight, fx, fy);
            }
        }

        // Two of the four pixels, the first two or the last, blended, tinted and laid over what lies below.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector128<ushort> Quad(Vector128<uint> topLeft, Vector128<uint> topRight, Vector128<uint> bottomLeft,
            Vector128<uint> bottomRight, Vector128<byte> across, Vector128<byte> down, Vector128<byte> below, Vector128<ushort> scale, bool upper)
        {
            var colour = PixelBlend.Blend(topLeft, topRight, bottomLeft, bottomRight, across, down, upper);
            return Over(((colour * scale) + Vector128.Create((ushort)0x80)) >> 8, below, upper);
        }

        // Two pixels, each channel in sixteen bits, laid over the first two or the last two of four below.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector128<ushort> Over(Vector128<ushort> colour, Vector128<byte> below, bool upper)
        {
            var share = Vector128.Create((ushort)0xFF) - Vector128.Shuffle(colour.AsByte(), AlphaOfEach).AsUInt16();
            var under = ((upper ? Vector128.WidenUpper(below) : Vector128.WidenLower(below)) * share) + Vector128.Create((ushort)0x80);
            return colour + ((under + (under >> 8)) >> 8);
        }

        private static uint Of(int channel, int alpha) => (uint)(((channel * alpha * 256) + (255 * 255 / 2)) / (255 * 255));

        // Beyond a smoothed edge lies nothing; beyond another the nearest pixels stand in, as the canvas clamps.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private uint Near(int x, int y) =>
            (uint)x < (uint)_width && (uint)y < (uint)_height ? Unsafe.Add(ref At(_pixels), (y * _stride) + x)
            : _smooths ? 0
            : Unsafe.Add(ref At(_pixels), (Math.Clamp(y, 0, _height - 1) * _stride) + Math.Clamp(x, 0, _width - 1));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Lay(ref uint under, uint topLeft, uint topRight, uint bottomLeft, uint bottomRight, int fx, int fy) =>
            Lay(ref under, PixelBlend.Blend(topLeft, topRight, bottomLeft, bottomRight, fx, fy));

        // A blended pixel, tinted, faded and laid over.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Lay(ref uint under, uint colour)
        {
            colour = ((((colour & 0xFF) * _blue) + 0x80) >> 8)
                | (((((colour >> 8) & 0xFF) * _green) + 0x80) >> 8 << 8)
                | (((((colour >> 16) & 0xFF) * _red) + 0x80) >> 8 << 16)
                | ((((colour >> 24) * _alpha) + 0x80) >> 8 << 24);
            var opacity = colour >> 24;
            under = opacity == 0xFF ? colour : colour + Fade(under, 0xFF - opacity);
        }
    }

    // What shows through of what lies below, each channel times a share in 255ths, rounded, two channels at a time.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Fade(uint below, uint share)
    {
        var even = ((below & EvenChannels) * share) + 0x00800080;
        var odd = (((below >> 8) & EvenChannels) * share) + 0x00800080;
        even = ((even + ((even >> 8) & EvenChannels)) >> 8) & EvenChannels;
        odd = (odd + ((odd >> 8) & EvenChannels)) & ~EvenChannels;
        return even | odd;
    }

    /// <summary>What a stretch keeps for each pixel of a row, one set for each thread, grown only past a wide window's row.</summary>
    private sealed class StretchRows
    {
        private const int LeastPixels = 4096;

        [ThreadStatic]
        private static StretchRows? t_rows;

        private StretchRows(int pixels) =>
            (Columns, Weights, Picks, Across) = (new int[2 * pixels], new ulong[pixels], new uint[pixels], new uint[2 * pixels]);

        /// <summary>The two columns of the raster that each pixel blends: the left ones of all pixels, then the right ones.</summary>
        public int[] Columns { get; }

        /// <summary>Each pixel's weight of its right column, under each of its four channels.</summary>
        public ulong[] Weights { get; }

        /// <summary>Which of the raster's bytes each pixel's four take, among four pixels that lie near one another.</summary>
        public uint[] Picks { get; }

        /// <summary>Two rows of the raster blended across, one after the other.</summary>
        public uint[] Across { get; }

        public static StretchRows For(int pixels)
        {
            if (t_rows is null || t_rows.Weights.Length < pixels)
            {
                t_rows = new StretchRows(Math.Max(LeastPixels, (int)BitOperations.RoundUpToPowerOf2((uint)pixels)));
            }

            return t_rows;
        }
    }

    /// <summary>The pixels of a raster canvas as they stand, if they are premultiplied 32-bit ones in memory.</summary>
    /// <param name="reused">Filled, so that nothing is made for each frame.</param>
    public static Pixels PixelsOf(SKCanvas canvas, SKPixmap reused) =>
        canvas.Surface is { } surface && surface.PeekPixels(reused) ? Of(reused) : default;

    /// <summary>What the drawing needs of a pixmap, or nothing if its pixels are not of a kind that it draws.</summary>
    public static Pixels Of(SKPixmap pixmap) =>
        pixmap.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888 && pixmap.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque
            ? new Pixels(pixmap.GetPixels(), pixmap.Width, pixmap.Height, pixmap.RowBytes, pixmap.ColorType)
            : default;

    /// <summary>Premultiplied 32-bit pixels in memory, a row after another.</summary>
    internal readonly record struct Pixels(nint Address, int Width, int Height, int RowBytes, SKColorType ColorType);
}
