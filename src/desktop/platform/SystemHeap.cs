using System.Runtime.InteropServices;

namespace Vandrelle.Desktop;

/// <summary>How the C library's heap, which holds the software renderer's pictures and buffers, hands memory back.</summary>
internal static partial class SystemHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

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

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);
}
