using System.Runtime.CompilerServices;
using Vandrelle.Core;

namespace Vandrelle.Slicing;

/// <summary>Keeps, drops or splits each triangle by a plane, on the job workers.</summary>
public struct CutTrianglesJob2 : IParallelJob, ICutOutput
{
    public const int BatchSize = 2;

    public VertexData VertexData;
    public NativeArray<Triangle> Triangles;
    public SlicePlane plane;
    public NativeCounter.Concurrent IndexCounter;
    public NativeQueueEx<Triangle>.ParallelWriter ResultTriangles;
    public NativeQueueEx<Edge>.ParallelWriter Edges;

    /// <summary>True keeps the upper side and reports the outline; false keeps both sides.</summary>
    public bool doSlice;

    /// <summary>The outline is going to be filled, which changes what becomes of faces lying in the plane.</summary>
    public bool capped;

    /// <summary>Where the segment from a, at signed distance <paramref name="dotA"/>, to b meets the plane.</summary>
    public static bool Intersect(SlicePlane pl, float dotA, Vector3 a, Vector3 b, out Vector3 q, out float abPercent) =>
        pl.Intersect(dotA, a, b, out q, out abPercent);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly void Execute(int index) =>
        new TriangleSplitter<CutTrianglesJob2>(plane, VertexData, doSlice, capped, this).Split(Triangles[index]);

    readonly int ICutOutput.TakeVertexId() => IndexCounter.Increment();

    readonly void ICutOutput.Add(in Triangle triangle) => ResultTriangles.Enqueue(triangle);

    readonly void ICutOutput.Add(in Edge edge) => Edges.Enqueue(edge);
}
