using System.Buffers;

namespace Vandrelle.Slicing;

/// <summary>
/// The streams of a mesh in the making. A slot is given to each vertex id that a triangle uses, in the order the triangles
/// first use them, so that the ids that the cut left behind take no room. Nothing is welded. The arrays become the mesh's
/// own, uncopied.
/// </summary>
public readonly struct VertexBuffer
{
    private readonly VertexSlots slots;
    private readonly Vector3 offsetPivot;
    private readonly Vector3[] ResultVertices;
    private readonly Vector3[]? ResultNormals;
    private readonly Vector2[]? ResultUv;
    private readonly Color32[]? ResultColors;

    internal VertexBuffer(VertexSlots slots, VertexData flags, Vector3 offsetPivot)
    {
        (this.slots, this.offsetPivot) = (slots, offsetPivot);
        ResultVertices = new Vector3[slots.Count];
        ResultNormals = flags.HasFlag(VertexData.NORMALS) ? new Vector3[slots.Count] : null;
        ResultUv = flags.HasFlag(VertexData.UV) ? new Vector2[slots.Count] : null;
        ResultColors = flags.HasFlag(VertexData.COLOR) ? new Color32[slots.Count] : null;
    }

    /// <summary>Whether a mesh can be made of that many triangles; warns if not.</summary>
    internal static bool IsEnough(int triangles)
    {
        if (triangles < 1) Logger.Warning($"Not enough triangles: {triangles}");
        return triangles >= 1;
    }

    /// <summary>Stores the corners in their slots, and the slots as the triangle of that number in an index list.</summary>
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
        var slot = slots[vertex.id];
        ResultVertices[slot] = vertex.pos + offsetPivot;
        ResultNormals?[slot] = vertex.normal;
        ResultUv?[slot] = vertex.uv;
        ResultColors?[slot] = vertex.color;
        return slot;
    }
}

/// <summary>The slot in the vertex buffer of each vertex id that the triangles use, numbered as they are met.</summary>
internal sealed class VertexSlots : IDisposable
{
    private const int Unused = -1;

    private readonly int[] slots;
    private readonly int ids;

    /// <summary>For vertex ids up to <paramref name="highestId"/>.</summary>
    public VertexSlots(int highestId)
    {
        ids = highestId + 1;
        slots = ArrayPool<int>.Shared.Rent(ids);
        slots.AsSpan(0, ids).Fill(Unused);
    }

    public int Count { get; private set; }

    public int this[int id] => slots[id];

    public void Number(ReadOnlySpan<Triangle> triangles)
    {
        foreach (ref readonly var triangle in triangles)
        {
            Number(triangle.idA);
            Number(triangle.idB);
            Number(triangle.idC);
        }
    }

    /// <summary>The slots of these ids, in place.</summary>
    public void Renumber(Span<int> indices)
    {
        foreach (ref var id in indices)
            id = slots[id];
    }

    public void Dispose() => ArrayPool<int>.Shared.Return(slots);

    private void Number(int id)
    {
        if ((uint)id >= (uint)ids) throw new InvalidOperationException($"Vertex id {id} is past the highest, {ids - 1}.");
        if (slots[id] == Unused) slots[id] = Count++;
    }
}
