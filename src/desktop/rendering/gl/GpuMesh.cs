using System.Runtime.InteropServices;

namespace Vandrelle.Desktop;

/// <summary>A mesh on the graphics card.</summary>
internal sealed unsafe class GpuMesh(GL gl, MissingStreams missing) : GpuCopy
{
    private readonly uint layout = gl.GenVertexArray();
    private readonly uint positions = gl.GenBuffer();
    private readonly uint normals = gl.GenBuffer();
    private readonly uint uvs = gl.GenBuffer();
    private readonly uint colors = gl.GenBuffer();
    private readonly uint indices = gl.GenBuffer();
    private readonly List<(nint Offset, uint Count)> submeshes = [];

    public void Upload(Mesh mesh)
    {
        gl.BindVertexArray(layout);
        UploadVertices(mesh);
        UploadIndices(mesh);
    }

    /// <summary>Draws a submesh, or with <paramref name="through"/> it and those that follow it, whose indices follow its own.</summary>
    public void Draw(int submesh, int through = -1)
    {
        var offset = submeshes[submesh].Offset;
        var (lastOffset, lastCount) = submeshes[Math.Max(submesh, through)];
        var count = (uint)((lastOffset - offset) / sizeof(int)) + lastCount;
        gl.BindVertexArray(layout);
        gl.DrawElements(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, (void*)offset);
    }

    public override void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(positions);
        gl.DeleteBuffer(normals);
        gl.DeleteBuffer(uvs);
        gl.DeleteBuffer(colors);
        gl.DeleteBuffer(indices);
    }

    /// <summary>Places an attribute in the bound buffer: <paramref name="floats"/> of them, or with 0 a colour.</summary>
    public static void Describe(GL gl, uint attribute, int floats, int stride, nint offset)
    {
        var (count, type) = floats == 0 ? (4, GLEnum.UnsignedByte) : (floats, GLEnum.Float);
        gl.EnableVertexAttribArray(attribute);
        gl.VertexAttribPointer(attribute, count, type, floats == 0, (uint)stride, (void*)offset);
    }

    /// <summary>
    /// Each stream goes up straight from the mesh into a buffer of its own, and one that the mesh lacks is read from a
    /// buffer that all meshes share. Woven into one buffer, they went through a pooled array as large as the mesh, and the
    /// pool kept one of each size on the managed heap for good.
    /// </summary>
    private void UploadVertices(Mesh mesh)
    {
        var count = mesh.VertexCount;
        UploadStream<Vector3>(0, positions, mesh.Positions, count, floats: 3);
        UploadStream(1, normals, mesh.Normals, count, floats: 3, missing.Normals);
        UploadStream(2, uvs, mesh.Uvs, count, floats: 2, missing.Uvs);
        UploadStream(3, colors, mesh.Colors, count, floats: 0, missing.Colors);
    }

    private void UploadStream<T>(uint attribute, uint buffer, ReadOnlySpan<T> values, int count, int floats, MissingStream<T>? filler = null)
        where T : unmanaged
    {
        var isMissing = values.IsEmpty && count > 0 && filler is not null;
        gl.BindBuffer(GLEnum.ArrayBuffer, isMissing ? filler!.Reaching(count) : buffer);
        if (!isMissing) gl.BufferData(GLEnum.ArrayBuffer, values[..count], GLEnum.DynamicDraw);
        Describe(gl, attribute, floats, sizeof(T), 0);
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
}

/// <summary>
/// What a mesh without normals, texture coordinates or colours reads in their place. They are streams all the same: a
/// software renderer compiles its shaders anew for every layout it meets.
/// </summary>
internal sealed class MissingStreams(GL gl) : IDisposable
{
    public MissingStream<Vector3> Normals { get; } = new(gl, new(0.5f, 0, -1));
    public MissingStream<Vector2> Uvs { get; } = new(gl, default);
    public MissingStream<Color32> Colors { get; } = new(gl, new(255, 255, 255));

    public void Dispose()
    {
        Normals.Dispose();
        Uvs.Dispose();
        Colors.Dispose();
    }
}

/// <summary>One value for every vertex of the largest mesh so far that lacks it, in a buffer that grows with them.</summary>
internal sealed unsafe class MissingStream<T>(GL gl, T value) : IDisposable where T : unmanaged
{
    private readonly uint buffer = gl.GenBuffer();
    private int count;

    /// <summary>The buffer, with at least that many values. The values go up through memory given back at once.</summary>
    public uint Reaching(int vertices)
    {
        if (vertices <= count) return buffer;

        count = Math.Max(vertices, 2 * count);
        var values = (T*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(T));
        try
        {
            var span = new Span<T>(values, count);
            span.Fill(value);
            gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
            gl.BufferData<T>(GLEnum.ArrayBuffer, span, GLEnum.StaticDraw);
        }
        finally
        {
            NativeMemory.Free(values);
        }

        return buffer;
    }

    public void Dispose() => gl.DeleteBuffer(buffer);
}
