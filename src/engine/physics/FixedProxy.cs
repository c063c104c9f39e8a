using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vandrelle.Engine;

/// <summary>Keeps the solver's copy of a scenery or kinematic collider where its node is.</summary>
internal sealed class FixedProxy : IDisposable
{
    /// <summary>A longer move in one step is a jump to another place, and must not hurl what lies there.</summary>
    private const float LongestGlide = 0.25f;

    private readonly Jitter2.Dynamics.RigidBody solid;
    private PlacedHull last;

    public FixedProxy(World world, Collider collider, PlacedHull placed)
    {
        last = placed;
        solid = world.CreateRigidBody();
        (solid.MotionType, solid.Friction) = (MotionType.Static, Simulation.Friction);
        (solid.Position, solid.Orientation) = (placed.Position * Simulation.Scale, placed.Rotation);
        solid.AddShape(new HullShape(collider, new(placed.Hull, default, Quaternion.Identity)), MassInertiaUpdateMode.Preserve);
    }

    public Hull Hull => last.Hull;

    /// <summary>A gliding collider gets there by speed, which is what carries the things that rest on it.</summary>
    public void MoveTo(in PlacedHull placed, bool glides)
    {
        var (moved, turned) = (placed.Position != last.Position, placed.Rotation != last.Rotation);
        glides &= moved && Vector3.Distance(placed.Position, last.Position) < LongestGlide;
        last = placed;
        if (solid.MotionType == MotionType.Static && !moved && !turned) return;

        solid.MotionType = MotionType.Kinematic;
        JVector goal = placed.Position * Simulation.Scale;
        if (turned) solid.Orientation = placed.Rotation;
        if (moved && !glides) solid.Position = goal;
        solid.Velocity = glides ? (goal - solid.Position) * (1 / Clock.FrameLength) : JVector.Zero;
    }

    public void Dispose() => Simulation.Withdraw(solid);
}
