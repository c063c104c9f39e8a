namespace Vandrelle.Engine;

/// <summary>The tree of nodes now alive, and the named scenes that can replace it.</summary>
public static class Scene
{
    private static readonly List<SceneObject> roots = [];
    private static readonly HashSet<SceneObject> survivors = [];
    private static readonly List<Component> scheduled = [];
    private static readonly Queue<IMortal> doomed = [];
    private static readonly Dictionary<string, Func<SceneObject>> builders = [];
    private static string? requested;

    public static IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The name of the scene that was loaded last.</summary>
    public static string? Name { get; private set; }

    public static int NodeCount { get; internal set; }

    /// <summary>Raised with the scene's name once its components have been created and enabled.</summary>
    public static Signal<string> Loaded { get; } = new();

    public static void Register(string name, Func<SceneObject> build) => builders[name] = build;

    /// <summary>At the start of the next frame, replaces everything but the surviving nodes with the named scene.</summary>
    public static void Load(string name) =>
        requested = builders.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene named {name}.");

    /// <summary>Brings a finished tree to life at the top of the scene.</summary>
    public static T Add<T>(T node) where T : SceneObject
    {
        node.SetParent(null);
        if (node.IsInScene) return node;
        roots.Add(node);
        node.EnterScene();
        return node;
    }

    /// <summary>Moves the node to the top of the scene and lets it survive scene loads.</summary>
    public static void Keep(SceneObject node)
    {
        survivors.Add(node);
        Add(node);
    }

    /// <summary>The first <typeparamref name="T"/> on an active node.</summary>
    public static T? Find<T>() where T : class =>
        roots.Where(root => root.Active).Select(root => root.GetBelow<T>()).FirstOrDefault(found => found is not null);

    /// <summary>The first active node of that name.</summary>
    public static SceneObject? Find(string name) =>
        roots.SelectMany(root => root.Tree()).FirstOrDefault(node => node.IsActiveInScene && node.Name == name);

    internal static void AddRoot(SceneObject node) => roots.Add(node);

    internal static void RemoveRoot(SceneObject node)
    {
        roots.Remove(node);
        survivors.Remove(node);
    }

    internal static void Schedule(Component component)
    {
        if (!component.IsScheduled) scheduled.Add(component);
        component.IsScheduled = true;
    }

    /// <summary>Calls the running components in the order in which they were enabled.</summary>
    internal static void Call(Component.Callback callback)
    {
        for (var i = 0; i < scheduled.Count; i++)
            if (scheduled[i].IsRunning) scheduled[i].Call(callback);
    }

    internal static void Tell(Action<Component> message)
    {
        foreach (var component in scheduled.ToArray())
            if (component.IsRunning) Logger.Guard(() => message(component));
    }

    internal static void DestroyLater(IMortal thing) => doomed.Enqueue(thing);

    internal static void LoadRequested()
    {
        if (requested is null) return;
        (Name, requested) = (requested, null);
        Logger.Guard(static () =>
        {
            foreach (var root in roots.Except(survivors).ToArray()) root.DestroyNow();
            Add(builders[Name!]());
            Loaded.Raise(Name!);
        });
    }

    internal static void EndFrame()
    {
        while (doomed.TryDequeue(out var thing))
        {
            (thing as SceneObject)?.DestroyNow();
            (thing as Component)?.DestroyNow();
        }
        scheduled.RemoveAll(static component => !(component.IsScheduled = component.IsRunning));
    }

    internal static void Clear()
    {
        // The survivors go first: they take the scene down in good order while it still stands.
        foreach (var survivor in roots.Where(survivors.Contains).ToArray()) survivor.DestroyNow();
        while (roots.Count > 0) roots[^1].DestroyNow();
        EndFrame();
        builders.Clear();
        Loaded.Clear();
        (Name, requested, NodeCount) = (null, null, 0);
    }
}
