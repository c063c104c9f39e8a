using System.Runtime.InteropServices;

namespace Vandrelle.Engine;

/// <summary>How long a piece of unmanaged memory is meant to live.</summary>
public enum Allocator
{
    /// <summary>Freed within the frame. It is recycled, because fresh pages cost more than the work done in them.</summary>
    Job,

    /// <summary>Kept for as long as its owner likes.</summary>
    Persistent,
}

/// <summary>Unmanaged memory, aligned to a cache line and counted so that leaks show.</summary>
public static unsafe class NativeHeap
{
    public const int CacheLine = 64;

    /// <summary>
    /// Spare bytes from which on freed job blocks go back to the system. A level of many quick cuts had 8 MB out at once at
    /// most, yet it left blocks of so many sizes that its spares grew to 20 MB and held there for the rest of the level. So
    /// bounded, a replay of such a level peaked 12 MB lower in the window's working set.
    /// </summary>
    private const long MaxSpareBytes = 8 << 20;

    /// <summary>Spare bytes that stay however long they go unused: about what the cuts of a small object take.</summary>
    private const long LeastSpareBytes = 4 << 20;

    /// <summary>
    /// Job blocks come in four sizes to each doubling, so that one wastes at most a fifth of itself. Rounded up to a power of
    /// two, a list of triangles, whose items are 160 bytes and whose room doubles, took 1.6 times what it held: the most job
    /// memory out at once in a level of many cuts went from 11.7 to 8.1 MB.
    /// </summary>
    private const int SizesPerDoubling = 1 << StepShift;

    private const int StepShift = 2;

    private static readonly Lock Gate = new();
    private static readonly Header*[] SparesBySize = new Header*[64 * SizesPerDoubling];

    /// <summary>Of each size, the job blocks handed out now, and the most that were at once since spares were last given back.</summary>
    private static readonly int[] LiveBySize = new int[SparesBySize.Length], MostLiveBySize = new int[SparesBySize.Length];

    private static long spareBytes, liveBytes, livePersistentBytes;

    static NativeHeap() => _ = new AfterFullCollection();

    /// <summary>Bytes handed out by <see cref="Allocator.Job"/> and not yet freed: 0 between frames.</summary>
    public static long LiveJobBytes => Volatile.Read(ref liveBytes);

    /// <summary>Bytes handed out by <see cref="Allocator.Persistent"/> and not yet freed.</summary>
    public static long LivePersistentBytes => Volatile.Read(ref livePersistentBytes);

    /// <summary>Bytes of freed job memory kept for reuse.</summary>
    public static long SpareJobBytes
    {
        get
        {
            lock (Gate) return spareBytes;
        }
    }

    /// <summary>Memory with arbitrary content, to be given back to <see cref="Free"/> with the same allocator.</summary>
    public static void* Allocate(long bytes, Allocator allocator)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bytes);
        if (allocator == Allocator.Persistent)
        {
            var block = (Header*)NativeMemory.AlignedAlloc((nuint)(bytes + sizeof(Header)), CacheLine);
            block->Size = bytes;
            Interlocked.Add(ref livePersistentBytes, bytes);
            return block + 1;
        }

        var size = BlockSize(bytes);
        var header = TakeSpare(size);
        if (header == null) header = (Header*)NativeMemory.AlignedAlloc((nuint)(size + sizeof(Header)), CacheLine);
        header->Size = size;
        Interlocked.Add(ref liveBytes, size);
        return header + 1;
    }

    public static void Free(void* memory, Allocator allocator)
    {
        if (memory == null) return;

        var header = (Header*)memory - 1;
        if (allocator == Allocator.Persistent)
        {
            Interlocked.Add(ref livePersistentBytes, -header->Size);
            NativeMemory.AlignedFree(header);
            return;
        }

        Interlocked.Add(ref liveBytes, -header->Size);
        if (!TryKeepSpare(header)) NativeMemory.AlignedFree(header);
    }

    /// <summary>
    /// Frees the spares that were not needed since this was last done, the largest first, down to a few megabytes: of each
    /// size, those beyond the most blocks that were handed out at once. A level cuts objects of much the same size
    /// throughout, so what its cuts took is kept for them, and what a larger object before it left behind goes. Runs after
    /// each full collection, which the game makes as each level is set up.
    /// </summary>
    public static void GiveBackIdleSpares()
    {
        Header* idle = null;
        lock (Gate)
        {
            for (var size = SparesBySize.Length - 1; size >= 0; size--)
            {
                var needed = MostLiveBySize[size] - LiveBySize[size];
                MostLiveBySize[size] = LiveBySize[size];
                ref var kept = ref SparesBySize[size];
                for (; kept != null && needed > 0; needed--) kept = ref kept->NextSpare;
                while (kept != null && spareBytes > LeastSpareBytes)
                {
                    var spare = kept;
                    kept = spare->NextSpare;
                    spareBytes -= spare->Size;
                    spare->NextSpare = idle;
                    idle = spare;
                }
            }
        }

        while (idle != null)
        {
            var next = idle->NextSpare;
            NativeMemory.AlignedFree(idle);
            idle = next;
        }
    }

    /// <summary>The size of the job block that holds that many bytes: the next of the four sizes in their doubling.</summary>
    private static long BlockSize(long bytes)
    {
        var least = Math.Max(bytes, CacheLine);
        var step = (int)long.Log2(least) - StepShift;
        return (least + (1L << step) - 1) >> step << step;
    }

    /// <summary>Where a job block's size stands among all the sizes.</summary>
    private static int SizeIndex(long size)
    {
        var doubling = (int)long.Log2(size);
        return doubling * SizesPerDoubling + (int)(size >> (doubling - StepShift)) - SizesPerDoubling;
    }

    private static Header* TakeSpare(long size)
    {
        var index = SizeIndex(size);
        lock (Gate)
        {
            MostLiveBySize[index] = Math.Max(MostLiveBySize[index], ++LiveBySize[index]);
            var spare = SparesBySize[index];
            if (spare == null) return null;

            SparesBySize[index] = spare->NextSpare;
            spareBytes -= size;
            return spare;
        }
    }

    private static bool TryKeepSpare(Header* header)
    {
        var index = SizeIndex(header->Size);
        lock (Gate)
        {
            LiveBySize[index]--;
            if (spareBytes >= MaxSpareBytes) return false;

            header->NextSpare = SparesBySize[index];
            SparesBySize[index] = header;
            spareBytes += header->Size;
            return true;
        }
    }

    /// <summary>Finalized by each collection that reaches its generation: once it has grown old, by each full collection.</summary>
    private sealed class AfterFullCollection
    {
        ~AfterFullCollection()
        {
            GiveBackIdleSpares();
            GC.ReRegisterForFinalize(this);
        }
    }

    [StructLayout(LayoutKind.Sequential, Size = CacheLine)]
    private struct Header
    {
        public long Size;
        public Header* NextSpare;
    }
}
