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

    private const long MaxSpareBytes = 256 << 20;

    private static readonly Lock Gate = new();
    private static readonly Header*[] SparesBySize = new Header*[64];
    private static long spareBytes, liveBytes, livePersistentBytes;

    /// <summary>Bytes handed out by <see cref="Allocator.Job"/> and not yet freed: 0 between frames.</summary>
    public static long LiveJobBytes => Volatile.Read(ref liveBytes);

    /// <summary>Bytes handed out by <see cref="Allocator.Persistent"/> and not yet freed.</summary>
    public static long LivePersistentBytes => Volatile.Read(ref livePersistentBytes);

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

        long size = (long)BitOperations.RoundUpToPowerOf2((ulong)Math.Max(bytes, CacheLine));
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

    private static Header* TakeSpare(long size)
    {
        lock (Gate)
        {
            var spare = SparesBySize[long.Log2(size)];
            if (spare == null) return null;

            SparesBySize[long.Log2(size)] = spare->NextSpare;
            spareBytes -= size;
            return spare;
        }
    }

    private static bool TryKeepSpare(Header* header)
    {
        lock (Gate)
        {
            if (spareBytes + header->Size > MaxSpareBytes) return false;

            header->NextSpare = SparesBySize[long.Log2(header->Size)];
            SparesBySize[long.Log2(header->Size)] = header;
            spareBytes += header->Size;
            return true;
        }
    }

    [StructLayout(LayoutKind.Sequential, Size = CacheLine)]
    private struct Header
    {
        public long Size;
        public Header* NextSpare;
    }
}
