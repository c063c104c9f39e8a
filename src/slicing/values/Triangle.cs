using System.Runtime.CompilerServices;
namespace Vandrelle.Slicing;

/// <summary>A face with its corners spelled out, so that it can be cut without looking anything up.</summary>
public struct Triangle(in Vertex a, in Vertex b, in Vertex c)
{
    /// <summary>The signed volume of the tetrahedron between the origin and this face; 0 until it is calculated.</summary>
    public float volume;

    public Vertex A = a, B = b, C = c;

    public readonly int idA => A.id;
    public readonly Vector3 posA => A.pos;
    public readonly Vector2 uvA => A.uv;
    public readonly Vector3 normalA => A.normal;
    public readonly Color colorA => A.color;

    public readonly int idB => B.id;
    public readonly Vector3 posB => B.pos;
    public readonly Vector2 uvB => B.uv;
    public readonly Vector3 normalB => B.normal;
    public readonly Color colorB => B.color;

    public readonly int idC => C.id;
    public readonly Vector3 posC => C.pos;
    public readonly Vector2 uvC => C.uv;
    public readonly Vector3 normalC => C.normal;
    public readonly Color colorC => C.color;

    /// <summary>Points to the front; its length is twice the area.</summary>
    public readonly Vector3 FaceNormal => Vector3.Cross(posB - posA, posC - posA);

    /// <summary>Crosses the sides rather than the positions, which would cancel to noise far from the origin.</summary>
    public static float SignedVolume(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(a, Vector3.Cross(b - a, c - a)) * (1f / 6);

    public void CalculateSignedVolume() => volume = SignedVolume(posA, posB, posC);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static double SumVolumes(ReadOnlySpan<Triangle> triangles)
    {
        double sum = 0;
        foreach (ref readonly var triangle in triangles)
            sum += triangle.volume;
        return sum;
    }
}
