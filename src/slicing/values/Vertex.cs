using System.Runtime.CompilerServices;

namespace Vandrelle.Slicing;

/// <summary>A corner of a triangle. Its id is its place in the vertex buffer of the mesh being made.</summary>
public struct Vertex(int id, Vector3 pos, Vector2 uv, Vector3 normal, Color color) : IEquatable<Vertex>
{
    public int id = id;
    public Vector3 pos = pos;
    public Vector2 uv = uv;
    public Vector3 normal = normal;
    public Color color = color;

    public Vertex(int id, Vector3 pos) : this(id, pos, default, default, default)
    {
    }

    /// <summary>The vertex at <paramref name="splitPercent"/> of the way along the triangle's side from a to b.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vertex(int id, Vector3 pos, float splitPercent, in Triangle triangle, in Vertex a, in Vertex b,
        VertexData calculationFields) : this(id, pos)
    {
        if (calculationFields == VertexData.NONE) return;

        // On a side one weight is zero. When none is, the triangle is too thin to be weighed, and the side alone decides.
        var w = Barycentric(triangle, pos);
        bool weighed = MathF.Abs(w.X * w.Y * w.Z) < 0.0001f && w.Length() < 1.001f;

        if ((calculationFields & VertexData.UV) != 0)
            uv = weighed ? triangle.uvA * w.X + triangle.uvB * w.Y + triangle.uvC * w.Z : Vector2.Lerp(a.uv, b.uv, splitPercent);
        if ((calculationFields & VertexData.NORMALS) != 0)
        {
            normal = weighed
                ? triangle.normalA * w.X + triangle.normalB * w.Y + triangle.normalC * w.Z
                : Vector3.Lerp(a.normal, b.normal, splitPercent);
        }
        if ((calculationFields & VertexData.COLOR) != 0)
            color = Color.Lerp(a.color, b.color, splitPercent);
    }

    /// <summary>Whether the two are in the same place, whatever their ids and attributes.</summary>
    public static bool operator ==(in Vertex left, in Vertex right) => Gap(left.pos, right.pos) < SlicePlane.Tolerance;

    public static bool operator !=(in Vertex left, in Vertex right) => !(left == right);

    /// <summary>The weights of the corners A, B and C at a point, measured in the triangle's widest projection.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Barycentric(in Triangle triangle, Vector3 point)
    {
        var m = triangle.FaceNormal;
        var size = Vector3.Abs(m);
        var (x, y, area) = size.X >= size.Y && size.X >= size.Z ? (1, 2, m.X) : size.Y >= size.Z ? (0, 2, -m.Y) : (0, 1, m.Z);

        Vector3 a = triangle.posA, b = triangle.posB, c = triangle.posC;
        float u = TriArea2D(point[x], point[y], b[x], b[y], c[x], c[y]) / area;
        float v = TriArea2D(point[x], point[y], c[x], c[y], a[x], a[y]) / area;
        return new Vector3(u, v, 1 - u - v);
    }

    /// <summary>Twice the signed area.</summary>
    public static float TriArea2D(float x1, float y1, float x2, float y2, float x3, float y3) =>
        (x1 - x2) * (y2 - y3) - (x2 - x3) * (y1 - y2);

    /// <summary>Does nothing: sliced meshes have no tangents.</summary>
    public readonly void ComputeTangents()
    {
    }

    public readonly bool Equals(Vertex other) =>
        (id, pos, uv, normal, color).Equals((other.id, other.pos, other.uv, other.normal, other.color));

    public override readonly bool Equals(object? obj) => obj is Vertex other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(id, pos, uv, normal, color);

    /// <summary>The distance along the axis on which two positions differ most.</summary>
    internal static float Gap(Vector3 a, Vector3 b)
    {
        var gap = Vector3.Abs(a - b);
        return MathF.Max(gap.X, MathF.Max(gap.Y, gap.Z));
    }
}
