using System.Diagnostics.CodeAnalysis;

namespace Vandrelle.Utils;

/// <summary>Routes spawns and hand-backs to the first registered <see cref="PoolerPart"/> that has the key.</summary>
public static partial class Pooler
{
    private static readonly List<PoolerPart> parts = [];
    private static bool everRegistered;

    static Pooler() => App.OnShutdown(() =>
    {
        parts.Clear();
        everRegistered = false;
    });

    public static IReadOnlyList<PoolerPart> Parts => parts;

    public static void RegisterPooler(PoolerPart part)
    {
        if (parts.Contains(part)) Logger.Warning("#Pooler# Cannot register pooler to poolermanager. It is already registered");
        parts.Add(part);
        everRegistered = true;
    }

    public static void UnregisterPooler(PoolerPart part) => parts.Remove(part);

    public static PoolerPart? GetPooler(string id) => parts.FirstOrDefault(part => part.Id == id);

    public static bool Contains([NotNullWhen(true)] string? key) => Owner(key) is not null;

    public static bool Contains<T>() where T : IPoolable => Contains(typeof(T).Name);

    /// <summary>
    /// An active item at its parent's origin; nothing for an empty key and, with a warning, for an unknown one.
    /// </summary>
    public static T? Spawn<T>(string? key, SceneObject? parent = null, PoolTracker? tracker = null) where T : class, IPoolable
    {
        if (string.IsNullOrEmpty(key) || !everRegistered) return null;
        if (Owner(key) is { } part) return part.Spawn<T>(key, parent, tracker);
        Logger.Warning($"#Pooler# Pooler does not contain {key}");
        return null;
    }

    /// <summary>Spawns from the pool that is named after the class.</summary>
    public static T? Spawn<T>(SceneObject? parent = null, PoolTracker? tracker = null) where T : class, IPoolable =>
        Spawn<T>(typeof(T).Name, parent, tracker);

    /// <summary>Whether an instance of the pool that is named after the class is handed out and not yet back.</summary>
    public static bool IsOut<T>() where T : IPoolable => Owner(typeof(T).Name)?.IsOut(typeof(T).Name) == true;

    public static T? Peek<T>(string key) where T : class, IPoolable => Owner(key)?.Peek<T>(key);

    public static T? Peek<T>() where T : class, IPoolable => Peek<T>(typeof(T).Name);

    /// <summary>
    /// Called by an item's <c>Destroy</c>. An item whose pool is gone, or that never had one, stays where it is.
    /// </summary>
    public static void Despawn(IPoolable? item)
    {
        if (item is null or { IsPooled: true }) Logger.Warning($"#Pooler# Item already despawned {item}");
        else Owner(item.PoolKey)?.Despawn(item);
    }

    private static PoolerPart? Owner(string? key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        foreach (var part in parts)
            if (part.HasPoolKey(key)) return part;
        return null;
    }
}
