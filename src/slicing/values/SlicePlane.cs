using System.Runtime.CompilerServices;

namespace Vandrelle.Slicing;

/// <summary>Where a point lies: on the side a plane's normal points to, on the other, or within tolerance of the plane.</summary>
public enum SideOfPlane
{
    UP,
    DOWN,
    ON,
}

/// <summary>A plane through a point.</summary>
public struct SlicePlane(Vector3 position, Vector3 normal)
{
    /// <summary>Positions nearer to each other than this count as the same.</summary>
    public const float Tolerance = 0.0001f;

    public Vector3 position = position;
    public Vector3 normal = normal;
    public float dist = (float)Dot(position, normal);

    /// <summary>Turns the normal only: the plane of a point off the origin lands on its mirror image.</summary>
    public void FlipNormal() => normal = -normal;

    public readonly double DistanceTo(in Vector3 point) => Dot(point, normal) - dist;

    public readonly SideOfPlane SideOf(in Vector3 point) => DistanceTo(point) switch
    {
        > Tolerance => SideOfPlane.UP,
        < -Tolerance => SideOfPlane.DOWN,
        _ => SideOfPlane.ON,
    };

    /// <summary>Whether one of the points is above and another below. Every row asks this of every triangle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal readonly bool Separates(in Vector3 a, in Vector3 b, in Vector3 c)
    {
        double da = DistanceTo(a), db = DistanceTo(b), dc = DistanceTo(c);
        return (da > Tolerance | db > Tolerance | dc > Tolerance) & (da < -Tolerance | db < -Tolerance | dc < -Tolerance);
    }

    /// <summary>Where the segment from a, at <paramref name="distanceOfA"/>, to b meets the plane, and how far along.</summary>
    internal readonly bool Intersect(double distanceOfA, Vector3 a, Vector3 b, out Vector3 point, out float fraction)
    {
        fraction = (float)(-distanceOfA / (Dot(b, normal) - Dot(a, normal)));
        bool meets = fraction is >= -Tolerance and <= 1 + Tolerance;
        point = meets ? a + (b - a) * fraction : Vector3.Zero;
        return meets;
    }

    /// <summary>In double precision: far from the origin, single-precision rounding alone exceeds the tolerance.</summary>
    internal static double Dot(in Vector3 a, in Vector3 b) => (double)a.X * b.X + (double)a.Y * b.Y + (double)a.Z * b.Z;
}
