namespace Vandrelle.Engine;

/// <summary>Keeps a virtual camera at an offset from a node, turned about the upright axis through it.</summary>
public sealed class OrbitalFollow
{
    private Vector3? pivot;

    public required SceneObject Target { get; init; }
    public Vector3 Offset { get; set; }

    /// <summary>In degrees; a negative angle swings a camera that stands at -z round toward +x.</summary>
    public float Angle { get; set; }

    /// <summary>The seconds the camera takes to catch up with the target's height.</summary>
    public float VerticalDamping { get; set; }

    internal Vector3 Place(float seconds)
    {
        var target = Target.Position;
        pivot = target with { Y = Damping.Follow(pivot?.Y ?? target.Y, target.Y, VerticalDamping, seconds) };
        return pivot.Value + Vector3.Transform(Offset, Rotations.Euler(0, Angle, 0));
    }
}
