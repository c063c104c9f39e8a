namespace Vandrelle.Slicing;

/// <summary>Closes the opening that <see cref="SlicerJobs"/> cuts into a mesh.</summary>
public static class SlicerCappingJobs
{
    /// <summary>Chains edges into loops of three or more, flipping those that point the wrong way.</summary>
    public static List<List<Edge>> SortEdges(List<Edge> allEdges) => CapBuilder.Current.SortEdges(allEdges);

    /// <summary>Appends the triangles that fill the outlines, and returns the highest vertex id then in use.</summary>
    public static int MonotoneChain(Span<Edge> edgeList, NativeList<Triangle> triangles, int maxVertexId, Vector3 normal,
        TextureRegion texRegion, ref UVMap uvMap)
    {
        triangles.AddRange(CapBuilder.Current.Build(edgeList, ref maxVertexId, normal, texRegion, ref uvMap));
        return maxVertexId;
    }

    /// <inheritdoc cref="Vertex.TriArea2D"/>
    public static float TriArea2D(float x1, float y1, float x2, float y2, float x3, float y3) =>
        Vertex.TriArea2D(x1, y1, x2, y2, x3, y3);

    /// <summary>A vertex and its coordinates along two axes of a plane.</summary>
    public struct Mapped2D(Vertex vertex, Vector3 u, Vector3 v)
    {
        public Vertex vertex = vertex;
        public Vector2 mapped = new(Vector3.Dot(vertex.pos, u), Vector3.Dot(vertex.pos, v));
    }
}
