namespace Vandrelle.Utils;

/// <summary>Lends plain objects, the one given back last first. Main thread only.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null) where T : new()
{
    private readonly Stack<T> stack = [];

    /// <summary>How many elements the pool has ever made.</summary>
    public int CountAll { get; private set; }

    public int CountActive => CountAll - CountInactive;
    public int CountInactive => stack.Count;

    public T Get()
    {
        if (!stack.TryPop(out var element))
        {
            element = new T();
            CountAll++;
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (stack.TryPeek(out var top) && ReferenceEquals(top, element))
        {
            Logger.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }

        actionOnRelease?.Invoke(element);
        stack.Push(element);
    }
}
