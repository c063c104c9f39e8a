using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vandrelle.Slicing;

/// <summary>Chains loose cut edges into outlines. It keeps its buffers from one call to the next.</summary>
internal sealed class EdgeChainer
{
    private const int ShortestLoop = 3;

    // Ends are sorted along a direction that no modelled edge is likely to be square to. Its components add up to 1,
    // so two ends are never further apart along it than their gap.
    private static readonly Vector3 SortDirection = new(0.2113f, 0.3371f, 0.4516f);

    private readonly List<double> endKeys = [];
    private readonly List<End> ends = [];
    private readonly List<bool> used = [];

    /// <summary>The indices of the edges of all loops, one loop after another.</summary>
    public List<int> Order { get; } = [];

    /// <summary>The stretch of <see cref="Order"/> that each loop takes. A chain that stays open counts as a loop.</summary>
    public List<(int Start, int Length)> Loops { get; } = [];

    /// <summary>Finds the loops, flipping edges in place so that each ends where the next begins.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Chain(Span<Edge> edges)
    {
        Reset(edges);

        // However many outlines a cut makes, all are chained: an opening left without its cap would show the object's
        // hollow inside.
        for (int first = edges.Length - 1; first >= 0; first--)
        {
            if (used[first]) continue;

            int start = Order.Count;
            Follow(edges, first);
            if (Order.Count - start >= ShortestLoop) Loops.Add((start, Order.Count - start));
            else CollectionsMarshal.SetCount(Order, start);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Reset(ReadOnlySpan<Edge> edges)
    {
        Order.Clear();
        Loops.Clear();
        used.Clear();
        ends.Clear();
        endKeys.Clear();
        for (int i = 0; i < edges.Length; i++)
        {
            used.Add(false);
            AddEnd(new End(edges[i].vA.pos, i, IsB: false));
            AddEnd(new End(edges[i].vB.pos, i, IsB: true));
        }
        CollectionsMarshal.AsSpan(endKeys).Sort(CollectionsMarshal.AsSpan(ends));
    }

    private void AddEnd(End end)
    {
        if (!Vector3.AllWhereAllBitsSet(Vector3.IsFinite(end.Position))) return;

        ends.Add(end);
        endKeys.Add(SlicePlane.Dot(end.Position, SortDirection));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Follow(Span<Edge> edges, int current)
    {
        var origin = edges[current].vA.pos;
        while (true)
        {
            Order.Add(current);
            used[current] = true;

            var tip = edges[current].vB.pos;
            var next = NearestFreeEnd(tip, out float gap);
            if (next is not { } end || Vertex.Gap(tip, origin) <= gap) return;

            current = end.Edge;
            if (end.IsB) edges[current].Flip();
        }
    }

    /// <summary>The nearest and not just any end within the tolerance, or a tiny edge would be stepped over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private End? NearestFreeEnd(Vector3 tip, out float gap)
    {
        double key = SlicePlane.Dot(tip, SortDirection);
        int found = endKeys.BinarySearch(key);
        int middle = found < 0 ? ~found : found;

        End? nearest = null;
        gap = SlicePlane.Tolerance;
        for (int i = middle; i < ends.Count && endKeys[i] - key <= gap; i++)
            Consider(ends[i], tip, ref nearest, ref gap);
        for (int i = middle - 1; i >= 0 && key - endKeys[i] <= gap; i--)
            Consider(ends[i], tip, ref nearest, ref gap);
        return nearest;
    }

    private void Consider(End end, Vector3 tip, ref End? nearest, ref float nearestGap)
    {
        if (used[end.Edge]) return;

        float gap = Vertex.Gap(end.Position, tip);
        if (gap < nearestGap || (gap == nearestGap && end.Rank < nearest?.Rank)) (nearest, nearestGap) = (end, gap);
    }

    private readonly record struct End(Vector3 Position, int Edge, bool IsB)
    {
        /// <summary>Of two equally near ends, the one of lower rank is taken.</summary>
        public int Rank => Edge * 2 + (IsB ? 1 : 0);
    }
}
