/*
 * Turns a mesh's index lists into triangles whose corners carry their own copies of the vertex
 * data. The constructor picks the streams once, and each call to Read then walks one submesh with
 * them.
 */
using System.Runtime.CompilerServices;
namespace Vandrelle.Slicing;

/// <summary>Spells out a mesh's triangles with the attributes asked for. One that the mesh lacks is zero.</summary>
internal readonly ref struct MeshReader
{
    private readonly Mesh mesh;
    private readonly ReadOnlySpan<Vector3> positions, normals;
    private readonly ReadOnlySpan<Vector2> uvs;
    private readonly ReadOnlySpan<Color32> colors;

    public MeshReader(Mesh mesh, VertexData flags)
    {
        this.mesh = mesh;
        positions = mesh.Positions;
        // A stream not asked for, or not as long as the vertex count, stays empty, and that
        // emptiness is what later makes the attribute zero.
        if (flags.HasFlag(VertexData.UV) && mesh.Uvs.Length == mesh.VertexCount) uvs = mesh.Uvs;
        if (flags.HasFlag(VertexData.NORMALS) && mesh.Normals.Length == mesh.VertexCount) normals = mesh.Normals;
        if (flags.HasFlag(VertexData.COLOR) && mesh.Colors.Length == mesh.VertexCount) colors = mesh.Colors;
    }

    /// <summary>Reads all but the triangles whose every corner is <paramref name="unwanted"/>, and returns how many.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Read(int submesh, Span<Triangle> triangles, ReadOnlySpan<bool> unwanted = default)
    {
        var indices = mesh.GetIndices(submesh);
        int count = 0;
        // An incomplete triple at the end is dropped: 7 indices give 2 triangles.
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if (!unwanted.IsEmpty && unwanted[a] && unwanted[b] && unwanted[c]) continue;

            // Packs the kept triangles at the front, so the span needs room for a third of the
            // indices if none is unwanted.
            ref var triangle = ref triangles[count++];
            triangle.volume = 0;
            Read(a, out triangle.A);
            Read(b, out triangle.B);
            Read(c, out triangle.C);
        }
        return count;
    }

    private void Read(int id, out Vertex vertex)
    {
        // The id is the mesh's own vertex index, which lets ReadMesh look up its corners' flags
        // later.
        vertex.id = id;
        vertex.pos = positions[id];
        vertex.uv = uvs.IsEmpty ? default : uvs[id];
        vertex.normal = normals.IsEmpty ? default : normals[id];
        vertex.color = colors.IsEmpty ? default(Color) : colors[id];
    }
}
