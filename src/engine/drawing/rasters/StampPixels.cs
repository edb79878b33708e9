using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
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
    /// <returns>False, drawing nothing, if the transform cannot be undone.</returns>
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

        var margin = smooths ? 0.5f : 0;
        var corners = new Rect(-margin, -margin, width + (2 * margin), height + (2 * margin)).Transformed(forward);
        var top = Math.Max(clip.Top, (int)MathF.Floor(corners.Min.Y));
        var bottom = Math.Min(clip.Bottom, (int)MathF.Ceiling(corners.Max.Y));
        var brush = new Brush(source, source.ColorType == SKColorType.Rgba8888 ? new SKColor(tint.Blue, tint.Green, tint.Red) : tint, alpha, smooths);
        var (stepX, stepY) = ((int)MathF.Round(back.M11 * One), (int)MathF.Round(back.M12 * One));
        var (across, down) = (Step.Of(back.M11), Step.Of(back.M12));
        var (spanX, spanY) = (width + (2 * margin), height + (2 * margin));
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
            colour = ((colour * scale) + Vector128.Create((ushort)0x80)) >> 8;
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
        private void Lay(ref uint under, uint topLeft, uint topRight, uint bottomLeft, uint bottomRight, int fx, int fy)
        {
            var colour = PixelBlend.Blend(topLeft, topRight, bottomLeft, bottomRight, fx, fy);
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
