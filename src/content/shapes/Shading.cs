namespace Vandrelle.Content.Shapes;

/// <summary>Works out a shape's normals. Large faces count for more, which keeps a flat side flat up to its bevel.</summary>
internal sealed class Shading
{
    private readonly Shape shape;
    private readonly Vector3[] faceNormals;
    private readonly Vector3[] faceDirections;

    /// <summary>For each vertex, the triangles that meet at its point.</summary>
    private readonly List<int>[] fans;

    public Shading(Shape shape)
    {
        this.shape = shape;
        faceNormals = [.. Enumerable.Range(0, shape.Indices.Length / 3).Select(shape.FaceNormal)];
        faceDirections = Array.ConvertAll(faceNormals, Direction);

        var byPoint = new Dictionary<Vector3, List<int>>(shape.Points.Length);
        fans = Array.ConvertAll(shape.Points, point => byPoint.TryGetValue(point, out var fan) ? fan : byPoint[point] = new(6));
        for (var corner = 0; corner < shape.Indices.Length; corner++) fans[shape.Indices[corner]].Add(corner / 3);
    }

    /// <summary>One normal for each point, creases or not.</summary>
    public Vector3[] PointNormals() => Array.ConvertAll(fans, fan => Blend(fan, Vector3.Zero, -1));

    /// <summary>Adds the shape to a mesh in the making, with a vertex for each side of a crease, and gives its indices.</summary>
    public int[] AppendTo(List<(Vector3 Point, Vector3 Normal, Vector2 Uv, Color32 Color)> vertices)
    {
        var leastAgreement = MathF.Cos(shape.Crease * Maths.DegreesToRadians);
        var known = new Dictionary<(int, Vector3), int>(shape.Points.Length);
        var indices = new int[shape.Indices.Length];
        for (var corner = 0; corner < indices.Length; corner++)
        {
            var source = shape.Indices[corner];
            var normal = Blend(fans[source], faceDirections[corner / 3], leastAgreement);
            if (known.TryGetValue((source, normal), out indices[corner])) continue;
            indices[corner] = known[(source, normal)] = vertices.Count;
            vertices.Add((shape.Points[source], normal, shape.Uvs[source], shape.Colors[source]));
        }
        return indices;
    }

    private static Vector3 Direction(Vector3 vector) => vector.Length() is var length and > 0 ? vector / length : Vector3.UnitY;

    private Vector3 Blend(List<int> fan, Vector3 facing, float leastAgreement)
    {
        var sum = Vector3.Zero;
        foreach (var face in fan)
            if (Vector3.Dot(faceDirections[face], facing) >= leastAgreement) sum += faceNormals[face];
        return Direction(sum);
    }
}
