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

    /// <summary>
    /// What is counted, and by how much it may wobble: a tween just ending, a slice still settling. The pictures of the
    /// game's files are kept once first shown, so a screen that play comes to late adds its own: they may grow by all the
    /// files there are, and only a picture loaded twice could take them further.
    /// </summary>
    private static readonly (string Name, Func<(int Listeners, int Meshes, int Textures, int Pictures), long> Count, long Slack)[] Kinds =
    [
        ("nodes", _ => Scene.NodeCount, 40),
        ("tweens", _ => Tween.Count, 4),
        ("routines", _ => Engine.Routines.Count, 4),
        ("bodies", _ => Physics.BodyCount, 2),
        ("listeners", census => census.Listeners, 10),
        ("meshes", census => census.Meshes, 4),
        ("textures", census => census.Textures, 4),
        ("pictures", census => census.Pictures, PictureFiles()),
        ("unmanaged bytes", _ => NativeHeap.LivePersistentBytes + NativeHeap.LiveJobBytes, 64 << 10),
    ];

    private readonly Dictionary<int, List<long[]>> visits = [];

    public void Sample(int levelId)
    {
        if (!visits.TryGetValue(levelId, out var samples)) visits[levelId] = samples = [];
        var census = Census.Count();
        samples.Add([.. Kinds.Select(kind => kind.Count(census))]);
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
                if (!isRising || growth <= Kinds[kind].Slack) continue;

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
