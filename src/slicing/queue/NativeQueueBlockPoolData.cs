namespace Vandrelle.Slicing;

/// <summary>A free list of queue blocks that any thread may take from and give back to.</summary>
internal unsafe struct NativeQueueBlockPoolData
{
    public const int BlockSize = 16 * 1024;

    public nint m_FirstBlock;

    /// <summary>The blocks that exist, free or in a queue.</summary>
    public int m_NumBlocks;

    /// <summary>While more blocks than this exist, those given back are released.</summary>
    public int m_MaxBlocks;

    private int m_AllocLock;

    public NativeQueueBlockPoolData(int blocks)
    {
        m_MaxBlocks = blocks;
        for (int i = 0; i < blocks; i++)
            Push(NewBlock());
    }

    public NativeQueueBlockHeader* AllocateBlock()
    {
        var block = Pop();
        return block != null ? block : NewBlock();
    }

    public void FreeBlock(NativeQueueBlockHeader* block)
    {
        if (TryRetireSurplus()) NativeHeap.Free(block, Allocator.Persistent);
        else Push(block);
    }

    /// <summary>Releases the free blocks. Those still in a queue are left alone.</summary>
    public void OnDomainUnload()
    {
        for (var block = Pop(); block != null; block = Pop())
        {
            NativeHeap.Free(block, Allocator.Persistent);
            Interlocked.Decrement(ref m_NumBlocks);
        }
    }

    private NativeQueueBlockHeader* NewBlock()
    {
        Interlocked.Increment(ref m_NumBlocks);
        return (NativeQueueBlockHeader*)NativeHeap.Allocate(BlockSize, Allocator.Persistent);
    }

    private bool TryRetireSurplus()
    {
        if (m_NumBlocks <= m_MaxBlocks) return false;
        if (Interlocked.Decrement(ref m_NumBlocks) >= m_MaxBlocks) return true;

        Interlocked.Increment(ref m_NumBlocks);
        return false;
    }

    private void Push(NativeQueueBlockHeader* block)
    {
        do block->m_NextBlock = (NativeQueueBlockHeader*)Volatile.Read(ref m_FirstBlock);
        while (!TryReplaceHead(block->m_NextBlock, block));
    }

    // One taker at a time: otherwise the head could be taken and given back between reading its successor and the swap.
    private NativeQueueBlockHeader* Pop()
    {
        while (Interlocked.CompareExchange(ref m_AllocLock, 1, 0) != 0)
            Thread.SpinWait(1);

        NativeQueueBlockHeader* head;
        do head = (NativeQueueBlockHeader*)Volatile.Read(ref m_FirstBlock);
        while (head != null && !TryReplaceHead(head, head->m_NextBlock));

        Interlocked.Exchange(ref m_AllocLock, 0);
        return head;
    }

    private bool TryReplaceHead(NativeQueueBlockHeader* expected, NativeQueueBlockHeader* head) =>
        Interlocked.CompareExchange(ref m_FirstBlock, (nint)head, (nint)expected) == (nint)expected;
}
