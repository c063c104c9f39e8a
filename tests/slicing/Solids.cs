namespace Vandrelle.Slicing.Tests;

/// <summary>Closed meshes to cut, as lists of triangle corners.</summary>
internal static class Solids
{
    public static Vector3[] Cube => Voxels([Vector3.Zero]);

    /// <summary>The skin of a set of unit cubes: full of flat faces, collinear points and edges where two solids touch.</summary>
    public static Vector3[] Voxels(HashSet<Vector3> cells) => [..
        from cell in cells
        from axis in Enumerable.Range(0, 3)
        from side in new[] { -1, 1 }
        let outward = Axis(axis) * side
        where !cells.Contains(cell + outward)
        let u = Axis(axis + 1) * side
        let v = Axis(axis + 2)
        let origin = cell + (Vector3.One + outward - u - v) / 2
        from corner in Quad(origin, origin + u, origin + u + v, origin + v)
        select corner];

    /// <summary>A bumpy ring around the z axis.</summary>
    public static Vector3[] Ring(int along, int around, float thickness = 0.3f)
    {
        return [..
            from i in Enumerable.Range(0, along)
            from j in Enumerable.Range(0, around)
            from corner in Quad(At(i, j), At(i + 1, j), At(i + 1, j + 1), At(i, j + 1))
            select corner];

        Vector3 At(int i, int j)
        {
            float u = MathF.Tau * (i % along) / along, v = MathF.Tau * (j % around) / around;
            float tube = thickness * (1 + 0.1f * MathF.Sin(5 * u) * MathF.Cos(3 * v)), reach = 0.7f + tube * MathF.Cos(v);
            return new Vector3(reach * MathF.Cos(u), reach * MathF.Sin(u), tube * MathF.Sin(v));
        }
    }

    /// <summary>A mesh whose attributes are linear in the position, so that any vertex can be checked by where it lies.</summary>
    public static Mesh ToMesh(params Vector3[][] submeshes)
    {
        Vector3[] positions = [.. submeshes.SelectMany(corners => corners).Distinct()];
        var ids = positions.Index().ToDictionary(vertex => vertex.Item, vertex => vertex.Index);
        var mesh = new Mesh().SetVertices(
            positions,
            Array.ConvertAll(positions, p => 2 * p),
            Array.ConvertAll(positions, p => new Vector2(p.X, p.Y)),
            Array.ConvertAll(positions, p => (Color32)new Color(p.X, p.Y, p.Z)));
        foreach (var corners in submeshes)
            mesh.SetIndices(mesh.SubmeshCount, Array.ConvertAll(corners, corner => ids[corner]));
        return mesh;
    }

    private static Vector3[] Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => [a, b, c, a, c, d];

    private static Vector3 Axis(int index) => Vector3.Zero.WithElement(index % 3, 1);
}
