using Vandrelle.Content.Objects;
using Vandrelle.Utils;

namespace Vandrelle.Workbench;

/// <summary>
/// Counts what the game holds each time a level stands ready, and compares each level's later visits with its earlier
/// ones: levels differ in size, but the same level set up again must not hold more. The first quarter of the visits is
/// left out, since pools fill as the game first needs each kind of thing. A leak is a count that rises from each later
/// quarter to the next, all of its values above all of the quarter's before, and not a single step up or a wobble.
/// </summary>
internal sealed class LeakWatch
{
    private const int FewestVisits = 8;

    /// <summary>What the census counts, and what of it the idle copies in the pools and the cached models hold.</summary>
    private sealed record Reading((int Listeners, int Meshes, int Textures, int Pictures) Census, Holdings Pooled, Holdings Cached);

    /// <summary>
    /// What is counted, and by how much it may wobble: a tween just ending, a slice still settling. The pictures of the
    /// game's files are kept once first shown, so a screen that play comes to late adds its own: they may grow by all the
    /// files there are, and only a picture loaded twice could take them further. The idle copies in the pools and the
    /// cached models are counted apart in the same way: each pool keeps a fixed number of copies, and the cache a fixed
    /// number of models, so they may grow by as much as full pools and a full cache hold, measured on the largest copy
    /// of each pool and the largest model seen.
    /// </summary>
    private static readonly (string Name, Func<Reading, long> Count, Func<LeakWatch, long> Slack)[] Kinds =
    [
        ("nodes", reading => Scene.NodeCount - reading.Pooled.Nodes, _ => 40),
        ("tweens", _ => Tween.Count, _ => 4),
        ("routines", _ => Engine.Routines.Count, _ => 4),
        ("bodies", _ => Physics.BodyCount, _ => 2),
        ("listeners", reading => reading.Census.Listeners - reading.Pooled.Listeners - reading.Cached.Listeners, _ => 10),
        ("meshes", reading => reading.Census.Meshes - reading.Pooled.Meshes - reading.Cached.Meshes, _ => 4),
        ("textures", reading => reading.Census.Textures - reading.Pooled.Textures - reading.Cached.Textures, _ => 4),
        ("pictures", reading => reading.Census.Pictures, _ => PictureFiles()),
        ("pooled nodes", reading => reading.Pooled.Nodes, watch => watch.PoolBound[0]),
        ("pooled listeners", reading => reading.Pooled.Listeners, watch => watch.PoolBound[1]),
        ("pooled meshes", reading => reading.Pooled.Meshes, watch => watch.PoolBound[2]),
        ("pooled textures", reading => reading.Pooled.Textures, watch => watch.PoolBound[3]),
        ("cached listeners", reading => reading.Cached.Listeners, watch => watch.CacheBound[1]),
        ("cached meshes", reading => reading.Cached.Meshes, watch => watch.CacheBound[2]),
        ("cached textures", reading => reading.Cached.Textures, watch => watch.CacheBound[3]),
        ("unmanaged bytes", _ => NativeHeap.LivePersistentBytes + NativeHeap.LiveJobBytes, _ => 64 << 10),
    ];

    private readonly Dictionary<int, List<long[]>> visits = [];

    /// <summary>For each pool, the copies it keeps at most and the most that one of its copies was seen to hold.</summary>
    private readonly Dictionary<string, (int Bound, long[] Largest)> pools = [];

    private readonly long[] largestModel = new long[4];

    /// <summary>Nodes, listeners, meshes and textures that full pools hold at most.</summary>
    public long[] PoolBound => [.. Enumerable.Range(0, 4).Select(kind => pools.Values.Sum(pool => pool.Bound * pool.Largest[kind]))];

    /// <summary>What full pools and a full cache hold at most, as measured, by kind: the slack of their counts.</summary>
    public object Kept() => new
    {
        pools = new { nodes = PoolBound[0], listeners = PoolBound[1], meshes = PoolBound[2], textures = PoolBound[3] },
        models = new { listeners = CacheBound[1], meshes = CacheBound[2], textures = CacheBound[3] },
    };

    /// <summary>The same for a full cache of models.</summary>
    public long[] CacheBound => [.. largestModel.Select(count => count * ModelCache.Capacity)];

    public void Sample(int levelId)
    {
        if (!visits.TryGetValue(levelId, out var samples)) visits[levelId] = samples = [];
        var census = Census.Count();
        var (live, pooled) = Holdings.OfIdleCopies();
        var reading = new Reading(census, pooled, Holdings.OfModelCache(live, pooled));
        samples.Add([.. Kinds.Select(kind => kind.Count(reading))]);
        Measure(live);
    }

    private void Measure(Holdings live)
    {
        foreach (var pool in Pooler.Parts.SelectMany(part => part.Pools))
        {
            if (!pools.TryGetValue(pool.Key, out var known)) pools[pool.Key] = known = (pool.Bound, new long[4]);
            foreach (var copy in pool.Idle) Widen(known.Largest, live.OfCopy(copy).Counts);
        }

        foreach (var model in ModelCache.Models) Widen(largestModel, live.OfModel(model).Counts);
    }

    private static void Widen(long[] largest, long[] counts)
    {
        for (var kind = 0; kind < largest.Length; kind++) largest[kind] = Math.Max(largest[kind], counts[kind]);
    }

    /// <summary>The levels visited often enough to be compared with themselves: with none, nothing was watched.</summary>
    public int LevelsCompared => visits.Values.Count(samples => samples.Count >= FewestVisits);

    /// <summary>Each kind of thing that grew, with the first level it grew on and by how much.</summary>
    public List<string> Leaks()
    {
        var leaks = new List<string>();
        for (var kind = 0; kind < Kinds.Length; kind++)
        {
            foreach (var (level, samples) in visits.Where(level => level.Value.Count >= FewestVisits))
            {
                var counts = samples.Select(sample => sample[kind]).ToList();
                var (early, middle, late) = (Window(counts, 1), Window(counts, 2), Window(counts, 3));
                var isRising = middle.Min() > early.Max() && late.Min() > middle.Max();
                var growth = late.Min() - early.Max();
                if (!isRising || growth <= Kinds[kind].Slack(this)) continue;

                leaks.Add($"{Kinds[kind].Name} +{growth} on level {level}");
                break;
            }
        }

        return leaks;
    }

    /// <summary>The pictures that the game's files make, one for each name whatever its kind of file.</summary>
    private static long PictureFiles() =>
        Directory.EnumerateFiles(Path.Combine(Assets.Locate(), "pictures"), "*", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(file, null)).Distinct().Count();

    private static List<long> Window(List<long> counts, int quarter) => counts[(quarter * counts.Count / 4)..((quarter + 1) * counts.Count / 4)];
}
