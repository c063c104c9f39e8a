namespace Vandrelle.Core;

/// <summary>A counter with a cache line for each job worker, so that they never contend. Read it after the job.</summary>
public unsafe struct NativePerThreadCounter : IDisposable
{
    public const int IntsPerCacheLine = NativeHeap.CacheLine / sizeof(int);

    private const int Ints = Jobs.MaxWorkers * IntsPerCacheLine;

    private readonly Allocator m_AllocatorLabel;
    private int* m_Counter;

    public NativePerThreadCounter(Allocator allocator)
    {
        m_AllocatorLabel = allocator;
        m_Counter = (int*)NativeHeap.Allocate(Ints * sizeof(int), allocator);
        Count = 0;
    }

    public readonly int Count
    {
        get
        {
            int sum = 0;
            for (int slot = 0; slot < Ints; slot += IntsPerCacheLine)
                sum += m_Counter[slot];
            return sum;
        }
        set
        {
            new Span<int>(m_Counter, Ints).Clear();
            *m_Counter = value;
        }
    }

    public readonly bool IsCreated => m_Counter != null;

    public static implicit operator Concurrent(NativePerThreadCounter counter) => new(counter.m_Counter);

    public readonly void Increment() => (*m_Counter)++;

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

        public void Increment() => m_Counter[Jobs.WorkerIndex * IntsPerCacheLine]++;
    }
}
