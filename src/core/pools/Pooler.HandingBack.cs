namespace Vandrelle.Utils;

public static partial class Pooler
{
    /// <summary>Hands the item back, if there is one, and empties the reference.</summary>
    public static void DestroyPoolable<T>(ref T? item) where T : class, IPoolable
    {
        item?.Destroy();
        item = null;
    }

    /// <summary>Hands every item back and empties the list.</summary>
    public static void DestroyPoolable<T>(List<T>? items) where T : class?, IPoolable? => Drain(items, item => item?.Destroy());

    public static void DestroyPoolable<T>(ref List<T>? items) where T : class?, IPoolable?
    {
        DestroyPoolable(items);
        items = null;
    }

    /// <summary>Hands every item back and empties the set.</summary>
    public static void DestroyPoolable<T>(HashSet<T>? items) where T : class, IPoolable => Drain(items, item => item.Destroy());

    /// <summary>Hands every item back, leaving the sequence as it is.</summary>
    public static void DestroyPoolable(IEnumerable<IPoolable> items)
    {
        foreach (var item in items) item.Destroy();
    }

    public static void RemovePoolable<T>(List<T>? items) where T : class?, IPoolable? => Drain(items, item => item?.Remove());

    public static void RemovePoolable<T>(ref T? item) where T : class, IPoolable
    {
        item?.Remove();
        item = null;
    }

    // Over a copy, since an item's tracker may take it out of the very collection.
    private static void Drain<T>(ICollection<T>? items, Action<T> handBack)
    {
        if (items is null) return;
        var copy = ListPool<T>.Get();
        copy.AddRange(items);
        copy.ForEach(handBack);
        ListPool<T>.Release(copy);
        items.Clear();
    }

    /// <summary>The items that one owner has spawned and not yet handed back.</summary>
    public sealed class PoolableTracker
    {
        private readonly HashSet<IPoolable> items = [];

        public PoolableTracker() => Track = (item, track) =>
        {
            if (item is null) return;
            if (track) items.Add(item);
            else items.Remove(item);
        };

        /// <summary>The tracker to pass to a spawn. It is kept as a delegate so that passing it makes no garbage.</summary>
        public PoolTracker Track { get; }

        public int Count => items.Count;

        /// <summary>Hands back all that is left, but for what another item takes with it on the way.</summary>
        public void Destroy() => Drain(items, static item =>
        {
            if (!item.IsPooled) item.Destroy();
        });
    }
}
