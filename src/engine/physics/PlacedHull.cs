using Jitter2.Collision;

namespace Vandrelle.Engine;

/// <summary>A hull somewhere in the world.</summary>
internal readonly struct PlacedHull(Hull hull, Vector3 position, Quaternion rotation)
{
    public Hull Hull { get; } = hull;
    public Vector3 Position { get; } = position;
    public Quaternion Rotation { get; } = rotation;

    public Bounds Bounds { get; } =
        hull.Bounds.Transformed(Matrix4x4.CreateFromQuaternion(rotation) with { Translation = position });

    /// <summary>The hull in a node's axes, as seen from a point of that node.</summary>
    public PlacedHull RelativeTo(SceneObject node, Vector3 origin = default) =>
        new(Hull, node.DirectionToLocal(Position - node.Position) - origin, Quaternion.Inverse(node.Rotation) * Rotation);

    public bool IsHitBy(Ray ray, out float distance) =>
        NarrowPhase.RayCast(Hull, Rotation, Position, ray.Origin, ray.Direction, out distance, out _);

    /// <summary>True when the two overlap, or no more than the gap lies between them.</summary>
    public bool IsWithin(float gap, in PlacedHull other)
    {
        var apart = Vector3.Abs(Bounds.Center - other.Bounds.Center) - Bounds.Extents - other.Bounds.Extents;
        if (Vector3.GreaterThanAny(apart, new(gap))) return false;
        var areSeparate = NarrowPhase.Distance(
            Hull, other.Hull, Rotation, other.Rotation, Position, other.Position, out _, out _, out _, out var distance);
        return !areSeparate || distance <= gap;
    }
}
