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
    /// As <see cref="Slice(Mesh, VertexData, SlicerOptions, IReadOnlySet{int}?)"/>, but the part comes back as it is before the
    /// rows divide it, which looks the same with a fraction of the triangles, and with its rows still to be cut, on any thread.
    /// There are none to cut if the options ask for none, or nothing is left.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (Mesh? Mesh, float Volume, PendingRows? Rows) SliceBeforeRows(
        Mesh mesh, VertexData vertexData, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes = null)
    {
        using var below = Below(mesh, options.planeSlice);
        List<SubmeshJobs>? data = Read(mesh, vertexData, below.Span);
        try
        {
            _SliceInternal(data, options, clearSubmeshes);
            double volume = data.Sum(submesh => Triangle.SumVolumes(submesh.triangles.Span));
            var straight = CreateMesh(data, options.offsetPivot);
            if (straight is null || options.cuts <= 0) return (straight, (float)volume, null);

            var rows = new PendingRows(data, options.RowPlanes(), options.offsetPivot);
            data = null;
            return (straight, (float)volume, rows);
        }
        finally
        {
            data?.ForEach(submesh => submesh.Dispose());
        }
    }

    /// <inheritdoc cref="Slice(Mesh, VertexData, SlicerOptions, IReadOnlySet{int}?)"/>
    public static (Mesh? Mesh, float Volume) Slice(ReadMesh mesh, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes = null) =>
        Slice(mesh.Above(options.planeSlice), options, clearSubmeshes);

    /// <summary>Slices the result of <see cref="BuildData"/>, and frees it.</summary>
    public static (Mesh? Mesh, float Volume) Slice(
        List<SubmeshJobs> data, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes = null)
    {
        try
        {
            _SliceInternal(data, options, clearSubmeshes);
            double volume = data.Sum(submesh => Triangle.SumVolumes(submesh.triangles.Span));
            if (options.cuts > 0) _InsertInternal(data, options.RowPlanes());
            return (CreateMesh(data, options.offsetPivot), (float)volume);
        }
        finally
        {
            data.ForEach(submesh => submesh.Dispose());
        }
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

        using var slots = new VertexSlots(meshes[0].maxVerticeId);
        foreach (var submesh in meshes) slots.Number(submesh.triangles.Span);
        var vertices = new VertexBuffer(slots, meshes[0].vertexData, offsetPivot);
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
