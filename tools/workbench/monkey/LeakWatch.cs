namespace Vandrelle.Workbench;

/// <summary>
/// Counts what the game holds each time a level stands ready, and compares the last counts of each level with those
/// halfway through the run: levels differ in size, but the same level set up again must not hold more. The early
/// visits are left out, since pools fill as the game first needs each kind of thing.
/// </summary>
internal sealed class LeakWatch
{
    private readonly Dictionary<int, List<Holdings>> visits = [];

    public void Sample(int levelId)
    {
        if (!visits.TryGetValue(levelId, out var samples)) visits[levelId] = samples = [];
        samples.Add(Holdings.Count());
    }

    /// <summary>Each kind of thing that grew, with the level and by how much.</summary>
    public List<string> Leaks() =>
    [
        .. visits.Where(level => level.Value.Count > 2)
            .SelectMany(level => level.Value[^1].GrowthOver(level.Value[level.Value.Count / 2]).Select(growth => $"{growth} on level {level.Key}"))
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
