namespace Vandrelle.Core;

/// <summary>A counter in unmanaged memory that job workers increment atomically, through <see cref="Concurrent"/>.</summary>
public unsafe struct NativeCounter : IDisposable
{
    private readonly Allocator m_AllocatorLabel;
    private int* m_Counter;

    public NativeCounter(Allocator allocator)
    {
        m_AllocatorLabel = allocator;
        m_Counter = (int*)NativeHeap.Allocate(sizeof(int), allocator);
        Count = 0;
    }

    /// <summary>For the owning thread, while no job runs.</summary>
    public readonly int Count
    {
        get => *m_Counter;
        set => *m_Counter = value;
    }

    public readonly bool IsCreated => m_Counter != null;

    public static implicit operator Concurrent(NativeCounter counter) => new(counter.m_Counter);

    public readonly void Increment() => Count++;

    public void Dispose()
    {
        NativeHeap.Free(m_Counter, m_AllocatorLabel);
        m_Counter = null;
    }

    /// <summary>The workers' view of the counter. It owns nothing.</summary>
    public readonly struct Concurrent
    {
        private readonly int* m_Counter;

        internal Concurrent(int* counter) => m_Counter = counter;

        /// <summary>Returns the new value, which no other worker gets.</summary>
        public int Increment() => Interlocked.Increment(ref *m_Counter);
    }
}
