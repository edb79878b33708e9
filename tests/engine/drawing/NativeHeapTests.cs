using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblix.Engine.Tests;

public sealed class NativeHeapTests
{
    // About a raster of 1,400 pixels square, which a large popup's picture or a turned copy of it comes near.
    private const int LargeBlockBytes = 8 << 20;

    // The C library marks a block that it mapped on its own, and unmaps when it is freed, in the word of its size just before it.
    private const long MappedOnItsOwn = 2;

    private const int PageBytes = 4096;
    private const int DrawingsInTenSeconds = 600;

    // The drawings that paint and drop nothing before the heaps are trimmed, so that a screen that comes in meanwhile finds
    // the pages that the last one freed.
    private const int QuietDrawings = 30;

    // A raster of a hundred pixels square, which the heap keeps; enough of them to pass what the cache gives back at once.
    private static readonly SKSizeI SmallRaster = new(100, 100);
    private const int SmallRasters = 120;
    private const int SmallBlockBytes = 100 * 100 * sizeof(uint);

    [Fact]
    public void A_large_block_taken_after_another_of_its_size_was_freed_is_mapped_on_its_own_and_so_goes_back_when_freed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        _ = new RasterCache();

        // By default freeing a block of this size has the heap keep the next one, and its pages once it is freed. Either way a
        // heap hands out a block that its free memory holds, as what other threads and tests freed may leave: no more of those
        // taken after the one freed come from the heaps than all their free memory holds.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(LargeBlockBytes));
        var heapsHold = (long)FreeInHeaps() / LargeBlockBytes;
        var blocks = new List<nint>();
        var mapped = false;
        while (!mapped && blocks.Count <= heapsHold)
        {
            blocks.Add(Marshal.AllocHGlobal(LargeBlockBytes));
            mapped = (Marshal.ReadInt64(blocks[^1], -sizeof(long)) & MappedOnItsOwn) != 0;
        }

        blocks.ForEach(Marshal.FreeHGlobal);

        Assert.True(mapped, $"{blocks.Count} blocks came from the heaps, which would keep their pages.");
    }

    [Fact]
    public async Task The_pages_of_small_rasters_that_the_cache_drops_go_back_to_the_system_once_the_drawings_are_quiet()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var cache = new RasterCache();
        cache.Advance(long.MaxValue);
        var guards = new List<nint>();
        var pixels = Enumerable.Range(0, SmallRasters).Select(index =>
        {
            var artwork = new BoxArtwork(new BoxStyle(new Color(index / (float)SmallRasters, 0, 0)));
            using var shown = cache.Get(RasterKey.Of(artwork, Vector2.One, SmallRaster, Shade.None)).Image.PeekPixels();
            guards.Add(Guard());
            return shown.GetPixels();
        }).ToArray();

        cache.Advance(long.MaxValue);
        cache.Advance(0);
        var resident = await ResidentAfterDrawings(cache, QuietDrawings, pixels, guards);

        Assert.True(resident < SmallRasters / 4, $"{resident} of {SmallRasters} dropped rasters still hold their pages.");
    }

    [Fact]
    public async Task What_else_frees_small_blocks_goes_back_to_the_system_within_ten_seconds_of_drawings()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var cache = new RasterCache();
        var guards = new List<nint>();
        var blocks = Enumerable.Range(0, SmallRasters).Select(_ =>
        {
            var block = Marshal.AllocHGlobal(SmallBlockBytes);
            guards.Add(Guard());
            return block;
        }).ToArray();
        foreach (var block in blocks)
        {
            for (var offset = 0; offset < SmallBlockBytes; offset += PageBytes)
            {
                Marshal.WriteByte(block, offset, 1);
            }

            Marshal.FreeHGlobal(block);
        }

        var resident = await ResidentAfterDrawings(cache, DrawingsInTenSeconds, blocks, guards);

        Assert.True(resident < SmallRasters / 4, $"{resident} of {SmallRasters} freed blocks still hold their pages.");
    }

    // How many of the freed blocks still hold their middle page after that many drawings and the handing back they asked for;
    // the guards go then.
    private static async Task<int> ResidentAfterDrawings(RasterCache cache, int drawings, nint[] freed, List<nint> guards)
    {
        for (var drawing = 0; drawing <= drawings; drawing++)
        {
            cache.Advance(long.MaxValue);
        }

        await NativeHeap.GivingBack;
        var resident = freed.Count(IsResident);
        guards.ForEach(Marshal.FreeHGlobal);
        return resident;
    }

    // A block taken after another and kept, so that the other, once freed, lies inside the heap rather than joining its top,
    // which goes back of itself; as large, so that it comes from where the other did rather than from a list of small ones.
    private static nint Guard() => Marshal.AllocHGlobal(SmallBlockBytes);

    // The page in the middle of a block, which lies wholly inside it.
    private static bool IsResident(nint block)
    {
        var page = (block + SmallBlockBytes / 2) & ~(nint)(PageBytes - 1);
        var state = new byte[1];
        Assert.Equal(0, InCore(page, PageBytes, state));
        return (state[0] & 1) != 0;
    }

    // The bytes free in all the heaps, their tops included.
    private static nuint FreeInHeaps() => HeapFigures().FreeBytes;

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern Figures HeapFigures();

    // Of the C library's ten figures of its heaps, the ninth.
    [StructLayout(LayoutKind.Explicit, Size = 10 * sizeof(ulong))]
    private readonly struct Figures
    {
        [FieldOffset(8 * sizeof(ulong))]
        public readonly nuint FreeBytes;
    }

    [DllImport("libc", EntryPoint = "mincore")]
    private static extern int InCore(nint start, nuint length, [Out] byte[] states);
}
