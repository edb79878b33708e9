using System.Runtime.InteropServices;

namespace Pebblix.Engine.Tests;

public sealed class NativeHeapTests
{
    // About a raster of 1,400 pixels square, which a large popup's picture or a turned copy of it comes near.
    private const int LargeBlockBytes = 8 << 20;

    // The C library marks a block that it mapped on its own, and unmaps when it is freed, in the word of its size just before it.
    private const long MappedOnItsOwn = 2;

    [Fact]
    public void A_large_block_taken_after_another_of_its_size_was_freed_is_mapped_on_its_own_and_so_goes_back_when_freed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        _ = new RasterCache();

        // By default freeing a block of this size has the heap keep the next one, and its pages once it is freed.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(LargeBlockBytes));
        var block = Marshal.AllocHGlobal(LargeBlockBytes);
        var sizeWord = Marshal.ReadInt64(block, -sizeof(long));
        Marshal.FreeHGlobal(block);

        Assert.True((sizeWord & MappedOnItsOwn) != 0, "The block came from the heap, which would keep its pages.");
    }
}
