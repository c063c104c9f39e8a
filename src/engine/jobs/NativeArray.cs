namespace Vandrelle.Engine;

/// <summary>A bounds-checked array in unmanaged memory. Copies share the items; only one of them is disposed.</summary>
public unsafe struct NativeArray<T> : IDisposable where T : unmanaged
{
    private readonly Allocator? owner;
    private T* items;

    /// <summary>An array of zeroes.</summary>
    public NativeArray(int length, Allocator allocator)
        : this((T*)NativeHeap.Allocate((long)length * sizeof(T), allocator), length)
    {
        owner = allocator;
        Span.Clear();
    }

    /// <summary>A view of memory that belongs to someone else.</summary>
    internal NativeArray(T* items, int length)
    {
        this.items = items;
        Length = length;
    }

    public int Length { get; private set; }

    public readonly Span<T> Span => new(items, Length);

    public readonly ref T this[int index] => ref Span[index];

    public void Dispose()
    {
        if (owner is { } allocator) NativeHeap.Free(items, allocator);
        items = null;
        Length = 0;
    }
}
