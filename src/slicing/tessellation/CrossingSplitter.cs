using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vandrelle.Slicing.Tessellation;

/// <summary>
/// Splits segments where they cross, touch or overlap, so that they meet only at their ends. A crossing is rounded to the
/// nearest grid point, which can make a new, tiny crossing nearby: the tessellator then splits again. Cut outlines cross in
/// a handful of places, where a skin folds through another, so pairs are found by a sweep along x rather than by an index.
/// </summary>
internal sealed class CrossingSplitter
{
    private readonly List<int> order = [];
    private readonly List<(int Segment, GridPoint At)> nodes = [];
    private readonly List<(long Along, int Point)> stops = [];
    private readonly List<(int From, int To)> pieces = [];
    private readonly Dictionary<GridPoint, int> numbers = [];

    /// <inheritdoc cref="Noder.SplitAtCrossings"/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Split(List<GridPoint> points, List<(int From, int To)> segments, List<Crossing> crossings)
    {
        nodes.Clear();
        FindNodes(points, segments);
        if (nodes.Count == 0) return;

        NumberPoints(points);
        nodes.Sort((a, b) => a.Segment.CompareTo(b.Segment));
        pieces.Clear();
        int next = 0;
        for (int segment = 0; segment < segments.Count; segment++)
        {
            int first = next;
            while (next < nodes.Count && nodes[next].Segment == segment) next++;
            if (next == first) pieces.Add(segments[segment]);
            else Cut(points, segments[segment], CollectionsMarshal.AsSpan(nodes)[first..next], crossings);
        }
        segments.Clear();
        segments.AddRange(pieces);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindNodes(List<GridPoint> points, List<(int From, int To)> segments)
    {
        order.Clear();
        for (int i = 0; i < segments.Count; i++)
            order.Add(i);
        order.Sort((a, b) => Left(points, segments[a]).CompareTo(Left(points, segments[b])));

        for (int i = 0; i < order.Count; i++)
        {
            var (a, b) = Ends(points, segments[order[i]]);
            int right = Math.Max(a.X, b.X);
            for (int j = i + 1; j < order.Count; j++)
            {
                var (c, d) = Ends(points, segments[order[j]]);
                if (Math.Min(c.X, d.X) > right) break;
                if (Math.Max(c.Y, d.Y) < Math.Min(a.Y, b.Y) || Math.Min(c.Y, d.Y) > Math.Max(a.Y, b.Y)) continue;

                Meet(order[i], a, b, order[j], c, d);
            }
        }
    }

    /// <summary>Notes where segment s (a to b) and segment t (c to d) meet, other than at an end that both share.</summary>
    private void Meet(int s, GridPoint a, GridPoint b, int t, GridPoint c, GridPoint d)
    {
        if (a == b || c == d) return;

        long c1 = GridPoint.Turn(a, b, c), d1 = GridPoint.Turn(a, b, d);
        long a2 = GridPoint.Turn(c, d, a), b2 = GridPoint.Turn(c, d, b);
        if (Math.Sign(c1) * Math.Sign(d1) < 0 && Math.Sign(a2) * Math.Sign(b2) < 0)
        {
            var at = Crossing(a, b, a2, b2);
            nodes.Add((s, at));
            nodes.Add((t, at));
            return;
        }

        // An end lying on the other segment, which covers touching and overlapping alike.
        if (c1 == 0 && Within(a, b, c)) nodes.Add((s, c));
        if (d1 == 0 && Within(a, b, d)) nodes.Add((s, d));
        if (a2 == 0 && Within(c, d, a)) nodes.Add((t, a));
        if (b2 == 0 && Within(c, d, b)) nodes.Add((t, b));
    }

    /// <summary>The grid point nearest to where a to b crosses a line that a and b lie at turns ta and tb from.</summary>
    private static GridPoint Crossing(GridPoint a, GridPoint b, long ta, long tb)
    {
        double share = (double)ta / ((double)ta - tb);
        return new((int)Math.Round(a.X + share * ((long)b.X - a.X)), (int)Math.Round(a.Y + share * ((long)b.Y - a.Y)));
    }

    /// <summary>Whether a point on the line through a and b lies strictly between them.</summary>
    private static bool Within(GridPoint a, GridPoint b, GridPoint p) =>
        p != a && p != b && Along(a, b, p) > 0 && Along(b, a, p) > 0;

    /// <summary>How far p lies from a towards b, scaled by the segment's length.</summary>
    private static long Along(GridPoint a, GridPoint b, GridPoint p) =>
        (long)(p.X - a.X) * (b.X - a.X) + (long)(p.Y - a.Y) * (b.Y - a.Y);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void NumberPoints(List<GridPoint> points)
    {
        numbers.Clear();
        for (int i = 0; i < points.Count; i++)
            numbers.TryAdd(points[i], i);
    }

    /// <summary>Replaces a segment by the pieces between its nodes, numbering the places that no point had yet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cut(
        List<GridPoint> points, (int From, int To) segment, ReadOnlySpan<(int Segment, GridPoint At)> at, List<Crossing> crossings)
    {
        var (a, b) = Ends(points, segment);
        long length = Along(a, b, b);
        stops.Clear();
        stops.Add((0, segment.From));
        stops.Add((length, segment.To));
        foreach (var (_, place) in at)
        {
            if (!numbers.TryGetValue(place, out int point))
            {
                numbers.Add(place, point = points.Count);
                points.Add(place);
                float fraction = (float)Math.Clamp(Along(a, b, place) / (double)length, 0, 1);
                crossings.Add(new Crossing(segment.From, segment.To, fraction));
            }
            stops.Add((Math.Clamp(Along(a, b, place), 0, length), point));
        }

        stops.Sort();
        for (int i = 1; i < stops.Count; i++)
        {
            int from = stops[i - 1].Point, to = stops[i].Point;
            if (points[from] != points[to]) pieces.Add((from, to));
        }
    }

    private static (GridPoint A, GridPoint B) Ends(List<GridPoint> points, (int From, int To) segment) =>
        (points[segment.From], points[segment.To]);

    private static int Left(List<GridPoint> points, (int From, int To) segment) =>
        Math.Min(points[segment.From].X, points[segment.To].X);
}
