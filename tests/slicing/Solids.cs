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

    /// <summary>A mesh in which no two triangles share a vertex, as some files come, though they meet all the same.</summary>
    public static Mesh ToSoup(Vector3[] corners)
    {
        var welded = ToMesh(corners);
        int[] ids = welded.GetIndices(0).ToArray();
        return new Mesh()
            .SetVertices(Copy(welded.Positions.ToArray()), Copy(welded.Normals.ToArray()), Copy(welded.Uvs.ToArray()),
                Copy(welded.Colors.ToArray()))
            .SetIndices(0, Enumerable.Range(0, ids.Length).ToArray());

        T[] Copy<T>(T[] stream) => Array.ConvertAll(ids, i => stream[i]);
    }

    /// <summary>A sphere of rings and segments whose poles are single vertices, so that fans of slivers meet there.</summary>
    public static Vector3[] Sphere(int rings, int segments)
    {
        var faces = from i in Enumerable.Range(0, rings)
                    from j in Enumerable.Range(0, segments)
                    from face in Quad(At(i, j), At(i + 1, j), At(i + 1, j + 1), At(i, j + 1)).Chunk(3)
                    where face.Distinct().Count() == 3
                    select face;
        return [.. faces.SelectMany(face => face)];

        Vector3 At(int i, int j)
        {
            if (i == 0) return Vector3.UnitZ;
            if (i == rings) return -Vector3.UnitZ;
            float polar = MathF.PI * i / rings, azimuth = MathF.Tau * (j % segments) / segments;
            return new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar));
        }
    }

    /// <summary>The shell moved into place; turned inside out, it is the wall of a hollow.</summary>
    public static Vector3[] Place(this Vector3[] shell, Matrix4x4 placing, bool inward = false)
    {
        var placed = Array.ConvertAll(shell, corner => Vector3.Transform(corner, placing));
        return inward ? [.. placed.Chunk(3).SelectMany(face => face.Reverse())] : placed;
    }

    /// <summary>Moves every point of a shell about its centre by up to that fraction, as a scan would, keeping it closed.</summary>
    public static Vector3[] Roughen(this Vector3[] shell, float fraction) => Array.ConvertAll(shell, corner =>
        corner * (1 + fraction * MathF.Sin(Vector3.Dot(corner, new Vector3(12.9898f, 78.233f, 37.719f)) * 43758.547f)));

    /// <summary>
    /// Splits every so many faces at the middle of a side and closes the gap with a face of no area, which scans often have.
    /// </summary>
    public static Vector3[] WithNeedles(this Vector3[] shell, int every) => every == 0 ? shell : [.. shell.Chunk(3).SelectMany(
        (face, i) => i % every != 0 ? face : Needled(face[0], face[1], face[2]))];

    private static Vector3[] Needled(Vector3 a, Vector3 b, Vector3 c)
    {
        var middle = Vector3.Lerp(a, b, 0.5f);
        return [a, middle, c, middle, b, c, b, middle, a];
    }

    private static Vector3[] Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => [a, b, c, a, c, d];

    private static Vector3 Axis(int index) => Vector3.Zero.WithElement(index % 3, 1);
}
