using System.Runtime.InteropServices;

namespace Vandrelle.Slicing;

/// <summary>The start of a queue block; the items follow it.</summary>
[StructLayout(LayoutKind.Sequential, Size = 16)]
internal unsafe struct NativeQueueBlockHeader
{
    public NativeQueueBlockHeader* m_NextBlock;
    public int m_NumItems;
}

/// <summary>Holds the one pool of blocks that all queues share.</summary>
internal static unsafe class NativeQueueBlockPool
{
    private const int PooledBlocks = 256;

    private static readonly NativeQueueBlockPoolData* Pool = CreatePool();

    public static NativeQueueBlockPoolData* QueueBlockPool => Pool;

    private static NativeQueueBlockPoolData* CreatePool()
    {
        var pool = (NativeQueueBlockPoolData*)NativeHeap.Allocate(sizeof(NativeQueueBlockPoolData), Allocator.Persistent);
        *pool = new NativeQueueBlockPoolData(PooledBlocks);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Pool->OnDomainUnload();
        return pool;
    }
}
