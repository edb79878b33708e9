using System.Runtime.InteropServices;

namespace Pebblix.Engine;

/// <summary>How the C library's heap, where the pixels of the rasters live, gives memory back to the system.</summary>
/// <remarks>
/// By default the GNU C library maps a large block on its own only until the first such block is freed: from then on it takes
/// blocks up to the size of the largest freed one from its heap, and a heap gives back only what lies at its top. The rasters
/// that the cache drops would then go on holding their pages, so that the process keeps the most that the cache ever held, and
/// more, as new rasters seldom fit the holes of old ones exactly.
/// </remarks>
internal static class NativeHeap
{
    // The C library's own name for the setting, and its default: a raster of more than about 180 pixels square.
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 128 << 10;

    private static bool _settled;

    /// <summary>Has every large block mapped on its own from now on, so that freeing it gives its memory back at once.</summary>
    public static void ReturnLargeBlocks()
    {
        if (_settled || !OperatingSystem.IsLinux())
        {
            return;
        }

        _settled = true;
        try
        {
            // Setting the threshold at all also stops it from following the freed blocks.
            _ = SetOption(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
