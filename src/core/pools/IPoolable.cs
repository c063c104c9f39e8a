namespace Vandrelle.Utils;

/// <summary>Hears of an item when it is spawned (true) and when it is handed back (false).</summary>
public delegate void PoolTracker(IPoolable poolable, bool track);

/// <summary>A component whose node is taken from a pool and handed back instead of being built and destroyed.</summary>
public interface IPoolable
{
    /// <summary>The pool that made the item; empty for one that is simply a part of some template.</summary>
    string PoolKey { get; set; }

    /// <summary>True from the hand-back until the next spawn.</summary>
    bool IsPooled { get; set; }

    SceneObject SceneObject { get; }
    string Name { get; }

    /// <summary>Hands the item back. An override ends by calling its base.</summary>
    void Destroy();

    /// <summary>The same as <see cref="Destroy"/>.</summary>
    void Remove();

    void SetTracker(PoolTracker tracker);
}

/// <summary>An item's tie to its tracker: the body that the two pooled base components share.</summary>
internal struct TrackerLink
{
    private PoolTracker? tracker;

    public void Set(IPoolable item, PoolTracker newTracker) => (tracker = newTracker)(item, true);

    public void HandBack(IPoolable item)
    {
        tracker?.Invoke(item, false);
        tracker = null;
        Pooler.Despawn(item);
    }
}
