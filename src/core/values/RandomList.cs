namespace Vandrelle.Core;

/// <summary>
/// Reads a list over and over, shuffled anew for each pass (a page). The order depends only on the page's number and length,
/// so players at the same level number play the same level: the generator must never change.
/// </summary>
public sealed class RandomList<T>(IReadOnlyList<T> list)
{
    private readonly List<Index> indexes = [];
    private IReadOnlyList<T>? list = list;
    private (int Page, int Length, int Group) built = (-1, -1, -1);

    /// <summary>Runs of <paramref name="group"/> neighbours stay together; a rest that fills no run is never given.</summary>
    public T GetElement(int order, int group)
    {
        ObjectDisposedException.ThrowIf(list is null, this);
        var length = list.Count / group * group;
        // The group is part of what the index was built for: the game always reads in groups of one, so this changes no
        // level order, while a caller that changed the group would otherwise get the blocks of the old one.
        var wanted = (Page: order / length, length, group);
        if (built != wanted)
        {
            built = wanted;
            BuildIndex((ulong)(length * group), (ulong)wanted.Page, group);
        }

        var position = indexes[order % length].Idx;
        Logger.Info($"\t{order}\t{position}");
        return list[position];
    }

    public void Destroy() => list = null;

    /// <summary>Gives each run a key from xorshift128+, seeded with (x, y), and sorts by it.</summary>
    private void BuildIndex(ulong x, ulong y, int group)
    {
        indexes.Clear();
        for (var start = 0; start < built.Length; start += group)
        {
            var t = x ^ (x << 23);
            (x, y) = (y, t ^ y ^ (t >> 17) ^ (y >> 26));
            for (var i = 0; i < group; i++) indexes.Add(new Index(start + i, Rand: (int)(x + y)));
        }

        indexes.Sort();
    }

    private readonly record struct Index(int Idx, int Rand) : IComparable<Index>
    {
        public int CompareTo(Index other) => (Rand, Idx).CompareTo((other.Rand, other.Idx));
    }
}
