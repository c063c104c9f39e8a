namespace Vandrelle.Engine;

/// <summary>Where a camera stands, which way it looks and how wide.</summary>
internal readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public Viewpoint Towards(Viewpoint other, float weight)
    {
        // The roll is blended by itself: the shortest turn between two level views would tip the horizon.
        var forward = Vector3.Transform(Vector3.UnitZ, Quaternion.Slerp(Rotation, other.Rotation, weight));
        var roll = Quaternion.Slerp(Roll, other.Roll, weight);
        return new(
            Vector3.Lerp(Position, other.Position, weight),
            Rotations.Look(forward, Vector3.UnitY) * roll,
            float.Lerp(FieldOfView, other.FieldOfView, weight));
    }

    private Quaternion Roll =>
        Quaternion.Inverse(Rotations.Look(Vector3.Transform(Vector3.UnitZ, Rotation), Vector3.UnitY)) * Rotation;
}
