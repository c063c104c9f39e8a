/*
 * Passes list-based capping calls to the calling thread's CapBuilder, whose buffers are reused, so
 * each cap is copied into the caller's list at once.
 */
using System.Runtime.InteropServices;

namespace Vandrelle.Slicing;

/// <summary>Closes the opening that <see cref="Slicer"/> cuts into a mesh.</summary>
public static class SlicerCapping
{
    /// <inheritdoc cref="SlicerCappingJobs.SortEdges"/>
    public static List<List<Edge>> SortEdges(List<Edge> allEdges) => CapBuilder.Current.SortEdges(allEdges);

    /// <inheritdoc cref="SlicerCappingJobs.MonotoneChain"/>
    public static int MonotoneChain(List<Edge>? edgeList, List<Triangle> triangles, int maxVertexId, Vector3 normal,
        TextureRegion texRegion, ref UVMap uvMap)
    {
        // A null list becomes an empty span, and for two edges or fewer Build adds nothing and
        // leaves id and uvMap alone. The span shares the list's storage, so chaining flips the
        // caller's own edges.
        var edges = CollectionsMarshal.AsSpan(edgeList);
        triangles.AddRange(CapBuilder.Current.Build(edges, ref maxVertexId, normal, texRegion, ref uvMap));
        return maxVertexId;
    }

    /// <inheritdoc cref="Vertex.TriArea2D"/>
    public static float TriArea2D(float x1, float y1, float x2, float y2, float x3, float y3) =>
        Vertex.TriArea2D(x1, y1, x2, y2, x3, y3);

    /// <inheritdoc cref="SlicerCappingJobs.Mapped2D"/>
    public struct Mapped2D(Vertex vertex, Vector3 u, Vector3 v)
    {
        public Vertex vertex = vertex;
        public Vector2 mapped = new(Vector3.Dot(vertex.pos, u), Vector3.Dot(vertex.pos, v));
    }
}
