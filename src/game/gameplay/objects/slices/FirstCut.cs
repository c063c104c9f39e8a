namespace Vandrelle.Game.Gameplay;

/// <summary>
/// Rehearses a cut on a thread of the pool while the game loads, and again on each object's own meshes as its level is
/// set up, so that the player's first cut finds its code compiled.
/// </summary>
/// <remarks>
/// The program compiles its own methods ahead (see <see cref="Precompiler"/>), but not all that is generic over a struct,
/// such as the slicer's lists and jobs: a rehearsal on a small mesh reaches those, and one on each object's own meshes
/// the ways that only a real mesh goes, where its jobs are shared out among the workers and its outlines nest and cross.
/// </remarks>
public static class FirstCut
{
    private const VertexData Visible = VertexData.UV | VertexData.NORMALS | VertexData.COLOR;

    // The runtime compiles code again, optimised, once it has been called this often.
    private const int Rounds = 40;

    private static bool isRehearsed;

    public static void Rehearse()
    {
        if (isRehearsed) return;
        isRehearsed = true;
        Task.Run(() => Logger.Guard(RehearseOnSmallMesh));
    }

    /// <summary>
    /// Reads an object's mesh for its remainders, and cuts it and its collider through their middle, as its first cut
    /// will, throwing the pieces away.
    /// </summary>
    public static Task<ReadMesh> RehearseOn(Mesh mesh, Mesh? collider, UVMap uvMap, int rows)
    {
        var bounds = mesh.Bounds;
        var middle = bounds.Center;
        var (slice, remainder) = (new SlicePlane(middle, Vector3.UnitX), new SlicePlane(middle, -Vector3.UnitX));
        var (top, bottom) = (middle with { Y = bounds.Max.Y }, middle with { Y = bounds.Min.Y });
        return Task.Run(() =>
        {
            var read = new ReadMesh(mesh, Visible);
            Logger.Guard(() => Rehearse(read));
            return read;
        });

        void Rehearse(ReadMesh read)
        {
            Destroy(SlicerJobs.SliceBeforeRows(mesh, Visible, new()
            {
                planeSlice = slice,
                cuts = rows,
                planeFrom = new(top, Vector3.UnitY),
                planeTo = new(bottom, Vector3.UnitY),
                uvMap = uvMap,
                buildCaps = true,
            }));
            SlicerJobs.Slice(read, new() { planeSlice = remainder, uvMap = uvMap, flipCapX = true, buildCaps = true }).Mesh?.Destroy();
            if (collider is not null) SlicerJobs.Slice(collider, VertexData.NONE, new() { planeSlice = remainder }).Mesh?.Destroy();
        }
    }

    /// <summary>Goes every way that a cut goes: the slice with its rows, the remainder and the collider, and caps that cross.</summary>
    private static void RehearseOnSmallMesh()
    {
        var mesh = TwoOverlappingPyramids();
        var (slice, remainder) = (new SlicePlane(Vector3.Zero, Vector3.UnitX), new SlicePlane(Vector3.Zero, -Vector3.UnitX));
        HashSet<int> emptied = [1];
        for (var round = 0; round < Rounds; round++)
        {
            Destroy(SlicerJobs.SliceBeforeRows(mesh, Visible, new()
            {
                planeSlice = slice,
                cuts = 4,
                planeFrom = new(2 * Vector3.UnitY, Vector3.UnitY),
                planeTo = new(Vector3.Zero, Vector3.UnitY),
                buildCaps = true,
            }, emptied));
            SlicerJobs.Slice(mesh, Visible, new() { planeSlice = remainder, flipCapX = true, buildCaps = true }).Mesh?.Destroy();
            SlicerJobs.Slice(mesh, VertexData.NONE, new() { planeSlice = remainder }).Mesh?.Destroy();
        }
        mesh.Destroy();
    }

    private static void Destroy((Mesh? Mesh, float, PendingRows? Rows) slice)
    {
        slice.Mesh?.Destroy();
        slice.Rows?.Cut()?.Destroy();
    }

    /// <summary>Two closed pyramids, one in each submesh, whose cut faces overlap.</summary>
    private static Mesh TwoOverlappingPyramids()
    {
        Vector3[] corners = [new(-1, 0, -1), new(-1, 0, 1), new(-1, 2, 0), new(1, 1, 0)];
        Vector3[] both = [.. corners, .. corners.Select(corner => corner + new Vector3(0, 0.3f, 0.6f))];
        var mesh = new Mesh().SetVertices(both, both, new Vector2[both.Length], new Color32[both.Length]);
        int[] faces = [0, 1, 2, 0, 3, 1, 1, 3, 2, 2, 3, 0];
        mesh.SetIndices(0, (int[])[.. faces, .. faces.Select(corner => corner + 4)]);
        mesh.SetIndices(1, (int[])[.. faces.Select(corner => corner + 4)]);
        return mesh;
    }
}
