using System.Runtime.CompilerServices;
using static Vandrelle.Slicing.SideOfPlane;

namespace Vandrelle.Slicing;

/// <summary>
/// Cuts triangles into the rows between parallel planes, keeping their winding: each row of a triangle is a convex piece of
/// at most five corners, filled as a fan. Cut one plane after another, the pieces that a plane leaves would each be cut by the
/// next, so a triangle reaching over many rows would be cut as often as the square of their number.
/// </summary>
/// <remarks>
/// Every point where a plane crosses a side is worked out from the ends of the original side, the upper one first, so the
/// two triangles that share a side split it at the very same points.
/// </remarks>
internal readonly struct RowSplitter
{
    private const int MostCorners = 8;

    private readonly SlicePlane[] planes;

    /// <summary>The rows between planes that share a normal, given in any order.</summary>
    public RowSplitter(IReadOnlyList<SlicePlane> rows)
    {
        SlicePlane[] sorted = [.. rows.OrderBy(plane => plane.dist)];
        planes = sorted;
        if (sorted.Any(plane => plane.normal != sorted[0].normal))
            throw new ArgumentException("Rows are divided by parallel planes.", nameof(rows));
    }

    /// <summary>
    /// Gives the pieces of the triangles that a plane crosses to the output, and moves the others to the start of the span.
    /// Returns how many those are.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Split<TOutput>(Span<Triangle> triangles, VertexData flags, ref TOutput output) where TOutput : struct, ICutOutput
    {
        int kept = 0;
        foreach (ref readonly var triangle in triangles)
        {
            if (FirstCrossing(triangle) is not (var first and >= 0)) triangles[kept++] = triangle;
            else SplitAcross(triangle, first, flags, ref output);
        }
        return kept;
    }

    /// <summary>How many pieces <see cref="Split"/> gives the output at most.</summary>
    /// <remarks>A triangle that k planes cross has k + 1 pieces, each of at most five corners and so three triangles.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int MostPieces(ReadOnlySpan<Triangle> triangles)
    {
        int most = 0;
        foreach (ref readonly var triangle in triangles)
        {
            if (FirstCrossing(triangle) is not (var first and >= 0)) continue;
            var (_, high) = Extent(triangle);
            int last = first;
            while (last + 1 < planes.Length && Separates(planes[last + 1], double.MinValue, high)) last++;
            most += 3 * (last - first + 2);
        }
        return most;
    }

    /// <summary>The first plane that has corners of the triangle on both sides, or -1.</summary>
    /// <remarks>The test of <see cref="SlicePlane.Separates"/>, with the triangle's extent along the normal found once.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FirstCrossing(in Triangle t)
    {
        if (planes.Length == 0) return -1;

        var (low, high) = Extent(t);
        int lo = 0, hi = planes.Length;
        while (lo < hi)
        {
            int middle = (lo + hi) / 2;
            if (low - planes[middle].dist < -SlicePlane.Tolerance) hi = middle;
            else lo = middle + 1;
        }
        return lo < planes.Length && Separates(planes[lo], low, high) ? lo : -1;
    }

    private (double Low, double High) Extent(in Triangle t)
    {
        var normal = planes[0].normal;
        double a = SlicePlane.Dot(t.A.pos, normal), b = SlicePlane.Dot(t.B.pos, normal), c = SlicePlane.Dot(t.C.pos, normal);
        return (Math.Min(a, Math.Min(b, c)), Math.Max(a, Math.Max(b, c)));
    }

    private static bool Separates(SlicePlane plane, double low, double high) =>
        high - plane.dist > SlicePlane.Tolerance && low - plane.dist < -SlicePlane.Tolerance;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SplitAcross<TOutput>(in Triangle t, int first, VertexData flags, ref TOutput output)
        where TOutput : struct, ICutOutput
    {
        var (_, high) = Extent(t);
        var corners = new Corners(stackalloc Vertex[MostCorners], stackalloc int[MostCorners]);
        var below = new Corners(stackalloc Vertex[MostCorners], stackalloc int[MostCorners]);
        var above = new Corners(stackalloc Vertex[MostCorners], stackalloc int[MostCorners]);
        corners.Add(t.A, side: 0);
        corners.Add(t.B, side: 1);
        corners.Add(t.C, side: 2);

        for (int row = first; row < planes.Length && Separates(planes[row], double.MinValue, high); row++)
        {
            var plane = planes[row];
            (below.Count, above.Count) = (0, 0);
            for (int i = 0; i < corners.Count; i++)
            {
                ref readonly var here = ref corners.Points[i];
                var (from, to) = (plane.SideOf(here.pos), plane.SideOf(corners.Points[(i + 1) % corners.Count].pos));
                int side = corners.Sides[i];
                if (from != UP) below.Add(here, side);
                if (from != DOWN) above.Add(here, side);
                if (from == ON || to == ON || from == to) continue;

                // The piece on the side the corner lies on runs on along the plane from the crossing, the other along the side.
                var crossing = Crossing(t, side, plane, flags);
                crossing.id = output.TakeVertexId();
                below.Add(crossing, from == DOWN ? -1 : side);
                above.Add(crossing, from == UP ? -1 : side);
            }

            Fan(below, ref output);
            corners.Take(above);
        }
        Fan(corners, ref output);
    }

    /// <summary>Where the plane crosses a side of the original triangle: 0 is A to B, 1 is B to C and 2 is C to A.</summary>
    private static Vertex Crossing(in Triangle t, int side, SlicePlane plane, VertexData flags)
    {
        ref readonly var from = ref side == 0 ? ref t.A : ref side == 1 ? ref t.B : ref t.C;
        ref readonly var to = ref side == 0 ? ref t.B : ref side == 1 ? ref t.C : ref t.A;
        bool fromIsUpper = plane.SideOf(from.pos) == UP;
        ref readonly var upper = ref fromIsUpper ? ref from : ref to;
        ref readonly var lower = ref fromIsUpper ? ref to : ref from;
        plane.Intersect(plane.DistanceTo(upper.pos), upper.pos, lower.pos, out var point, out float fraction);
        return new Vertex(0, point, fraction, t, upper, lower, flags);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fan<TOutput>(in Corners corners, ref TOutput output) where TOutput : struct, ICutOutput
    {
        for (int i = 2; i < corners.Count; i++)
            output.Add(new Triangle(corners.Points[0], corners.Points[i - 1], corners.Points[i]));
    }

    /// <summary>A convex piece of a triangle, and the side of the triangle that runs on from each corner (-1 for none).</summary>
    private ref struct Corners(Span<Vertex> points, Span<int> sides)
    {
        public readonly Span<Vertex> Points = points;
        public readonly Span<int> Sides = sides;
        public int Count;

        public void Add(in Vertex corner, int side)
        {
            Points[Count] = corner;
            Sides[Count++] = side;
        }

        public void Take(in Corners other)
        {
            other.Points[..other.Count].CopyTo(Points);
            other.Sides[..other.Count].CopyTo(Sides);
            Count = other.Count;
        }
    }
}
