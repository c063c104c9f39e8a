using System.CommandLine;
using System.Diagnostics;
using Vandrelle.Slicing;

namespace Vandrelle.Workbench;

/// <summary>Times the slicer on a mesh, once for each plane of a list.</summary>
internal static class SliceVerb
{
    private const VertexData Attributes = VertexData.UV | VertexData.NORMALS | VertexData.COLOR;

    // Long enough for the runtime to have replaced its first, quick compilation of the slicer.
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);

    public static Command Create()
    {
        var mesh = new Argument<string>("mesh") { Description = "An OBJ file of vertices and triangles." };
        var planes = new Argument<string>("planes") { Description = "A text file with 'px py pz nx ny nz' on each line." };
        var rows = new Option<ushort>("--rows") { Description = "How many level planes divide each result into rows." };
        var command = new Command("slice", "Times the slicer on a mesh, once for each plane.") { mesh, planes, rows };
        command.SetAction(line => Run(line.GetRequiredValue(mesh), line.GetRequiredValue(planes), line.GetValue(rows)));
        return command;
    }

    private static void Run(string meshPath, string planesPath, int rows)
    {
        var mesh = ReadMesh(meshPath);
        SlicerOptions[] cuts = [.. TextLine.ReadAll(planesPath).Select(line => Options(ReadPlane(line), mesh.Bounds, rows))];
        WarmUp(mesh, cuts);
        foreach (var cut in cuts)
            Measure(mesh, cut);
    }

    /// <summary>Fills every stream, so that the slicer does all the work it does in the game.</summary>
    private static Mesh ReadMesh(string path)
    {
        var (positions, indices) = ObjFile.Read(path);
        var centre = Bounds.Around(positions).Center;
        var normals = Array.ConvertAll(positions, position => Vector3.Normalize(position - centre));
        var uvs = Array.ConvertAll(positions, position => new Vector2(position.X, position.Y));
        var colors = Array.ConvertAll(positions, position => (Color32)new Color(position.X, position.Y, position.Z));
        return new Mesh().SetVertices(positions, normals, uvs, colors).SetIndices(0, indices);
    }

    private static SlicePlane ReadPlane(TextLine line)
    {
        if (line.Words.Length != 6) throw line.Error("a plane is six numbers");

        // The slicer's tolerance is a distance only along a normal of unit length.
        var normal = line.VectorAt(3);
        return new SlicePlane(line.VectorAt(0), normal == Vector3.Zero ? normal : Vector3.Normalize(normal));
    }

    private static SlicerOptions Options(SlicePlane plane, Bounds bounds, int rows) => new()
    {
        planeSlice = plane,
        buildCaps = true,
        cuts = rows,
        planeFrom = new SlicePlane(bounds.Max, Vector3.UnitY),
        planeTo = new SlicePlane(bounds.Min, Vector3.UnitY),
    };

    private static void WarmUp(Mesh mesh, SlicerOptions[] cuts)
    {
        // The host takes the warnings, which are printed once when the cuts are measured.
        using var host = new HeadlessHost();
        App.Start(host);
        var watch = Stopwatch.StartNew();
        for (int i = 0; cuts.Length > 0 && watch.Elapsed < WarmUpTime; i++)
        {
            SlicerJobs.Slice(mesh, Attributes, cuts[i % cuts.Length]);
            host.Entries.Clear();
        }
    }

    private static void Measure(Mesh mesh, SlicerOptions cut)
    {
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        var (result, volume) = SlicerJobs.Slice(mesh, Attributes, cut);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        JsonLines.Write(new { volume, triangles = result?.TriangleCount ?? 0, ms, bytes });
    }
}
