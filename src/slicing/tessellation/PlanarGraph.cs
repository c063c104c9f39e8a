using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vandrelle.Slicing.Tessellation;

/// <summary>Contours made ready for a sweep: no point or segment twice, and both sorted from the bottom up.</summary>
internal sealed class PlanarGraph
{
    private readonly List<long> keys = [];
    private readonly List<int> order = [];
    private readonly List<int> nodeOfPoint = [];
    private readonly List<int> renumbered = [];

    /// <summary>Each distinct position, with the number of a point that lies there.</summary>
    public List<(GridPoint Position, int Point)> Nodes { get; } = [];

    /// <summary>Pairs of indices into <see cref="Nodes"/>.</summary>
    public List<(int Low, int High)> Links { get; } = [];

    public void Build(ReadOnlySpan<GridPoint> points, ReadOnlySpan<(int From, int To)> segments)
    {
        SortPoints(points);
        MergePoints(points);
        SortSegments(segments);
        CancelDoubledSegments();
        DropLoneNodes();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortPoints(ReadOnlySpan<GridPoint> points)
    {
        keys.Clear();
        order.Clear();
        for (int i = 0; i < points.Length; i++)
        {
            keys.Add(points[i].SweepKey);
            order.Add(i);
        }
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(order));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MergePoints(ReadOnlySpan<GridPoint> points)
    {
        Nodes.Clear();
        CollectionsMarshal.SetCount(nodeOfPoint, points.Length);
        foreach (int point in order)
        {
            if (Nodes.Count == 0 || Nodes[^1].Position != points[point]) Nodes.Add((points[point], point));
            nodeOfPoint[point] = Nodes.Count - 1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortSegments(ReadOnlySpan<(int From, int To)> segments)
    {
        keys.Clear();
        foreach (var (from, to) in segments)
        {
            int a = nodeOfPoint[from], b = nodeOfPoint[to];
            if (a != b) keys.Add(((long)Math.Min(a, b) << 32) + Math.Max(a, b));
        }
        keys.Sort();
    }

    /// <summary>By the even-odd rule, a segment drawn twice divides nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CancelDoubledSegments()
    {
        Links.Clear();
        foreach (long key in keys)
        {
            var link = ((int)(key >> 32), (int)key);
            if (Links.Count > 0 && Links[^1] == link) Links.RemoveAt(Links.Count - 1);
            else Links.Add(link);
        }
    }

    /// <summary>
    /// A node that no link reaches borders nothing, yet it would stand in the sweep's way where it lies on a link: an outline
    /// whose points all fell together, or whose sides all cancelled, is left out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DropLoneNodes()
    {
        CollectionsMarshal.SetCount(renumbered, Nodes.Count);
        var numbers = CollectionsMarshal.AsSpan(renumbered);
        numbers.Fill(-1);
        foreach (var (low, high) in Links)
            numbers[low] = numbers[high] = 0;
        if (!numbers.Contains(-1)) return;

        int kept = 0;
        for (int node = 0; node < Nodes.Count; node++)
        {
            if (numbers[node] < 0) continue;
            numbers[node] = kept;
            Nodes[kept++] = Nodes[node];
        }
        Nodes.RemoveRange(kept, Nodes.Count - kept);

        // Numbers keep their order, so the links stay sorted.
        var links = CollectionsMarshal.AsSpan(Links);
        for (int i = 0; i < links.Length; i++)
            links[i] = (numbers[links[i].Low], numbers[links[i].High]);
    }
}
