/*
 * Cuts a mesh by a plane, closes the cut with caps and splits the result into rows, one step after
 * another. BuildData turns each submesh into a list of triangles, _SliceInternal cuts the lists
 * and appends caps, _InsertInternal adds the rows and CreateMesh builds the mesh. The steps work
 * on the same list of submeshes and must run in that order. They share one range of vertex ids,
 * whose highest is kept in every submesh, and each step takes it from the first.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Vandrelle.Slicing;

/// <summary>
/// <see cref="SlicerJobs"/> on the calling thread and in managed memory. The same input always gives the same mesh, id for id,
/// and caps are built whatever the options say.
/// </summary>
public static class Slicer
{
    public static (Mesh? Mesh, float Volume) Slice(
        Mesh mesh, VertexData vertexData, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes = null) =>
        Slice(BuildData(mesh, vertexData), options, clearSubmeshes);

    /// <summary>Slices the result of <see cref="BuildData"/> in place.</summary>
    public static (Mesh? Mesh, float Volume) Slice(
        List<Submesh> data, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes = null)
    {
        _SliceInternal(data, options, clearSubmeshes);
        // Summed before the rows go in, so the volume is that of the undivided triangles.
        double volume = data.Sum(submesh => Triangle.SumVolumes(submesh.Span));
        if (options.cuts > 0) _InsertInternal(data, options.RowPlanes());
        return (CreateMesh(data, options.offsetPivot), (float)volume);
    }

    [return: NotNullIfNotNull(nameof(mesh))]
    public static List<Submesh>? BuildData(Mesh? mesh, VertexData vertexData)
    {
        if (mesh is null) return null;

        var reader = new MeshReader(mesh, vertexData);
        var data = new List<Submesh>();
        for (int i = 0; i < mesh.SubmeshCount; i++)
        {
            data.Add(new Submesh { vertexData = vertexData, maxVerticeId = mesh.VertexCount - 1 });
            // The list needs its full length first, as Span covers only the elements it has: 36
            // indices make room for 12 triangles.
            CollectionsMarshal.SetCount(data[i].triangles, mesh.GetIndices(i).Length / 3);
            reader.Read(i, data[i].Span);
        }
        return data;
    }

    /// <summary>Cuts every submesh in place and appends their caps.</summary>
    public static void _SliceInternal(List<Submesh> data, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes)
    {
        if (data is not [var first, ..]) return;

        int id = first.maxVerticeId;
        var outlines = data.ConvertAll(_ => new List<Edge>());
        foreach (var (i, submesh) in data.Index())
        {
            // A cleared submesh still goes through the cut, with no triangles, so its place and
            // that of its cap are kept.
            if (clearSubmeshes?.Contains(i) == true) submesh.triangles.Clear();
            id = Cut(submesh, first.vertexData, options.planeSlice, id, outlines[i]);
            foreach (ref var triangle in submesh.Span)
                triangle.CalculateSignedVolume();
        }

        // Caps wait until every submesh is cut, as adding to data inside the loop over it would
        // throw. Submeshes 0 and 1 thus get their caps at 2 and 3.
        foreach (var outline in outlines)
            data.Add(BuildCap(outline, first.vertexData, options, ref id));
        data.ForEach(submesh => submesh.maxVerticeId = id);
    }

    /// <inheritdoc cref="SlicerJobs._InsertInternal"/>
    public static void _InsertInternal(List<Submesh> data, IReadOnlyList<SlicePlane> planes)
    {
        if (data is not [var first, ..]) return;

        var rows = new RowSplitter(planes);
        var output = new CutTriangle.ListOutput([], []) { HighestId = first.maxVerticeId };
        foreach (var submesh in data)
        {
            // Split works on the span in place and returns how many triangles stay there; those in
            // output are added behind them. That buffer is then emptied for the next submesh,
            // while HighestId runs on.
            CollectionsMarshal.SetCount(submesh.triangles, rows.Split(submesh.Span, submesh.vertexData, ref output));
            submesh.triangles.AddRange(output.Triangles);
            output.Triangles.Clear();
        }
        data.ForEach(submesh => submesh.maxVerticeId = output.HighestId);
    }

    /// <inheritdoc cref="SlicerJobs.CreateMesh"/>
    public static Mesh? CreateMesh(List<Submesh> meshes, Vector3 offsetPivot)
    {
        if (!VertexBuffer.IsEnough(meshes.Sum(submesh => submesh.triangles.Count))) return null;

        using var slots = new VertexSlots(meshes[0].maxVerticeId);
        // Every submesh is numbered before the buffer is made, because they all share its
        // vertices.
        foreach (var submesh in meshes) slots.Number(submesh.Span);
        var vertices = new VertexBuffer(slots, meshes[0].vertexData, offsetPivot);
        var mesh = vertices.ToMesh();
        foreach (var submesh in meshes)
        {
            var indices = new int[3 * submesh.triangles.Count];
            for (int i = 0; i < submesh.triangles.Count; i++)
                vertices.Write(submesh.Span[i], indices, i);
            mesh.SetIndices(mesh.SubmeshCount, indices);
        }
        return mesh;
    }

    /// <summary>Keeps what lies above the plane, and reports the outline of the cut.</summary>
    private static int Cut(Submesh submesh, VertexData flags, SlicePlane plane, int id, List<Edge> outline)
    {
        var cut = new CutTriangle
        {
            VertexData = flags,
            Triangles = [.. submesh.triangles],
            plane = plane,
            doSlice = true,
            capped = true,
        };
        // The list becomes the output, which is why Triangles was given a copy.
        submesh.triangles.Clear();
        return cut.Execute(id, outline, submesh.triangles);
    }

    private static Submesh BuildCap(List<Edge> outline, VertexData vertexData, SlicerOptions options, ref int id)
    {
        var cap = new Submesh { vertexData = vertexData };
        try
        {
            var normal = options.planeSlice.normal;
            id = SlicerCapping.MonotoneChain(outline, cap.triangles, id, normal, options.CapRegion, ref options.uvMap);
        }
        catch (Exception error)
        {
            // A failed cap is reported and the slice goes on; id keeps its value, as the
            // assignment was not reached.
            CapBuilder.ReportFailure(error);
        }
        return cap;
    }

    /// <inheritdoc cref="SlicerJobs.SubmeshJobs"/>
    public sealed class Submesh
    {
        public readonly List<Triangle> triangles = [];
        public VertexData vertexData;

        /// <inheritdoc cref="SlicerJobs.SubmeshJobs.maxVerticeId"/>
        public int maxVerticeId;

        /// <summary>
        /// Goes stale when the list grows, so take it anew after adding triangles.
        /// </summary>
        internal Span<Triangle> Span => CollectionsMarshal.AsSpan(triangles);
    }
}
