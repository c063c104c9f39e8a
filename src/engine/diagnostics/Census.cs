namespace Vandrelle.Engine;

/// <summary>
/// Counts what a long run could leave behind: the listeners, meshes and pictures still reachable. The tools read it to
/// tell a leak from a level that is merely bigger than the one before. A list that dies with its owner takes its
/// listeners along, so only what survives a full collection is counted. The pictures of the game's files are counted
/// apart from the other textures: <see cref="Pictures"/> keeps each one for good once it is first asked for, so their
/// number grows as play first comes to a screen, but never past the number of files.
/// </summary>
public static class Census
{
    private static readonly Lock guard = new();
    private static readonly List<WeakReference<object>> tracked = [];
    private static int compactAt = 1024;

    /// <summary>Anything that holds a number of listeners.</summary>
    public interface ICounted
    {
        int Count { get; }
    }

    /// <summary>
    /// After a full collection: the listeners on every reachable list, the meshes and textures neither destroyed nor
    /// collected, and of those textures apart, the pictures loaded from the game's files.
    /// </summary>
    public static (int Listeners, int Meshes, int Textures, int Pictures) Count()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var library = Pictures.Loaded;
        var (listeners, meshes, textures, pictures) = (0, 0, 0, 0);
        lock (guard)
        {
            foreach (var handle in tracked)
            {
                if (!handle.TryGetTarget(out var target)) continue;

                if (target is ICounted list) listeners += list.Count;
                else if (target is Mesh { IsDestroyed: false }) meshes++;
                else if (target is Texture { IsDestroyed: false } texture && library.Contains(texture)) pictures++;
                else if (target is Texture { IsDestroyed: false }) textures++;
            }
        }

        return (listeners, meshes, textures, pictures);
    }

    internal static void Register(object target)
    {
        lock (guard)
        {
            tracked.Add(new(target));
            if (tracked.Count < compactAt) return;

            tracked.RemoveAll(handle => !handle.TryGetTarget(out _));
            compactAt = Math.Max(1024, tracked.Count * 2);
        }
    }
}
