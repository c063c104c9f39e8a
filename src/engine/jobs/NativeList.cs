namespace Vandrelle.Engine;

/// <summary>A growable list in unmanaged memory. Copies are the same list; only one of them is disposed.</summary>
public unsafe struct NativeList<T> : IDisposable where T : unmanaged
{
    private readonly Allocator allocator;
    private State* state;

    public NativeList(int capacity, Allocator allocator)
    {
        this.allocator = allocator;
        state = (State*)NativeHeap.Allocate(sizeof(State), allocator);
        *state = default;
        Reserve(capacity);
    }

    public readonly int Count => state->Count;

    /// <summary>How many items fit before the list next grows.</summary>
    public readonly int Capacity => state->Capacity;

    /// <summary>The items, until the list next grows.</summary>
    public readonly Span<T> Span => new(state->Items, state->Count);

    /// <summary>The items in a form that a job can hold, until the list next grows.</summary>
    public readonly NativeArray<T> AsArray() => new(state->Items, state->Count);

    public readonly void Add(in T item)
    {
        if (state->Count == state->Capacity) Reserve(state->Count + 1);
        state->Items[state->Count++] = item;
    }

    public readonly void AddRange(ReadOnlySpan<T> items)
    {
        Resize(Count + items.Length);
        items.CopyTo(Span[^items.Length..]);
    }

    /// <summary>Sets the count. Items that this adds hold arbitrary bytes until they are written.</summary>
    public readonly void Resize(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Reserve(count);
        state->Count = count;
    }

    public readonly void Clear() => state->Count = 0;

    public void Dispose()
    {
        if (state == null) return;

        NativeHeap.Free(state->Items, allocator);
        NativeHeap.Free(state, allocator);
        state = null;
    }

    /// <summary>Makes room for that many items, so that adding up to them moves none.</summary>
    public readonly void Reserve(int capacity)
    {
        if (capacity <= state->Capacity) return;

        capacity = Math.Max(capacity, state->Capacity * 2);
        var grown = (T*)NativeHeap.Allocate((long)capacity * sizeof(T), allocator);
        Span.CopyTo(new Span<T>(grown, capacity));
        NativeHeap.Free(state->Items, allocator);
        state->Items = grown;
        state->Capacity = capacity;
    }

    private struct State
    {
        public T* Items;
        public int Count, Capacity;
    }
}
