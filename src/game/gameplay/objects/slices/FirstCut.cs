namespace Vandrelle.Game.Gameplay;

/// <summary>Has the cutting code compiled while the game loads, which would otherwise stall the player's first cut.</summary>
public static class FirstCut
{
    private static bool isRehearsed;

    public static void Rehearse()
    {
        if (isRehearsed) return;
        isRehearsed = true;

        Vector3[] corners = [new(-1, 0, -1), new(-1, 0, 1), new(-1, 2, 0), new(1, 1, 0)];
        var mesh = new Mesh().SetVertices(corners, corners, new Vector2[4], new Color32[4]);
        mesh.SetIndices(0, (int[])[0, 1, 2, 0, 3, 1, 1, 3, 2, 2, 3, 0]);
        SlicerJobs.Slice(mesh, VertexData.UV | VertexData.NORMALS | VertexData.COLOR, new()
        {
            planeSlice = new(Vector3.Zero, Vector3.UnitX),
            cuts = 4,
            planeFrom = new(2 * Vector3.UnitY, Vector3.UnitY),
            planeTo = new(Vector3.Zero, Vector3.UnitY),
            buildCaps = true,
        });
    }
}
