namespace Vandrelle.Engine;

/// <summary>A half-line; <paramref name="Direction"/> has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>False when the ray runs along the plane or away from it.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        distance = Maths.Ratio(-Plane.DotCoordinate(plane, Origin), Vector3.Dot(plane.Normal, Direction));
        return distance > 0 && float.IsFinite(distance);
    }
}
