using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vandrelle.Engine;

/// <summary>A convex shape: everything within a radius of the space that a few points span.</summary>
internal sealed class Hull(Vector3[] points, float radius = 0) : ISupportMappable
{
    /// <summary>A mesh is reduced to its outermost vertices at both ends of this many axes.</summary>
    private const int Axes = 32;

    private readonly Vector3 center = points.Aggregate(Vector3.Add) / points.Length;

    public Bounds Bounds { get; } = Grown(Bounds.Around(points), radius);

    public static Hull Box(Bounds box) => new([
        .. Enumerable.Range(0, 8).Select(i => box.Min + box.Size * new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1))]);

    public static Hull Around(Mesh mesh, Vector3 scale)
    {
        // The axes are spread as if the mesh filled a cube. A thin slice would otherwise spend them all on a rim that
        // both its faces share, and come out as a wedge.
        var size = Vector3.Max(mesh.Bounds.Size, new(1e-4f));
        var picked = new HashSet<Vector3>();
        for (var i = 0; i < Axes; i += 4)
        {
            ReadOnlySpan<Vector3> axes = [Axis(i) / size, Axis(i + 1) / size, Axis(i + 2) / size, Axis(i + 3) / size];
            var (lowest, highest) = Extremes(mesh.Positions, axes);
            for (var lane = 0; lane < 4; lane++)
            {
                picked.Add(mesh.Positions[lowest[lane]] * scale);
                picked.Add(mesh.Positions[highest[lane]] * scale);
            }
        }
        return new([.. picked]);
    }

    /// <summary>The same shape moved, turned and then scaled about the origin.</summary>
    public Hull Transformed(Vector3 position, Quaternion rotation, float scale) =>
        new(Array.ConvertAll(points, point => (Vector3.Transform(point, rotation) + position) * scale), radius * scale);

    /// <summary>The point that lies furthest along a direction, the radius aside.</summary>
    public Vector3 Outermost(Vector3 along)
    {
        var (best, reach) = (points[0], float.NegativeInfinity);
        foreach (var point in points)
            if (Vector3.Dot(point, along) is var distance && distance > reach) (best, reach) = (point, distance);
        return best;
    }

    public void SupportMap(in JVector direction, out JVector result) =>
        result = Outermost(direction) + (Vector3)direction * (radius > 0 ? Maths.Ratio(radius, direction.Length()) : 0);

    public void GetCenter(out JVector point) => point = center;

    private static Bounds Grown(Bounds box, float margin) => box with { Size = box.Size + new Vector3(2 * margin) };

    /// <summary>x, y and z, which keep the mesh's exact size, and then an even spiral over half a sphere.</summary>
    private static Vector3 Axis(int index)
    {
        if (index < 3) return Vector3.Zero.WithElement(index, 1);
        const float goldenAngle = 2.399963f;
        var height = (index - 2.5f) / (Axes - 3);
        var (sin, cos) = MathF.SinCos(index * goldenAngle);
        var ring = MathF.Sqrt(1 - height * height);
        return new(height, cos * ring, sin * ring);
    }

    /// <summary>The indices of the lowest and the highest vertices along four axes, found in one pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (Vector128<int>, Vector128<int>) Extremes(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> axes)
    {
        var x = Vector128.Create(axes[0].X, axes[1].X, axes[2].X, axes[3].X);
        var y = Vector128.Create(axes[0].Y, axes[1].Y, axes[2].Y, axes[3].Y);
        var z = Vector128.Create(axes[0].Z, axes[1].Z, axes[2].Z, axes[3].Z);
        var (low, high) = (Vector128.Create(float.MaxValue), Vector128.Create(float.MinValue));
        var (lowest, highest) = (Vector128<int>.Zero, Vector128<int>.Zero);
        for (var i = 0; i < vertices.Length; i++)
        {
            var reach = x * vertices[i].X + y * vertices[i].Y + z * vertices[i].Z;
            lowest = Vector128.ConditionalSelect(Vector128.LessThan(reach, low).AsInt32(), Vector128.Create(i), lowest);
            highest = Vector128.ConditionalSelect(Vector128.GreaterThan(reach, high).AsInt32(), Vector128.Create(i), highest);
            (low, high) = (Vector128.MinNative(reach, low), Vector128.MaxNative(reach, high));
        }
        return (lowest, highest);
    }
}
