using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Pebblix.Engine;

/// <summary>
/// What blends a raster's pixels by hand: a place in it in fixed point, and the blend of the four pixels nearest to it by
/// weights in 256ths, for one place two channels at a time, or for four places of a row at once, each channel in sixteen bits.
/// </summary>
internal static class PixelBlend
{
    /// <summary>The bits of a place's fraction of a pixel.</summary>
    public const int FractionBits = 16;

    /// <summary>A whole pixel, in fixed point.</summary>
    public const float One = 1 << FractionBits;

    private const int WeightBits = 8;
    private const uint WeightOne = 1 << WeightBits;
    private const uint EvenChannels = 0x00FF00FF;

    // The weight of each of four pixels, in the low byte of its 32 bits, under each channel of the first two or the last two.
    private static readonly Vector128<byte> SpreadLower = Vector128.Create((byte)0, 0xFF, 0, 0xFF, 0, 0xFF, 0, 0xFF, 4, 0xFF, 4, 0xFF, 4, 0xFF, 4, 0xFF);
    private static readonly Vector128<byte> SpreadUpper = Vector128.Create((byte)8, 0xFF, 8, 0xFF, 8, 0xFF, 8, 0xFF, 12, 0xFF, 12, 0xFF, 12, 0xFF, 12, 0xFF);

    /// <summary>The offsets of four pixels from the first, in steps.</summary>
    public static Vector128<int> Steps(int step) => Vector128.Create(0, 1, 2, 3) * step;

    /// <summary>The pixels at four places of a raster.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<uint> Gather(ref uint pixels, Vector128<int> at) => Vector128.Create(Unsafe.Add(ref pixels, at.GetElement(0)),
        Unsafe.Add(ref pixels, at.GetElement(1)), Unsafe.Add(ref pixels, at.GetElement(2)), Unsafe.Add(ref pixels, at.GetElement(3)));

    /// <summary>The four nearest pixels of four places whose right and lower neighbours lie inside the raster too.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (Vector128<uint> TopLeft, Vector128<uint> TopRight, Vector128<uint> BottomLeft, Vector128<uint> BottomRight) Nearest(
        ref uint pixels, Vector128<int> at, int stride)
    {
        ref var p0 = ref Unsafe.Add(ref pixels, at.GetElement(0));
        ref var p1 = ref Unsafe.Add(ref pixels, at.GetElement(1));
        ref var p2 = ref Unsafe.Add(ref pixels, at.GetElement(2));
        ref var p3 = ref Unsafe.Add(ref pixels, at.GetElement(3));
        return (Vector128.Create(p0, p1, p2, p3),
            Vector128.Create(Unsafe.Add(ref p0, 1), Unsafe.Add(ref p1, 1), Unsafe.Add(ref p2, 1), Unsafe.Add(ref p3, 1)),
            Vector128.Create(Unsafe.Add(ref p0, stride), Unsafe.Add(ref p1, stride), Unsafe.Add(ref p2, stride), Unsafe.Add(ref p3, stride)),
            Vector128.Create(Unsafe.Add(ref p0, stride + 1), Unsafe.Add(ref p1, stride + 1), Unsafe.Add(ref p2, stride + 1), Unsafe.Add(ref p3, stride + 1)));
    }

    /// <summary>The blend of the four pixels nearest to a place, by the top byte of its fractions.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Blend(uint topLeft, uint topRight, uint bottomLeft, uint bottomRight, int fx, int fy)
    {
        var (across, down) = ((uint)(fx >> (FractionBits - WeightBits)) & 0xFF, (uint)(fy >> (FractionBits - WeightBits)) & 0xFF);
        return Blend(Blend(topLeft, topRight, across), Blend(bottomLeft, bottomRight, across), down);
    }

    /// <summary>The weights of four places: the top byte of each fraction.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<byte> Weights(Vector128<int> places) => ((places >> (FractionBits - WeightBits)) & Vector128.Create(0xFF)).AsByte();

    /// <summary>The blend of the first two of four places, or of the last two, each channel in sixteen bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<ushort> Blend(Vector128<uint> topLeft, Vector128<uint> topRight, Vector128<uint> bottomLeft,
        Vector128<uint> bottomRight, Vector128<byte> across, Vector128<byte> down, bool upper)
    {
        var spread = upper ? SpreadUpper : SpreadLower;
        var (wx, wy) = (Vector128.Shuffle(across, spread).AsUInt16(), Vector128.Shuffle(down, spread).AsUInt16());
        var (restX, restY) = (Vector128.Create((ushort)WeightOne) - wx, Vector128.Create((ushort)WeightOne) - wy);
        var top = ((Widen(topLeft, upper) * restX) + (Widen(topRight, upper) * wx)) >> WeightBits;
        var bottom = ((Widen(bottomLeft, upper) * restX) + (Widen(bottomRight, upper) * wx)) >> WeightBits;
        return ((top * restY) + (bottom * wy)) >> WeightBits;
    }

    private static Vector128<ushort> Widen(Vector128<uint> pixels, bool upper) =>
        upper ? Vector128.WidenUpper(pixels.AsByte()) : Vector128.WidenLower(pixels.AsByte());

    /// <summary>The blend of two pixels by a weight in 256ths of the second, two channels at a time, each in its own sixteen bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Blend(uint first, uint second, uint weight)
    {
        var rest = WeightOne - weight;
        var even = (((first & EvenChannels) * rest) + ((second & EvenChannels) * weight)) >> WeightBits;
        var odd = (((first >> WeightBits) & EvenChannels) * rest) + (((second >> WeightBits) & EvenChannels) * weight);
        return (even & EvenChannels) | (odd & ~EvenChannels);
    }
}
