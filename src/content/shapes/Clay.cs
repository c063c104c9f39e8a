namespace Vandrelle.Content.Shapes;

/// <summary>Distances from a point to simple solids, negative inside, and ways to knead them together.</summary>
public static class Clay
{
    public static float Sphere(Vector3 point, Vector3 centre, float radius) => Vector3.Distance(point, centre) - radius;

    public static float Egg(Vector3 point, Vector3 centre, Vector3 radii)
    {
        var scaled = (point - centre) / radii;
        var length = scaled.Length();
        return Maths.Ratio(length * (length - 1), (scaled / radii).Length(), -radii.Y);
    }

    /// <summary>A limb with round ends, whose radius changes from one to the other.</summary>
    public static float Limb(Vector3 point, Vector3 from, Vector3 to, float fromRadius, float toRadius)
    {
        var share = Maths.Clamp01(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared());
        return Vector3.Distance(point, Vector3.Lerp(from, to, share)) - float.Lerp(fromRadius, toRadius, share);
    }

    public static float Brick(Vector3 point, Vector3 centre, Vector3 size, float radius)
    {
        var beyond = Vector3.Abs(point - centre) - size / 2 + new Vector3(radius);
        return Vector3.Max(beyond, Vector3.Zero).Length() + MathF.Min(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)), 0) - radius;
    }

    /// <summary>All the solids as one, with joints filled in to that softness.</summary>
    public static float Merge(float softness, params ReadOnlySpan<float> distances)
    {
        var merged = distances[0];
        foreach (var distance in distances[1..])
        {
            var overlap = MathF.Max(softness - MathF.Abs(merged - distance), 0) / softness;
            merged = MathF.Min(merged, distance) - overlap * overlap * softness / 4;
        }
        return merged;
    }

    /// <summary>The solid less the hole, with the rim rounded to that softness.</summary>
    public static float Carve(float softness, float solid, float hole) => -Merge(softness, -solid, hole);
}
