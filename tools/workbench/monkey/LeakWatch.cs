namespace Vandrelle.Workbench;

/// <summary>
/// Counts what the game holds each time a level stands ready, and compares the counts of each level with its own
/// second ones: levels differ in size, but the same level set up again must not hold more. The first visit is left
/// out, since pools and caches fill on first use, and so is a level seen only twice.
/// </summary>
internal sealed class LeakWatch
{
    private readonly Dictionary<int, Holdings> first = [];
    private readonly Dictionary<int, Holdings> last = [];
    private readonly Dictionary<int, int> visits = [];

    public int Samples { get; private set; }

    public void Sample(int levelId)
    {
        var now = Holdings.Count();
        visits[levelId] = visits.GetValueOrDefault(levelId) + 1;
        if (visits[levelId] == 2) first[levelId] = now;
        last[levelId] = now;
        Samples++;
    }

    /// <summary>Each kind of thing that grew, with the level and by how much.</summary>
    public List<string> Leaks() =>
    [
        .. last.Where(entry => visits[entry.Key] > 2)
            .SelectMany(entry => entry.Value.GrowthOver(first[entry.Key]).Select(growth => $"{growth} on level {entry.Key}"))
            .GroupBy(line => line.Split(' ')[0]).Select(kind => kind.First()),
    ];

    private readonly record struct Holdings(
        int Nodes, int Tweens, int Routines, int Bodies, int Listeners, int Meshes, int Textures, long UnmanagedBytes)
    {
        public static Holdings Count()
        {
            var (meshes, textures) = Census.LiveResources();
            return new(Scene.NodeCount, Tween.Count, Engine.Routines.Count, Physics.BodyCount, Census.Listeners, meshes, textures,
                NativeHeap.LivePersistentBytes + NativeHeap.LiveJobBytes);
        }

        /// <summary>Small wobbles are allowed: a tween that is just ending, a slice that is still settling.</summary>
        public IEnumerable<string> GrowthOver(Holdings before)
        {
            if (Nodes - before.Nodes > 40) yield return $"nodes +{Nodes - before.Nodes}";
            if (Tweens - before.Tweens > 4) yield return $"tweens +{Tweens - before.Tweens}";
            if (Routines - before.Routines > 4) yield return $"routines +{Routines - before.Routines}";
            if (Bodies - before.Bodies > 2) yield return $"bodies +{Bodies - before.Bodies}";
            if (Listeners - before.Listeners > 10) yield return $"listeners +{Listeners - before.Listeners}";
            if (Meshes - before.Meshes > 4) yield return $"meshes +{Meshes - before.Meshes}";
            if (Textures - before.Textures > 4) yield return $"textures +{Textures - before.Textures}";
            if (UnmanagedBytes - before.UnmanagedBytes > 64 << 10)
                yield return $"unmanaged +{(UnmanagedBytes - before.UnmanagedBytes) >> 10} KiB";
        }
    }
}
