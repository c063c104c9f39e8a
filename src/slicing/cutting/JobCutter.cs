using System.Runtime.CompilerServices;
using Vandrelle.Core;
using static Vandrelle.Slicing.SideOfPlane;

namespace Vandrelle.Slicing;

/// <summary>
/// Cuts lists of triangles in place, and owns the unmanaged memory that takes. A plane touches few of a mesh's triangles,
/// so only those go through the job and its queues; the rest stay where they are.
/// </summary>
internal readonly struct JobCutter : IDisposable
{
    private readonly NativeList<Triangle> touched = new(0, Allocator.Job);
    private readonly NativeQueueEx<Triangle> pieces = new(Allocator.Job);
    private readonly NativeQueueEx<Edge> edges = new(Allocator.Job);
    private readonly NativeCounter ids = new(Allocator.Job);

    public JobCutter(int highestId) => ids.Count = highestId;

    public int HighestId => ids.Count;

    /// <summary>Leaves the triangles above the plane, with their volumes. With an outline, appends the cut edges to it.</summary>
    public void Slice(NativeList<Triangle> triangles, VertexData flags, SlicePlane plane, NativeList<Edge>? outline)
    {
        KeepUpper(triangles, plane);
        if (outline is { } edgeList)
        {
            var needles = new KeptNeedles(triangles, edgeList);
            touched.Resize(FlatNeedles.Current.Settle(touched.Span, plane, ref needles));
        }
        CutTouched(flags, plane, capped: outline.HasValue);
        Jobs.Run(new TrianglesSumJob { Queue = pieces, List = triangles, calculateSum = true });
        if (outline is { } list) Jobs.Run(new FillArrayJob<Edge> { Queue = edges, List = list });
        edges.Clear();
    }

    /// <summary>Splits the triangles along the rows, and loses none.</summary>
    /// <remarks>
    /// The pieces are many times the triangles, and large: they are added behind the triangles, in room made for them all at
    /// once, and the last of them fill the places of the triangles that were split, so that few of them are ever moved.
    /// </remarks>
    public void Insert(NativeList<Triangle> triangles, VertexData flags, in RowSplitter rows)
    {
        int count = triangles.Count;
        triangles.Reserve(count + rows.MostPieces(triangles.Span));
        var output = new PieceOutput(triangles, ids);
        int kept = rows.Split(triangles.Span, flags, ref output);

        int pieces = triangles.Count - count;
        int moved = Math.Min(count - kept, pieces);
        triangles.Span[^moved..].CopyTo(triangles.Span[kept..]);
        triangles.Resize(kept + pieces);
    }

    public void Dispose()
    {
        touched.Dispose();
        pieces.Dispose();
        edges.Dispose();
        ids.Dispose();
    }

    /// <summary>Takes the faces of no area that stay, with their outline.</summary>
    private readonly struct KeptNeedles(NativeList<Triangle> triangles, NativeList<Edge> outline) : ICutOutput
    {
        public int TakeVertexId() => throw new InvalidOperationException("A face is kept whole or not at all.");

        public void Add(in Triangle triangle)
        {
            var kept = triangle;
            kept.CalculateSignedVolume();
            triangles.Add(kept);
        }

        public void Add(in Edge edge) => outline.Add(edge);
    }

    /// <summary>Takes the pieces of rows, numbering their new corners on.</summary>
    private readonly struct PieceOutput(NativeList<Triangle> pieces, NativeCounter.Concurrent ids) : ICutOutput
    {
        public int TakeVertexId() => ids.Increment();

        // Growing would move the triangles that are being split from under the splitter.
        public void Add(in Triangle triangle)
        {
            if (pieces.Count == pieces.Capacity) throw new InvalidOperationException("The rows made more pieces than room was made for.");
            pieces.Add(triangle);
        }

        public void Add(in Edge edge) => throw new InvalidOperationException("Rows have no outline.");
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void KeepUpper(NativeList<Triangle> triangles, SlicePlane plane)
    {
        var all = triangles.Span;
        int count = all.Length;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var t = ref all[i];
            var sides = (plane.SideOf(t.A.pos), plane.SideOf(t.B.pos), plane.SideOf(t.C.pos));
            if (sides is (UP, UP, UP))
            {
                t.CalculateSignedVolume();
                continue;
            }

            if (sides is not (DOWN, DOWN, DOWN)) touched.Add(t);
            t = all[--count];
        }
        triangles.Resize(count);
    }

    private void CutTouched(VertexData flags, SlicePlane plane, bool capped)
    {
        var job = new CutTrianglesJob2
        {
            VertexData = flags,
            Triangles = touched.AsArray(),
            plane = plane,
            IndexCounter = ids,
            ResultTriangles = pieces.AsParallelWriter(),
            Edges = edges.AsParallelWriter(),
            doSlice = true,
            capped = capped,
        };
        Jobs.For(job, touched.Count, CutTrianglesJob2.BatchSize);
        touched.Clear();
    }
}
