namespace Vandrelle.Game.Gameplay;

/// <summary>Has the cutting code compiled while the game loads, which would otherwise stall the player's first cut.</summary>
/// <remarks>
/// It goes every way that a cut goes: the slice with its rows, the remainder and the collider, and a cut face whose
/// outlines cross, as where a find lies inside the skin, which is the slowest of them to compile.
/// </remarks>
public static class FirstCut
{
    // The runtime compiles code again, optimised, once it has been called this often.
    private const int Rounds = 40;

    private static bool isRehearsed;

    public static void Rehearse()
    {
        if (isRehearsed) return;
        isRehearsed = true;

        var mesh = TwoOverlappingPyramids();
        var (slice, remainder) = (new SlicePlane(Vector3.Zero, Vector3.UnitX), new SlicePlane(Vector3.Zero, -Vector3.UnitX));
        HashSet<int> emptied = [1];
        for (var round = 0; round < Rounds; round++)
        {
            SlicerJobs.Slice(mesh, VertexData.UV | VertexData.NORMALS | VertexData.COLOR, new()
            {
                planeSlice = slice,
                cuts = 4,
                planeFrom = new(2 * Vector3.UnitY, Vector3.UnitY),
                planeTo = new(Vector3.Zero, Vector3.UnitY),
                buildCaps = true,
            }, emptied);
            SlicerJobs.Slice(mesh, VertexData.UV | VertexData.NORMALS | VertexData.COLOR,
                new() { planeSlice = remainder, flipCapX = true, buildCaps = true });
            SlicerJobs.Slice(mesh, VertexData.NONE, new() { planeSlice = remainder });
        }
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
