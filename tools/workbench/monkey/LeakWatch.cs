namespace Vandrelle.Workbench;

/// <summary>
/// Counts what the game holds each time a level stands ready, and compares each level's later visits with its earlier
/// ones: levels differ in size, but the same level set up again must not hold more. The first quarter of the visits is
/// left out, since pools fill as the game first needs each kind of thing, and a count must stay above all of the
/// earlier ones, not just wobble above one of them, to be called a leak.
/// </summary>
internal sealed class LeakWatch
{
    private const int FewestVisits = 4;

    /// <summary>What is counted, and by how much it may wobble: a tween just ending, a slice still settling.</summary>
    private static readonly (string Name, Func<long> Count, long Slack)[] Kinds =
    [
        ("nodes", () => Scene.NodeCount, 40),
        ("tweens", () => Tween.Count, 4),
        ("routines", () => Engine.Routines.Count, 4),
        ("bodies", () => Physics.BodyCount, 2),
        ("listeners", () => Census.Listeners, 10),
        ("meshes", () => Census.LiveResources().Meshes, 4),
        ("textures", () => Census.LiveResources().Textures, 4),
        ("unmanaged bytes", () => NativeHeap.LivePersistentBytes + NativeHeap.LiveJobBytes, 64 << 10),
    ];

    private readonly Dictionary<int, List<long[]>> visits = [];

    public void Sample(int levelId)
    {
        if (!visits.TryGetValue(levelId, out var samples)) visits[levelId] = samples = [];
        samples.Add([.. Kinds.Select(kind => kind.Count())]);
    }

    /// <summary>Each kind of thing that grew, with the first level it grew on and by how much.</summary>
    public List<string> Leaks()
    {
        var leaks = new List<string>();
        for (var kind = 0; kind < Kinds.Length; kind++)
        {
            foreach (var (level, samples) in visits.Where(level => level.Value.Count >= FewestVisits))
            {
                var counts = samples.Select(sample => sample[kind]).ToList();
                var (earlier, later) = (counts[(counts.Count / 4)..(counts.Count / 2)], counts[(3 * counts.Count / 4)..]);
                var growth = later.Min() - earlier.Max();
                if (growth <= Kinds[kind].Slack) continue;

                leaks.Add($"{Kinds[kind].Name} +{growth} on level {level}");
                break;
            }
        }

        return leaks;
    }
}
