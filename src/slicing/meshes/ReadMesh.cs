using System.Runtime.CompilerServices;

namespace Vandrelle.Slicing;

/// <summary>
/// A mesh spelt out once in the slicer's form, for a mesh that is cut again and again as it stands. Reading a mesh costs
/// about as much as cutting it, and copying what has been read a small part of that. It holds unmanaged memory until it
/// is disposed; until then any number of threads may cut it at once.
/// </summary>
public sealed class ReadMesh : IDisposable
{
    private readonly Mesh mesh;
    private readonly NativeList<Triangle>[] submeshes;
    private bool isDisposed;

    public ReadMesh(Mesh mesh, VertexData vertexData)
    {
        (this.mesh, VertexData) = (mesh, vertexData);
        var reader = new MeshReader(mesh, vertexData);
        submeshes = new NativeList<Triangle>[mesh.SubmeshCount];
        for (int i = 0; i < submeshes.Length; i++)
        {
            submeshes[i] = new NativeList<Triangle>(mesh.GetIndices(i).Length / 3, Allocator.Persistent);
            submeshes[i].Resize(mesh.GetIndices(i).Length / 3);
            submeshes[i].Resize(reader.Read(i, submeshes[i].Span));
        }
    }

    public VertexData VertexData { get; }

    /// <summary>
    /// What <see cref="SlicerJobs"/> reads of the mesh for the slice above the plane: every triangle but those that lie
    /// wholly below it, in the mesh's order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal List<SlicerJobs.SubmeshJobs> Above(SlicePlane plane)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        using var below = SlicerJobs.Below(mesh, plane);
        var unwanted = below.Span;
        var data = new List<SlicerJobs.SubmeshJobs>(2 * submeshes.Length);
        foreach (var read in submeshes)
        {
            var submesh = new SlicerJobs.SubmeshJobs { vertexData = VertexData, maxVerticeId = mesh.VertexCount - 1 };
            submesh.triangles.Resize(read.Count);
            var kept = submesh.triangles.Span;
            int count = 0;
            foreach (ref readonly var triangle in read.Span)
            {
                if (!(unwanted[triangle.A.id] && unwanted[triangle.B.id] && unwanted[triangle.C.id])) kept[count++] = triangle;
            }
            submesh.triangles.Resize(count);
            data.Add(submesh);
        }
        return data;
    }

    public void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;
        for (int i = 0; i < submeshes.Length; i++)
            submeshes[i].Dispose();
    }
}
