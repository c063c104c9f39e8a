namespace Vandrelle.Utils;

/// <summary>
/// Owns some of a scene's pools for as long as its node lives. Game code reaches them through
/// <see cref="Pooler"/>.
/// </summary>
public sealed class PoolerPart : Component
{
    private readonly Dictionary<string, Pool> pools = [];

    public string Id { get; init; } = "";
    public List<PoolDefinition> PoolDefinitions { get; init; } = [];
    public IReadOnlyCollection<Pool> Pools => pools.Values;

    public bool HasPoolKey(string key) => pools.ContainsKey(key);

    public bool IsOut(string key) => pools.TryGetValue(key, out var pool) && pool.Spawned.Any();

    /// <summary>False when the definition has no key, or one that an earlier pool has.</summary>
    public bool CreatePool(PoolDefinition definition)
    {
        var pool = new Pool(definition, SceneObject);
        if (pool.Key.Length == 0 || !pools.TryAdd(pool.Key, pool)) return false;
        pool.Fill();
        return true;
    }

    /// <summary>
    /// Declares a small pool at run time, keyed by the name that the template gives its node. True also when a pool
    /// with that key was there already, which then stays as it was.
    /// </summary>
    public bool AddToPool(Func<SceneObject>? template)
    {
        if (template is null) return Refuse("No template was given to pool");

        // Only a built node tells its name; the sample goes at once, as the pool builds its own instances.
        var sample = template();
        sample.Destroy();
        if (sample.Get<IPoolable>() is null) return Refuse($"No IPoolable implementation found: {sample.Name}");

        var definition = new PoolDefinition(sample.Name, template) { MaxInstanceCount = 3 };
        CreatePool(definition);
        PoolDefinitions.Add(definition);
        return true;
    }

    /// <summary>Instances that are handed out stay as they are.</summary>
    public void DestroyPool(string key)
    {
        if (pools.Remove(key, out var pool)) pool.DestroyIdle();
    }

    /// <summary>The tracker hears of the item before it is activated; without a parent it goes to the top of the scene.</summary>
    public T? Spawn<T>(string key, SceneObject? parent = null, PoolTracker? tracker = null) where T : class, IPoolable
    {
        if (Find(key)?.Take<T>() is not { } item) return null;
        item.SceneObject.SetParent(parent);
        item.SceneObject.ResetPose();
        if (tracker is not null) item.SetTracker(tracker);
        item.SceneObject.Active = true;
        return item;
    }

    /// <summary>Unlike the router's form, this one takes the type's full name as the key.</summary>
    public T? Spawn<T>(SceneObject? parent = null, PoolTracker? tracker = null) where T : class, IPoolable =>
        Spawn<T>(typeof(T).ToString(), parent, tracker);

    /// <summary>The oldest idle instance, left in its pool, or else a new one.</summary>
    public T? Peek<T>(string key) where T : class, IPoolable => (T?)Find(key)?.Peek();

    public T? Peek<T>() where T : class, IPoolable => Peek<T>(typeof(T).ToString());

    public void Despawn(IPoolable? item)
    {
        if (item is { IsPooled: false } && pools.TryGetValue(item.PoolKey, out var pool)) pool.TakeBack(item);
    }

    public void Destroy()
    {
        Pooler.UnregisterPooler(this);
        pools.Clear();
    }

    protected override void OnCreate()
    {
        Pooler.RegisterPooler(this);
        foreach (var definition in PoolDefinitions) CreatePool(definition);
    }

    protected override void OnDispose() => Destroy();

    private static bool Refuse(string warning)
    {
        Logger.Warning(warning);
        return false;
    }

    private Pool? Find(string key)
    {
        if (!pools.TryGetValue(key, out var pool)) Logger.Warning($"Pooler does not contain {key}");
        return pool;
    }
}
