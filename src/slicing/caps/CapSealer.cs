using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vandrelle.Slicing;

/// <summary>
/// Makes a cap meet its outline side for side. The tessellator takes points closer together than it resolves for one point,
/// and sees nothing of a fold in the outline that narrow, so its triangles can miss sides of the outline and leave the skin
/// open there. Faces of no area close those gaps.
/// </summary>
internal sealed class CapSealer
{
    // A gap is as narrow as the points that fell together or the fold. Anything broader is no gap of that kind, and filling
    // it would lay faces over the cap.
    private const double WidestGap = 4 * SlicePlane.Tolerance;

    // Gaps of that kind close within a few points; clipping a longer one would take as long as the square of its length.
    private const int LongestGap = 256;

    /// <summary>How often each side is run along from its lower-numbered end, less how often back.</summary>
    private readonly Dictionary<(int Low, int High), int> sides = [];
    private readonly List<(int From, int To, bool Forward)> unmatched = [];
    private readonly Dictionary<(Vector3, Vector3), int> unmatchedAt = [];
    private readonly List<bool> pairedOff = [];
    private readonly Dictionary<int, List<int>> gaps = [];
    private readonly List<int> cycle = [];
    private readonly List<(int From, int To)> lobe = [];
    private readonly Dictionary<Vector3, int> firstAt = [];
    private readonly List<int> place = [];
    private readonly Dictionary<Vector3, int> lobeStarts = [];

    /// <summary>Triangles that close the gaps, as point numbers, each turned the same way as the cap's.</summary>
    public List<(int A, int B, int C)> Patches { get; } = [];

    /// <summary>Finds what the cap's triangles lack of the loops, which are runs of consecutive points.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Seal(List<(int A, int B, int C)> cap, List<(int Start, int Length)> loops, List<Vertex> points)
    {
        Patches.Clear();
        sides.Clear();
        NumberPlaces(points);
        foreach (var (a, b, c) in cap)
        {
            Count(place[a], place[b], 1);
            Count(place[b], place[c], 1);
            Count(place[c], place[a], 1);
        }

        int start = 0;
        unmatched.Clear();
        foreach (var (_, length) in loops)
        {
            Match(start, length, points);
            start += length;
        }
        CountUnmatched(points);
        if (FindGaps()) Patch(points);
    }

    /// <summary>Gives all points in one place the number of the first of them, for the skin meets the cap by places.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void NumberPlaces(List<Vertex> points)
    {
        firstAt.Clear();
        place.Clear();
        for (int i = 0; i < points.Count; i++)
        {
            ref int first = ref CollectionsMarshal.GetValueRefOrAddDefault(firstAt, points[i].pos, out bool known);
            if (!known) first = i;
            place.Add(first);
        }
    }

    /// <summary>
    /// Splits a loop where it comes back to a place it passed, as where two outlines touch. The cap runs along the two lobes
    /// of such a figure eight in opposite directions.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Match(int start, int length, List<Vertex> points)
    {
        lobe.Clear();
        lobeStarts.Clear();
        for (int k = 0; k < length; k++)
        {
            int from = place[start + k], to = place[start + (k + 1) % length];
            Vector3 here = points[from].pos, next = points[to].pos;
            lobeStarts.TryAdd(here, lobe.Count);
            lobe.Add((from, to));
            if (next == here || !lobeStarts.TryGetValue(next, out int first)) continue;

            MatchLobe(first, points);
            for (int i = first; i < lobe.Count; i++)
                lobeStarts.Remove(points[lobe[i].From].pos);
            lobe.RemoveRange(first, lobe.Count - first);
        }
        MatchLobe(0, points);
    }

    /// <summary>
    /// Takes away the sides of a lobe that the cap has, in the direction that the cap runs along most of its length. A fold
    /// can run the other way, but only along a side as short as the fold is narrow.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MatchLobe(int first, List<Vertex> points)
    {
        double votes = 0;
        for (int i = first; i < lobe.Count; i++)
        {
            var (from, to) = lobe[i];
            votes += Math.Sign(Net(from, to)) * (double)Vector3.Distance(points[from].pos, points[to].pos);
        }

        // Where outlines touch at a corner they may be chained either way round it, so a lobe can run against the cap
        // along whole sides. A side longer than a fold is narrow is taken as the cap runs it, and the gaps beside it so too.
        bool forward = votes >= 0, here = forward;
        for (int i = first; i < lobe.Count; i++)
        {
            var (from, to) = lobe[i];
            if (from == to) continue;
            int runs = Math.Sign(Net(from, to));
            if (runs != 0 && (runs > 0 == forward || Vector3.Distance(points[from].pos, points[to].pos) > WidestGap))
            {
                here = runs > 0;
                Count(from, to, -runs);
            }
            else unmatched.Add((from, to, here));
        }
    }

