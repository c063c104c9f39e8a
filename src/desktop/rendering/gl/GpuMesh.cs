using System.Buffers;
using System.Runtime.InteropServices;

namespace Vandrelle.Desktop;

/// <summary>A mesh on the graphics card.</summary>
internal sealed unsafe class GpuMesh(GL gl) : GpuCopy
{
    private readonly uint layout = gl.GenVertexArray();
    private readonly uint vertices = gl.GenBuffer();
    private readonly uint indices = gl.GenBuffer();
    private readonly List<(nint Offset, uint Count)> submeshes = [];

    public void Upload(Mesh mesh)
    {
        gl.BindVertexArray(layout);
        UploadVertices(mesh);
        UploadIndices(mesh);
    }

    public void Draw(int submesh)
    {
        var (offset, count) = submeshes[submesh];
        gl.BindVertexArray(layout);
        gl.DrawElements(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, (void*)offset);
    }

    public override void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    /// <summary>Places an attribute in the bound buffer: <paramref name="floats"/> of them, or with 0 a colour.</summary>
    public static void Describe(GL gl, uint attribute, int floats, int stride, nint offset)
    {
        var (count, type) = floats == 0 ? (4, GLEnum.UnsignedByte) : (floats, GLEnum.Float);
        gl.EnableVertexAttribArray(attribute);
        gl.VertexAttribPointer(attribute, count, type, floats == 0, (uint)stride, (void*)offset);
    }

    // Missing streams are filled in: a software renderer compiles its shaders anew for every layout it meets.
    private void UploadVertices(Mesh mesh)
    {
        var buffer = ArrayPool<Vertex>.Shared.Rent(mesh.VertexCount);
        Span<Vector3> positions = mesh.Positions, normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (var i = 0; i < positions.Length; i++)
        {
            buffer[i] = new(
                positions[i],
                normals.IsEmpty ? new(0.5f, 0, -1) : normals[i],
                uvs.IsEmpty ? default : uvs[i],
                colors.IsEmpty ? new(255, 255, 255) : colors[i]);
        }

        gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
        gl.BufferData<Vertex>(GLEnum.ArrayBuffer, buffer.AsSpan(0, positions.Length), GLEnum.DynamicDraw);
        ArrayPool<Vertex>.Shared.Return(buffer);
        Describe(gl, 0, floats: 3, sizeof(Vertex), 0);
        Describe(gl, 1, floats: 3, sizeof(Vertex), 12);
        Describe(gl, 2, floats: 2, sizeof(Vertex), 24);
        Describe(gl, 3, floats: 0, sizeof(Vertex), 32);
    }

    private void UploadIndices(Mesh mesh)
    {
        submeshes.Clear();
        nint size = 0;
        for (var i = 0; i < mesh.SubmeshCount; i++)
        {
            submeshes.Add((size, (uint)mesh.GetIndices(i).Length));
            size += mesh.GetIndices(i).Length * sizeof(int);
        }

        gl.BindBuffer(GLEnum.ElementArrayBuffer, indices);
        gl.BufferData(GLEnum.ElementArrayBuffer, (nuint)size, null, GLEnum.DynamicDraw);
        for (var i = 0; i < mesh.SubmeshCount; i++)
            gl.BufferSubData<int>(GLEnum.ElementArrayBuffer, submeshes[i].Offset, mesh.GetIndices(i));
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color32 Color);
}
