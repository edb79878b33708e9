using System.Runtime.InteropServices;

namespace Pebblix.Engine.Tests;

public sealed class NativeHeapTests
{
    // About a raster of 1,400 pixels square, which a large popup's picture or a turned copy of it comes near.
    private const int LargeBlockBytes = 8 << 20;

    [Fact]
    public void A_large_block_freed_after_another_of_its_size_goes_back_to_the_system_at_once()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        _ = new RasterCache();

        // By default freeing a block of this size has the heap keep the next one, and its pages once it is freed.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(LargeBlockBytes));
        var before = Mallinfo().MappedBytes;
        var block = Marshal.AllocHGlobal(LargeBlockBytes);
        var mapped = (long)Mallinfo().MappedBytes - (long)before;
        Marshal.FreeHGlobal(block);

        Assert.True(mapped >= LargeBlockBytes, $"Only {mapped} bytes of the block were mapped on their own.");
        Assert.True(Mallinfo().MappedBytes <= before, "The freed block still holds its memory.");
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern HeapFigures Mallinfo();

    /// <summary>The C library's account of its heap, in its own order; only the bytes in blocks mapped on their own are read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct HeapFigures(
        nuint HeapBytes,
        nuint FreeChunks,
        nuint FreeFastChunks,
        nuint MappedBlocks,
        nuint MappedBytes,
        nuint MostHeapBytes,
        nuint FreeFastBytes,
        nuint UsedBytes,
        nuint FreeBytes,
        nuint TopBytes);
}
