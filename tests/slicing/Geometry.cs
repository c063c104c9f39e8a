namespace Vandrelle.Slicing.Tests;

/// <summary>Measurements of meshes that owe nothing to the slicer.</summary>
internal static class Geometry
{
    public static Vector3[][] Faces(this Mesh mesh, int submesh) =>
        [.. mesh.GetIndices(submesh).ToArray().Select(i => mesh.Positions[i]).Chunk(3)];

    public static Vector3[][] Faces(this Mesh mesh) => [.. Enumerable.Range(0, mesh.SubmeshCount).SelectMany(mesh.Faces)];

    public static Vector3 AreaVector(Vector3[] face) => Vector3.Cross(face[1] - face[0], face[2] - face[0]) / 2;

    public static double Area(this Vector3[][] faces) => faces.Sum(face => (double)AreaVector(face).Length());

    /// <summary>The area that the faces show to an eye looking against the direction, less that of those turned away.</summary>
    public static double Facing(this Vector3[][] faces, Vector3 direction) =>
        faces.Sum(face => (double)Vector3.Dot(AreaVector(face), direction));

    public static float LongestSide(this Vector3[] face) => MathF.Max(
        Vector3.Distance(face[0], face[1]), MathF.Max(Vector3.Distance(face[1], face[2]), Vector3.Distance(face[2], face[0])));

    /// <summary>The edges that are not run along equally often in both directions: none in a closed mesh.</summary>
    public static int OpenEdges(this Mesh mesh)
    {
        var edges = mesh.Faces().SelectMany(f => new[] { (f[0], f[1]), (f[1], f[2]), (f[2], f[0]) }).ToLookup(edge => edge);
        return edges.Count(edge => edge.Count() != edges[(edge.Key.Item2, edge.Key.Item1)].Count());
    }

    /// <summary>Sums cones from a point of the plane to the clipped faces. A cap's cone is flat, so none is needed.</summary>
    public static double VolumeAbove(Vector3[] corners, SlicePlane plane) => corners
        .Select(corner => corner - plane.position)
        .Chunk(3)
        .Select(face => Clip(face, plane.normal).ToArray())
        .Sum(clipped => clipped.Skip(1).Zip(clipped.Skip(2))
            .Sum(side => (double)Vector3.Dot(clipped[0], AreaVector([clipped[0], side.First, side.Second])) / 3));

    private static IEnumerable<Vector3> Clip(Vector3[] face, Vector3 normal)
    {
        for (int i = 0; i < 3; i++)
        {
            Vector3 from = face[i], to = face[(i + 1) % 3];
            float fromHeight = Vector3.Dot(from, normal), toHeight = Vector3.Dot(to, normal);
            if (fromHeight >= 0) yield return from;
            if (fromHeight >= 0 != toHeight >= 0) yield return Vector3.Lerp(from, to, fromHeight / (fromHeight - toHeight));
        }
    }
}
