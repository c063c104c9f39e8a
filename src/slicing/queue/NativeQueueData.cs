/*
 * Items sit behind the headers of pool blocks, chained from m_FirstBlock to m_LastBlock. Each
 * worker fills the block in its own slot and links a new one at the tail when that is missing or
 * full, so order holds only within one worker's items. Reading and releasing happen at the head
 * and must not overlap with writing.
 */
namespace Vandrelle.Slicing;

/// <summary>The chain of blocks of one queue, and the block that each job worker is filling.</summary>
internal unsafe struct NativeQueueData
{
    // A cache line for each worker's slot, so that workers do not slow each other down.
    private const int TableSize = Jobs.MaxWorkers * NativeHeap.CacheLine;

    public NativeQueueBlockHeader* m_FirstBlock;
    public nint m_LastBlock;
    public int m_MaxItems;
    /// <summary>
    /// Index of the next unread item in the first block only, so it restarts at 0 with each
    /// release.
    /// </summary>
    public int m_CurrentRead;
    public byte* m_CurrentWriteBlockTLS;

    public static void AllocateQueue<T>(Allocator allocator, out NativeQueueData* data) where T : unmanaged
    {
        int itemsPerBlock = (NativeQueueBlockPoolData.BlockSize - sizeof(NativeQueueBlockHeader)) / sizeof(T);
        ArgumentOutOfRangeException.ThrowIfZero(itemsPerBlock);

        // One allocation holds the struct in its first cache line and the slots after it, so a
        // single Free releases both.
        data = (NativeQueueData*)NativeHeap.Allocate(NativeHeap.CacheLine + TableSize, allocator);
        *data = new NativeQueueData { m_MaxItems = itemsPerBlock, m_CurrentWriteBlockTLS = (byte*)data + NativeHeap.CacheLine };
        new Span<byte>(data->m_CurrentWriteBlockTLS, TableSize).Clear();
    }

    public static void DeallocateQueue(NativeQueueData* data, NativeQueueBlockPoolData* pool, Allocator allocator)
    {
        data->Clear(pool);
        NativeHeap.Free(data, allocator);
    }

    /// <summary>The block in which a worker may write its next item.</summary>
    public static NativeQueueBlockHeader* AllocateWriteBlockMT(NativeQueueData* data, NativeQueueBlockPoolData* pool, int worker)
    {
        var block = data->GetCurrentWriteBlockTLS(worker);
        if (block != null && block->m_NumItems != data->m_MaxItems) return block;

        block = pool->AllocateBlock();
        *block = default;
        data->Link(block);
        data->SetCurrentWriteBlockTLS(worker, block);
        return block;
    }

    public readonly NativeQueueBlockHeader* GetCurrentWriteBlockTLS(int worker) => *Slot(worker);

    public readonly void SetCurrentWriteBlockTLS(int worker, NativeQueueBlockHeader* block) => *Slot(worker) = block;

    public void Clear(NativeQueueBlockPoolData* pool)
    {
        while (m_FirstBlock != null)
            ReleaseFirstBlock(pool);
    }

    /// <summary>Moves the reading end on to the next block.</summary>
    public void ReleaseFirstBlock(NativeQueueBlockPoolData* pool)
    {
        var block = m_FirstBlock;
        m_CurrentRead = 0;
        m_FirstBlock = block->m_NextBlock;
        // With the tail at zero, the next Link sees no predecessor and sets m_FirstBlock again.
        if (m_FirstBlock == null) m_LastBlock = 0;

        // A partly filled block can be read to its end while still in a worker's slot; left there,
        // that worker would write into a block already back in the pool.
        for (int worker = 0; worker < Jobs.MaxWorkers; worker++)
        {
            if (GetCurrentWriteBlockTLS(worker) == block) SetCurrentWriteBlockTLS(worker, null);
        }
        pool->FreeBlock(block);
    }

    private void Link(NativeQueueBlockHeader* block)
    {
        // The exchange hands each worker a different predecessor, so no two set the same
        // m_NextBlock. Until that store the chain has a gap.
        var previous = (NativeQueueBlockHeader*)Interlocked.Exchange(ref m_LastBlock, (nint)block);
        if (previous == null) m_FirstBlock = block;
        else previous->m_NextBlock = block;
    }

    private readonly NativeQueueBlockHeader** Slot(int worker) =>
        (NativeQueueBlockHeader**)(m_CurrentWriteBlockTLS + worker * NativeHeap.CacheLine);
}
