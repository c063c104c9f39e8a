namespace Vandrelle.Engine;

/// <summary>
/// Counts what a long run could leave behind: listeners, and the meshes and pictures still reachable. The tools read
/// it to tell a leak from a level that is merely bigger than the one before.
/// </summary>
public static class Census
{
    private static readonly Lock guard = new();
    private static readonly List<WeakReference<GpuResource>> resources = [];
    private static int listeners;
    private static int compactAt = 1024;

    /// <summary>Listeners on every listener list of the process.</summary>
    public static int Listeners => Volatile.Read(ref listeners);

    /// <summary>The meshes and textures that are neither destroyed nor collected, after a full collection.</summary>
    public static (int Meshes, int Textures) LiveResources()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var (meshes, textures) = (0, 0);
        lock (guard)
        {
            foreach (var handle in resources)
            {
                if (!handle.TryGetTarget(out var resource) || resource.IsDestroyed) continue;
                if (resource is Mesh) meshes++;
                else if (resource is Texture) textures++;
            }
        }

        return (meshes, textures);
    }

    internal static void CountListeners(int change) => Interlocked.Add(ref listeners, change);

    internal static void Register(GpuResource resource)
    {
        lock (guard)
        {
            resources.Add(new(resource));
            if (resources.Count < compactAt) return;

            resources.RemoveAll(handle => !handle.TryGetTarget(out _));
            compactAt = Math.Max(1024, resources.Count * 2);
        }
    }
}
