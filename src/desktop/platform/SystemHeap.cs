using System.Runtime.InteropServices;

namespace Vandrelle.Desktop;

/// <summary>How the C library's heap, which holds the software renderer's pictures and buffers, hands memory back.</summary>
internal static partial class SystemHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>Frames between a full collection and the trim: the renderer frees the copies it finds gone as frames end.</summary>
    private const int FramesAfterCollection = 30;

    private static int collections;
    private static int trimIn = -1;
    private static bool canTrim = OperatingSystem.IsLinux();

    /// <summary>
    /// Large blocks get pages of their own, returned when freed. By default the heap raises that bound each time such a
    /// block is freed, after which a level's textures and vertex buffers are carved from the shared heap instead, and what
    /// they leave between the blocks that stay is not given back.
    /// </summary>
    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(MmapThreshold, 128 * 1024);
            _ = mallopt(TrimThreshold, 128 * 1024);
        }
        catch (Exception other) when (other is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than glibc keeps its own ways.
        }
    }

    /// <summary>
    /// Once a frame. Some frames after each full collection, which the game has run as each level is set up, the heap gives
    /// back the pages of what was freed between the blocks that stay: on its own it only gives back from the top of the
    /// main thread's heap, and the threads' heaps keep the rest for good.
    /// </summary>
    public static void Frame()
    {
        if (!canTrim) return;
        var count = GC.CollectionCount(2);
        if (count != collections) (collections, trimIn) = (count, FramesAfterCollection);
        if (trimIn < 0 || trimIn-- > 0) return;

        // It walks every thread's heap in turn, which holds up for a millisecond or so only a thread that allocates there.
        ThreadPool.UnsafeQueueUserWorkItem(Trimming.Instance, preferLocal: false);
    }

    /// <summary>Queued as it is, so that the frame that asks for a trim makes no garbage.</summary>
    private sealed class Trimming : IThreadPoolWorkItem
    {
        public static readonly Trimming Instance = new();

        public void Execute()
        {
            try
            {
                _ = malloc_trim(0);
            }
            catch (Exception other) when (other is EntryPointNotFoundException or DllNotFoundException)
            {
                canTrim = false;
            }
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
