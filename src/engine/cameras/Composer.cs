namespace Vandrelle.Engine;

/// <summary>
/// Aims a virtual camera at a node. The node may rise and sink freely inside the dead zone, is eased back from the soft
/// zone and never gets beyond it. The zones are centred, and measured in screen heights.
/// </summary>
public sealed class Composer
{
    private float? heldHeight;

    public required SceneObject Target { get; init; }

    /// <summary>From the node to the point to look at. The zones do not delay it, so a framing is always the same.</summary>
    public Vector3 TrackedOffset { get; set; }

    public float DeadZoneHeight { get; set; }
    public float SoftZoneHeight { get; set; } = 0.8f;

    /// <summary>The seconds it takes to bring the node from the soft zone back to the dead zone.</summary>
    public float VerticalDamping { get; init; } = 0.5f;

    internal Quaternion Aim(Vector3 eye, float fieldOfView, float seconds)
    {
        var target = Target.Position;
        var halfScreen = Vector3.Distance(eye, target + TrackedOffset) * MathF.Tan(fieldOfView * Maths.DegreesToRadians / 2);
        var dead = halfScreen * MathF.Max(DeadZoneHeight, 0);
        var soft = MathF.Max(halfScreen * SoftZoneHeight, dead);

        var height = heldHeight ?? target.Y;
        height = Damping.Follow(height, Maths.Clamp(height, target.Y - dead, target.Y + dead), VerticalDamping, seconds);
        heldHeight = Maths.Clamp(height, target.Y - soft, target.Y + soft);
        return Rotations.Look(target with { Y = heldHeight.Value } + TrackedOffset - eye, Vector3.UnitY);
    }
}
