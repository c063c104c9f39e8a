namespace Vandrelle.Slicing;

/// <summary>
/// A queue in unmanaged memory that many job workers fill at once, each into a block of its own.
/// One thread reads it, after the job has completed.
/// </summary>
public unsafe struct NativeQueueEx<T> : IDisposable where T : unmanaged
{
    public const int MemoryBlockSize = NativeQueueBlockPoolData.BlockSize;

    private readonly NativeQueueBlockPoolData* m_QueuePool;
    private readonly Allocator m_AllocatorLabel;
    private NativeQueueData* m_Buffer;

    public NativeQueueEx(Allocator allocator)
    {
        m_QueuePool = NativeQueueBlockPool.QueueBlockPool;
        m_AllocatorLabel = allocator;
        NativeQueueData.AllocateQueue<T>(allocator, out m_Buffer);
    }

    /// <summary>How many blocks the shared pool keeps for reuse.</summary>
    public static int PersistentMemoryBlockCount
    {
        get => NativeQueueBlockPool.QueueBlockPool->m_MaxBlocks;
        set => Interlocked.Exchange(ref NativeQueueBlockPool.QueueBlockPool->m_MaxBlocks, value);
    }

    public readonly bool IsCreated => m_Buffer != null;

    public readonly int Count
    {
        get
        {
            int written = 0;
            for (var block = m_Buffer->m_FirstBlock; block != null; block = block->m_NextBlock)
                written += block->m_NumItems;
            return written - m_Buffer->m_CurrentRead;
        }
    }

    private readonly bool IsEmpty => m_Buffer->m_FirstBlock == null;

    public readonly ParallelWriter AsParallelWriter() => new(m_Buffer, m_QueuePool);

    public readonly Concurrent ToConcurrent() => new(AsParallelWriter());

    public readonly void Enqueue(in T item) => AsParallelWriter().Enqueue(item);

    public readonly T Peek() => IsEmpty
        ? throw new InvalidOperationException("Trying to peek from an empty queue")
        : Items(m_Buffer->m_FirstBlock)[m_Buffer->m_CurrentRead];

    public readonly T Dequeue() =>
        TryDequeue(out var item) ? item : throw new InvalidOperationException("Trying to dequeue from an empty queue");

    public readonly bool TryDequeue(out T item)
    {
        if (IsEmpty)
        {
            item = default;
            return false;
        }

        var block = m_Buffer->m_FirstBlock;
        item = Items(block)[m_Buffer->m_CurrentRead++];
        if (m_Buffer->m_CurrentRead >= block->m_NumItems) m_Buffer->ReleaseFirstBlock(m_QueuePool);
        return true;
    }

    public readonly void Clear() => m_Buffer->Clear(m_QueuePool);

    public void Deallocate()
    {
        if (IsCreated) NativeQueueData.DeallocateQueue(m_Buffer, m_QueuePool, m_AllocatorLabel);
        m_Buffer = null;
    }

    public void Dispose() => Deallocate();

    /// <summary>Gives the queue up at once, and frees it when <paramref name="dependency"/> has ended.</summary>
    public Task Dispose(Task dependency)
    {
        var freed = Jobs.Schedule(new DisposeJob { Container = this }, dependency);
        m_Buffer = null;
        return freed;
    }

    private static T* Items(NativeQueueBlockHeader* block) => (T*)(block + 1);

    /// <summary>The writing end, which any number of job workers may use at the same time.</summary>
    public readonly struct ParallelWriter
    {
        private readonly NativeQueueData* m_Buffer;
        private readonly NativeQueueBlockPoolData* m_QueuePool;

        internal ParallelWriter(NativeQueueData* buffer, NativeQueueBlockPoolData* pool)
        {
            m_Buffer = buffer;
            m_QueuePool = pool;
        }

        public void Enqueue(in T item)
        {
            var block = NativeQueueData.AllocateWriteBlockMT(m_Buffer, m_QueuePool, Jobs.WorkerIndex);
            Items(block)[block->m_NumItems++] = item;
        }
    }

    /// <summary>The older name of <see cref="ParallelWriter"/>.</summary>
    public readonly struct Concurrent(ParallelWriter writer)
    {
        public void Enqueue(in T item) => writer.Enqueue(item);
    }

    private struct DisposeJob : IJob
    {
        public NativeQueueEx<T> Container;

        public void Execute() => Container.Deallocate();
    }
}