    /// <summary>
    /// A side that the outline has twice, as where a face lies in the cutting plane, is closed by the skin alone, and is no
    /// part of the cap. What is left of the sides that the cap lacks is a gap.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CountUnmatched(List<Vertex> points)
    {
        if (unmatched.Count == 0) return;

        unmatchedAt.Clear();
        pairedOff.Clear();
        for (int i = 0; i < unmatched.Count; i++)
        {
            var (from, to, _) = unmatched[i];
            Vector3 a = points[from].pos, b = points[to].pos;
            var where = Compare(a, b) < 0 ? (a, b) : (b, a);
            pairedOff.Add(unmatchedAt.Remove(where, out int twin));
            if (pairedOff[i]) pairedOff[twin] = true;
            else unmatchedAt[where] = i;
        }

        for (int i = 0; i < unmatched.Count; i++)
        {
            var (from, to, forward) = unmatched[i];
            if (!pairedOff[i]) Count(from, to, forward ? -1 : 1);
        }
    }

    /// <summary>Gathers the gaps, each side turned so that patches along them run the same way as the cap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool FindGaps()
    {
        foreach (var list in gaps.Values)
            list.Clear();

        bool any = false;
        foreach (var (key, net) in sides)
        {
            if (net == 0) continue;

            var (from, to) = net > 0 ? (key.High, key.Low) : (key.Low, key.High);
            for (int n = Math.Abs(net); n > 0; n--)
                Outgoing(from).Add(to);
            any = true;
        }
        return any;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Patch(List<Vertex> points)
    {
        foreach (var (first, ends) in gaps)
        {
            while (ends.Count > 0)
            {
                if (TryWalk(first) && ClipEars(points)) continue;

                Patches.Clear();
                return;
            }
        }
    }

    /// <summary>
    /// Cuts the thinnest corner off the gap again and again. A gap can run out along a side and back, where a fan from one
    /// point would lay broad faces over each other.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool ClipEars(List<Vertex> points)
    {
        if (cycle.Count > LongestGap) return false;

        while (cycle.Count > 3)
        {
            int thinnest = 0;
            double least = double.MaxValue;
            for (int i = 0; i < cycle.Count; i++)
            {
                double ear = Width(points, Before(i), cycle[i], After(i));
                if (ear < least) (thinnest, least) = (i, ear);
            }
            if (!TryPatch(points, Before(thinnest), cycle[thinnest], After(thinnest))) return false;
            cycle.RemoveAt(thinnest);
        }
        return cycle.Count < 3 || TryPatch(points, cycle[0], cycle[1], cycle[2]);
    }

    private int Before(int i) => cycle[(i + cycle.Count - 1) % cycle.Count];

    private int After(int i) => cycle[(i + 1) % cycle.Count];

    private bool TryPatch(List<Vertex> points, int a, int b, int c)
    {
        if (Width(points, a, b, c) > WidestGap) return false;

        // Between two points in one place, a patch adds nothing that a check of the mesh could see.
        Vector3 pa = points[a].pos, pb = points[b].pos, pc = points[c].pos;
        if (pa != pb && pb != pc && pc != pa) Patches.Add((a, b, c));
        return true;
    }

    /// <summary>Follows gap sides from a point back to it. False if they do not lead back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool TryWalk(int first)
    {
        cycle.Clear();
        for (int point = first; cycle.Count == 0 || point != first; point = TakeOutgoing(point))
        {
            if (!gaps.TryGetValue(point, out var ends) || ends.Count == 0) return false;
            cycle.Add(point);
        }
        return true;
    }

    private int TakeOutgoing(int point)
    {
        var ends = gaps[point];
        int end = ends[^1];
        ends.RemoveAt(ends.Count - 1);
        return end;
    }

    private List<int> Outgoing(int point)
    {
        if (!gaps.TryGetValue(point, out var ends)) gaps[point] = ends = [];
        return ends;
    }

    private int Net(int from, int to) => from == to ? 0 : sides.GetValueOrDefault(Key(from, to)) * (from < to ? 1 : -1);

    private void Count(int from, int to, int times)
    {
        if (from == to) return;

        ref int net = ref CollectionsMarshal.GetValueRefOrAddDefault(sides, Key(from, to), out _);
        net += from < to ? times : -times;
    }

    private static (int Low, int High) Key(int a, int b) => (Math.Min(a, b), Math.Max(a, b));

    /// <summary>The height of a triangle over its longest side.</summary>
    private static double Width(List<Vertex> points, int a, int b, int c)
    {
        Vector3 pa = points[a].pos, pb = points[b].pos, pc = points[c].pos;
        float longest = MathF.Max(Vector3.Distance(pa, pb), MathF.Max(Vector3.Distance(pb, pc), Vector3.Distance(pc, pa)));
        return longest == 0 ? 0 : Vector3.Cross(pb - pa, pc - pa).Length() / longest;
    }

    private static int Compare(Vector3 a, Vector3 b) =>
        a.X != b.X ? a.X.CompareTo(b.X) : a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.Z.CompareTo(b.Z);
}
