using System.Runtime.InteropServices;

namespace Pebblix.Engine;

/// <summary>How the C library's heap, where the pixels of the rasters live, gives memory back to the system.</summary>
/// <remarks>
/// By default the GNU C library maps a large block on its own only until the first such block is freed: from then on it takes
/// blocks up to the size of the largest freed one from its heap, and a heap gives back only what lies at its top. The rasters
/// that the cache drops would then go on holding their pages, so that the process keeps the most that the cache ever held, and
/// more, as new rasters seldom fit the holes of old ones exactly. A small block is taken from a heap either way, and freeing
/// it keeps its pages until the heap is trimmed.
/// </remarks>
internal static class NativeHeap
{
    // The C library's own name for the setting, and its default: a raster of more than about 180 pixels square.
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 128 << 10;

    private static readonly Lock Lock = new();
    private static bool _settled;
    private static Task? s_givingBack;
    private static Task? s_following;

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

    /// <summary>Whether a block of that many bytes is mapped on its own, and so given back as soon as it is freed.</summary>
    public static bool IsLargeBlock(long bytes) => bytes > LargeBlockBytes;

    /// <summary>Has the free pages inside the heaps handed back to the system on another thread.</summary>
    /// <returns>
    /// That work. One already under way may have passed a heap before what was freed into it since, so another follows it,
    /// which any request made before it begins joins.
    /// </returns>
    /// <remarks>
    /// It takes about a millisecond, and a few for tens of megabytes, during which each heap waits in turn, so it is asked for
    /// once much has been freed, or now and then, rather than for each block.
    /// </remarks>
    public static Task GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return Task.CompletedTask;
        }

        lock (Lock)
        {
            if (s_following is { } following)
            {
                return following;
            }

            return s_givingBack = s_givingBack is { IsCompleted: false } running
                ? s_following = running.ContinueWith(static _ => Follow(), TaskScheduler.Default)
                : Task.Run(GiveBack);
        }
    }

    /// <summary>The last handing back that was asked for, done, under way or to follow: once it is done, so is every one before it.</summary>
    public static Task GivingBack
    {
        get
        {
            lock (Lock)
            {
                return s_givingBack ?? Task.CompletedTask;
            }
        }
    }

    private static void Follow()
    {
        lock (Lock)
        {
            s_following = null;
        }

        GiveBack();
    }

    private static void GiveBack()
    {
        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint keep);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
