using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Pebblix.Engine;

/// <summary>
/// Turns premultiplied 32-bit pixels about their centre, each blended from the four nearest of the source as a smoothed
/// drawing would, four at a time: some five times as fast as a canvas turning an image, which is what a turning picture waits for.
/// </summary>
internal static class TurnedPixels
{
    private const int FractionBits = PixelBlend.FractionBits;
    private const int One = 1 << FractionBits;

    /// <summary>
    /// Fills the target with the source turned by an angle, clockwise on the screen, about the source's centre. The target's
    /// top left pixel lies at <paramref name="corner"/> in the source's pixels; what falls outside the source is clear, and so
    /// is what lies farther from the centre than <paramref name="reach"/>, as nothing of the source does.
    /// </summary>
    // Few pictures turn, and each only a few dozen times, which the runtime would otherwise run in its first, plain compilation.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Turn(ReadOnlySpan<uint> source, int width, int height, Span<uint> target, int targetWidth, Vector2 corner, float radians,
        float reach)
    {
        // Each target pixel's centre, turned back onto the source, less half a pixel for the blend of the four around it.
        var (sin, cos) = MathF.SinCos(-radians);
        var centre = new Vector2(width, height) / 2;
        var (stepX, stepY) = ((int)MathF.Round(cos * One), (int)MathF.Round(sin * One));
        ref var pixels = ref MemoryMarshal.GetReference(source);
        var (stepsX, stepsY) = (PixelBlend.Steps(stepX), PixelBlend.Steps(stepY));
        var (insideX, insideY) = (Vector128.Create((uint)(width - 1) << FractionBits), Vector128.Create((uint)(height - 1) << FractionBits));
        for (var y = 0; y < target.Length / targetWidth; y++)
        {
            var from = corner + new Vector2(0.5f, y + 0.5f) - centre;
            var (x0, y0) = ((cos * from.X) - (sin * from.Y) + centre.X - 0.5f, (sin * from.X) + (cos * from.Y) + centre.Y - 0.5f);
            var (fx, fy) = ((int)MathF.Floor(x0 * One), (int)MathF.Floor(y0 * One));
            // Only the chord of the disc, and a pixel beyond each end for the blend.
            var row = target.Slice(y * targetWidth, targetWidth);
            var down = from.Y;
            var half = down * down < reach * reach ? MathF.Sqrt((reach * reach) - (down * down)) : -1;
            var first = Math.Clamp((int)MathF.Floor(centre.X - half - corner.X) - 1, 0, row.Length);
            var end = Math.Clamp((int)MathF.Ceiling(centre.X + half - corner.X) + 1, first, row.Length);
            row[..first].Clear();
            row[end..].Clear();
            (fx, fy) = (fx + (first * stepX), fy + (first * stepY));
            for (var x = first; x < end;)
            {
                // Four at a time where their four nearest all lie inside.
                var (fourX, fourY) = (Vector128.Create(fx) + stepsX, Vector128.Create(fy) + stepsY);
                if (Vector128.IsHardwareAccelerated && x + 4 <= end && Vector128.LessThanAll(fourX.AsUInt32(), insideX)
                    && Vector128.LessThanAll(fourY.AsUInt32(), insideY))
                {
                    var at = ((fourY >> FractionBits) * width) + (fourX >> FractionBits);
                    var (topLeft, topRight, bottomLeft, bottomRight) = PixelBlend.Nearest(ref pixels, at, width);
                    var (across, downward) = (PixelBlend.Weights(fourX), PixelBlend.Weights(fourY));
                    var four = (topLeft | topRight | bottomLeft | bottomRight) == Vector128<uint>.Zero
                        ? Vector128<uint>.Zero
                        : Vector128.Narrow(PixelBlend.Blend(topLeft, topRight, bottomLeft, bottomRight, across, downward, upper: false),
                            PixelBlend.Blend(topLeft, topRight, bottomLeft, bottomRight, across, downward, upper: true)).AsUInt32();
                    four.StoreUnsafe(ref row[x]);
                    (x, fx, fy) = (x + 4, fx + (4 * stepX), fy + (4 * stepY));
                    continue;
                }

                row[x] = Sample(source, ref pixels, width, height, fx, fy);
                (x, fx, fy) = (x + 1, fx + stepX, fy + stepY);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Sample(ReadOnlySpan<uint> source, ref uint pixels, int width, int height, int fx, int fy)
    {
        var (left, top) = (fx >> FractionBits, fy >> FractionBits);
        uint topLeft, topRight, bottomLeft, bottomRight;
        if ((uint)left < (uint)(width - 1) && (uint)top < (uint)(height - 1))
        {
            ref var at = ref Unsafe.Add(ref pixels, (top * width) + left);
            ref var below = ref Unsafe.Add(ref at, width);
            (topLeft, topRight, bottomLeft, bottomRight) = (at, Unsafe.Add(ref at, 1), below, Unsafe.Add(ref below, 1));
        }
        else if (left >= -1 && left < width && top >= -1 && top < height)
        {
            (topLeft, topRight) = (At(source, left, top, width, height), At(source, left + 1, top, width, height));
            (bottomLeft, bottomRight) = (At(source, left, top + 1, width, height), At(source, left + 1, top + 1, width, height));
        }
        else
        {
            return 0;
        }

        return (topLeft | topRight | bottomLeft | bottomRight) == 0 ? 0 : PixelBlend.Blend(topLeft, topRight, bottomLeft, bottomRight, fx, fy);
    }

    private static uint At(ReadOnlySpan<uint> source, int x, int y, int width, int height) =>
        (uint)x < (uint)width && (uint)y < (uint)height ? source[(y * width) + x] : 0;
}
