namespace Vandrelle.Slicing;

/// <summary>
/// The streams of a mesh in the making, indexed by vertex id. Nothing is welded or compacted: a slot that no triangle uses
/// stays zero. The arrays become the mesh's own, uncopied.
/// </summary>
public readonly struct VertexBuffer(int count, VertexData flags, Vector3 offsetPivot)
{
    private readonly Vector3[] ResultVertices = new Vector3[count];
    private readonly Vector3[]? ResultNormals = flags.HasFlag(VertexData.NORMALS) ? new Vector3[count] : null;
    private readonly Vector2[]? ResultUv = flags.HasFlag(VertexData.UV) ? new Vector2[count] : null;
    private readonly Color32[]? ResultColors = flags.HasFlag(VertexData.COLOR) ? new Color32[count] : null;

    /// <summary>Whether a mesh can be made of that many triangles; warns if not.</summary>
    internal static bool IsEnough(int triangles)
    {
        if (triangles < 1) Logger.Warning($"Not enough triangles: {triangles}");
        return triangles >= 1;
    }

    /// <summary>Stores the corners in their slots, and their ids as the triangle of that number in an index list.</summary>
    internal void Write(in Triangle triangle, int[] indices, int number)
    {
        indices[3 * number] = Write(triangle.A);
        indices[3 * number + 1] = Write(triangle.B);
        indices[3 * number + 2] = Write(triangle.C);
    }

    internal Mesh ToMesh() => new Mesh().SetVertices(ResultVertices, ResultNormals, ResultUv, ResultColors);

    // Workers that meet in one slot all store the same bytes, so no interleaving of their writes can spoil it.
    private int Write(in Vertex vertex)
    {
        ResultVertices[vertex.id] = vertex.pos + offsetPivot;
        ResultNormals?[vertex.id] = vertex.normal;
        ResultUv?[vertex.id] = vertex.uv;
        ResultColors?[vertex.id] = vertex.color;
        return vertex.id;
    }
}
