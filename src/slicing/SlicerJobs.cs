using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vandrelle.Slicing;

/// <summary>Cuts a mesh by a plane. The work runs as jobs, and is done when a call returns.</summary>
public static class SlicerJobs
{
    /// <summary>
    /// The part of the mesh above the plane, or none if nothing is left, and its volume. It has the mesh's submeshes and,
    /// when caps are built, one more for the cap of each. Those in <paramref name="clearSubmeshes"/> come back empty.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (Mesh? Mesh, float Volume) Slice(
        Mesh mesh, VertexData vertexData, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes = null)
    {
        // A slice is a small part of its object, and reading the rest only to drop it would cost more than the cut.
        using var below = Below(mesh, options.planeSlice);
        return Slice(Read(mesh, vertexData, below.Span), options, clearSubmeshes);
    }

    /// <summary>
    /// As <see cref="Slice(Mesh, VertexData, SlicerOptions, IReadOnlySet{int}?)"/>, and the part once more as it was before the
    /// rows divided it, over the same vertices. Straight, it looks the same with a fraction of the triangles.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (Mesh? Mesh, Mesh? Straight, float Volume) SliceWithStraight(
        Mesh mesh, VertexData vertexData, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes = null)
    {
        using var below = Below(mesh, options.planeSlice);
        return Slice(Read(mesh, vertexData, below.Span), options, clearSubmeshes, keepsStraight: true);
    }

    /// <inheritdoc cref="Slice(Mesh, VertexData, SlicerOptions, IReadOnlySet{int}?)"/>
    public static (Mesh? Mesh, float Volume) Slice(ReadMesh mesh, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes = null) =>
        Slice(mesh.Above(options.planeSlice), options, clearSubmeshes);

    /// <summary>Slices the result of <see cref="BuildData"/>, and frees it.</summary>
    public static (Mesh? Mesh, float Volume) Slice(
        List<SubmeshJobs> data, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes = null)
    {
        var (mesh, _, volume) = Slice(data, options, clearSubmeshes, keepsStraight: false);
        return (mesh, volume);
    }

    private static (Mesh? Mesh, Mesh? Straight, float Volume) Slice(
        List<SubmeshJobs> data, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes, bool keepsStraight)
    {
        try
        {
            _SliceInternal(data, options, clearSubmeshes);
            double volume = data.Sum(submesh => Triangle.SumVolumes(submesh.triangles.Span));
            (int[][] Indices, int Highest)? straight = keepsStraight && options.cuts > 0 ? Corners(data) : null;
            if (options.cuts > 0) _InsertInternal(data, options.RowPlanes());
            var mesh = CreateMesh(data, options.offsetPivot);
            return (mesh, mesh is null || straight is not { } corners ? null : WithTriangles(mesh, corners), (float)volume);
        }
        finally
        {
            data.ForEach(submesh => submesh.Dispose());
        }
    }

    /// <summary>The ids of each submesh's corners, as an index list.</summary>
    /// <remarks>Rows only add vertices, and keep every corner, so these ids still hold once the mesh is made.</remarks>
    private static (int[][] Indices, int Highest) Corners(List<SubmeshJobs> data)
    {
        var (indices, highest) = (new int[data.Count][], 0);
        for (int i = 0; i < data.Count; i++)
        {
            var triangles = data[i].triangles.Span;
            var ids = indices[i] = new int[3 * triangles.Length];
            for (int t = 0; t < triangles.Length; t++)
            {
                (ids[3 * t], ids[3 * t + 1], ids[3 * t + 2]) = (triangles[t].idA, triangles[t].idB, triangles[t].idC);
                highest = Math.Max(highest, Math.Max(ids[3 * t], Math.Max(ids[3 * t + 1], ids[3 * t + 2])));
            }
        }
        return (indices, highest);
    }

    /// <summary>A mesh of those triangles over the vertices of <paramref name="mesh"/> that they reach.</summary>
    private static Mesh WithTriangles(Mesh mesh, (int[][] Indices, int Highest) corners)
    {
        var straight = mesh.ShareVertices(corners.Highest + 1);
        for (int i = 0; i < corners.Indices.Length; i++) straight.SetIndices(i, corners.Indices[i]);
        return straight;
    }

    /// <summary>The mesh in the slicer's form. It holds unmanaged memory until it is sliced.</summary>
    [return: NotNullIfNotNull(nameof(mesh))]
    public static List<SubmeshJobs>? BuildData(Mesh? mesh, VertexData vertexData) =>
        mesh is null ? null : Read(mesh, vertexData, unwanted: []);

    /// <summary>Cuts every submesh in place and, if asked to, appends their caps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void _SliceInternal(List<SubmeshJobs> data, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes)
    {
        if (data is not [var first, ..]) return;

        using var cutter = new JobCutter(first.maxVerticeId);
        using var edges = new NativeList<Edge>(0, Allocator.Job);
        using var outlines = new NativeArray<System.Range>(data.Count, Allocator.Job);
        for (int i = 0; i < data.Count; i++)
        {
            int start = edges.Count;
            if (clearSubmeshes?.Contains(i) == true) data[i].triangles.Clear();
            else cutter.Slice(data[i].triangles, first.vertexData, options.planeSlice, options.buildCaps ? edges : null);
            outlines[i] = start..edges.Count;
        }

        int highestId = cutter.HighestId;
        if (options.buildCaps)
        {
            foreach (var outline in outlines.Span)
                data.Add(BuildCap(edges.Span[outline], first.vertexData, options, ref highestId));
        }
        SetHighestId(data, highestId);
    }

    /// <summary>Splits every submesh along each of the planes, which share a normal, dropping nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void _InsertInternal(List<SubmeshJobs> data, IReadOnlyList<SlicePlane> planes)
    {
        if (data is not [var first, ..]) return;

        using var cutter = new JobCutter(first.maxVerticeId);
        var rows = new RowSplitter(planes);
        foreach (var submesh in data)
            cutter.Insert(submesh.triangles, submesh.vertexData, rows);
        SetHighestId(data, cutter.HighestId);
    }

    /// <summary>The mesh of the data, or none and a warning if it has no triangle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mesh? CreateMesh(List<SubmeshJobs> meshes, Vector3 offsetPivot)
    {
        if (!VertexBuffer.IsEnough(meshes.Sum(submesh => submesh.triangles.Count))) return null;

        var vertices = new VertexBuffer(meshes[0].maxVerticeId + 1, meshes[0].vertexData, offsetPivot);
        var mesh = vertices.ToMesh();
        foreach (var submesh in meshes)
        {
            var triangles = submesh.triangles.AsArray();
            var indices = new int[3 * triangles.Length];
            var job = new BuildMeshJob { Triangles = triangles, ResultIndices = indices, Result = vertices };
            Jobs.For(job, triangles.Length, BuildMeshJob.BatchSize);
            mesh.SetIndices(mesh.SubmeshCount, indices);
        }
        return mesh;
    }

    /// <summary>Which of the mesh's vertices lie below the plane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static NativeArray<bool> Below(Mesh mesh, SlicePlane plane)
    {
        var below = new NativeArray<bool>(mesh.VertexCount, Allocator.Job);
        var positions = mesh.Positions;
        for (int i = 0; i < positions.Length; i++)
            below[i] = plane.SideOf(positions[i]) == SideOfPlane.DOWN;
        return below;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static List<SubmeshJobs> Read(Mesh mesh, VertexData vertexData, ReadOnlySpan<bool> unwanted)
    {
        var reader = new MeshReader(mesh, vertexData);
        var data = new List<SubmeshJobs>(2 * mesh.SubmeshCount);
        for (int i = 0; i < mesh.SubmeshCount; i++)
        {
            var submesh = new SubmeshJobs { vertexData = vertexData, maxVerticeId = mesh.VertexCount - 1 };
            submesh.triangles.Resize(mesh.GetIndices(i).Length / 3);
            submesh.triangles.Resize(reader.Read(i, submesh.triangles.Span, unwanted));
            data.Add(submesh);
        }
        return data;
    }

    private static SubmeshJobs BuildCap(Span<Edge> outline, VertexData vertexData, SlicerOptions options, ref int highestId)
    {
        var cap = new SubmeshJobs { vertexData = vertexData };
        try
        {
            highestId = SlicerCappingJobs.MonotoneChain(
                outline, cap.triangles, highestId, options.planeSlice.normal, options.CapRegion, ref options.uvMap);
        }
        catch (Exception error)
        {
            CapBuilder.ReportFailure(error);
        }
        return cap;
    }

    private static void SetHighestId(List<SubmeshJobs> data, int id) => data.ForEach(submesh => submesh.maxVerticeId = id);

    /// <summary>One submesh in the slicer's form.</summary>
    public sealed class SubmeshJobs : IDisposable
    {
        public NativeList<Triangle> triangles = new(0, Allocator.Job);
        public VertexData vertexData;

        /// <summary>The highest vertex id in use in any submesh of the mesh.</summary>
        public int maxVerticeId;

        public void Dispose() => triangles.Dispose();
    }
}
