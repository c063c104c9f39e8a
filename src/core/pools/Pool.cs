namespace Vandrelle.Utils;

/// <summary>
/// The instances of one template: the idle ones, which wait inactive under <paramref name="home"/>, and those
/// handed out.
/// </summary>
public sealed class Pool(PoolDefinition definition, SceneObject home)
{
    private readonly Queue<IPoolable> queue = [];
    private readonly HashSet<IPoolable> spawned = [];

    public string Key => definition.GetKey();
    public int IdleCount => queue.Count;
    public IEnumerable<IPoolable> Idle => queue;

    /// <summary>The most idle instances that it keeps: those it is filled with, or those it takes back.</summary>
    public int Bound => Math.Max(definition.InitialInstanceCount, definition.MaxInstanceCount);
    public IEnumerable<IPoolable> Spawned => spawned.Where(item => !item.SceneObject.IsDestroyed);

    internal void Fill()
    {
        if (definition.Template is null) return;
        while (queue.Count < definition.InitialInstanceCount && CreatePoolableObject() is { } item) queue.Enqueue(item);
    }

    /// <summary>
    /// The oldest idle instance, or else a new one. That one is queued where there is room, so that a look ahead at a pool
    /// builds its instance once and the next spawn takes it, rather than leaving one more idle node at each look.
    /// </summary>
    internal IPoolable? Peek()
    {
        while (queue.TryPeek(out var oldest))
        {
            if (!oldest.SceneObject.IsDestroyed) return oldest;
            queue.Dequeue();
        }

        var made = CreatePoolableObject();
        if (made is not null && queue.Count < definition.MaxInstanceCount) queue.Enqueue(made);
        return made;
    }

    internal T? Take<T>() where T : class, IPoolable
    {
        if ((T?)Peek() is not { } item) return null;
        queue.TryDequeue(out _);
        item.IsPooled = false;
        spawned.Add(item);
        return item;
    }

    /// <summary>
    /// An item that finds no room is marked as pooled too, so that a second hand-back cannot queue a dying node.
    /// </summary>
    internal void TakeBack(IPoolable item)
    {
        var node = item.SceneObject;
        spawned.Remove(item);
        item.IsPooled = true;
        node.Active = false;
        node.SetParent(home);
        if (queue.Count < definition.MaxInstanceCount && !node.IsDestroyed) queue.Enqueue(item);
        else node.Destroy();
    }

    internal void DestroyIdle()
    {
        while (queue.TryDequeue(out var item)) item.SceneObject.Destroy();
    }

    internal IPoolable? CreatePoolableObject()
    {
        // An instance that was destroyed along with its parent never comes back.
        spawned.RemoveWhere(static item => item.SceneObject.IsDestroyed);
        if (Build() is not { } node) return null;
        if (node.Get<IPoolable>() is not { } item)
        {
            Logger.Warning($"Object is not poolable object: {definition.Resource ?? Key}");
            return null;
        }

        (item.PoolKey, item.IsPooled, node.Name, node.Active) = (Key, true, Key, false);
        node.SetParent(home);
        return item;
    }

    private SceneObject? Build()
    {
        var template = definition.Template;
        if (template is null && !Templates.TryLoad(definition.Resource ?? "", out template))
        {
            Logger.Warning($"Cannot load poolable object from resources: {definition.Resource}");
            return null;
        }

        try
        {
            return template();
        }
        catch (Exception error)
        {
            Logger.Exception(error);
            Logger.Warning($"Cannot instantiate object from pool: {this}");
            return null;
        }
    }
}
