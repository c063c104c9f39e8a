namespace Vandrelle.Utils;

/// <summary>Lends empty lists, which keep their capacity from one borrower to the next. Main thread only.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> listPool = new(actionOnRelease: list => list.Clear());

    public static List<T> Get() => listPool.Get();

    public static void Release(List<T>? list)
    {
        if (list is not null) listPool.Release(list);
    }
}
