using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vandrelle.Engine;

/// <summary>Carries pose and speed between a dynamic body's node and the solver's copy of it.</summary>
internal sealed class DynamicProxy : IDisposable
{
    private const float Scale = Simulation.Scale;

    /// <summary>A parent that moves further than this in one step has jumped, and the body's contacts are void.</summary>
    private const float LongestCarry = 0.05f;

    private const float SettlingDrag = 20;

    private readonly RigidBody body;
    private readonly Jitter2.Dynamics.RigidBody solid;
    private readonly List<(Collider Collider, Hull Hull)> parts = [];
    private readonly List<(Collider Collider, Hull Hull)> attached = [];
    private Vector3 centerOfMass;
    private (Vector3 Position, Quaternion Rotation) pose;
    private (Vector3 Linear, Vector3 Angular) speed;

    public DynamicProxy(World world, RigidBody body)
    {
        this.body = body;
        solid = world.CreateRigidBody();
        (solid.AffectedByGravity, solid.Friction) = (body.UseGravity, Simulation.Friction);
        solid.DeactivationThreshold = (0.35f, 0.1f * Scale);
        solid.DeactivationTime = TimeSpan.FromSeconds(0.5);
        Reshape();
    }

    private SceneObject Node => body.SceneObject;

    /// <summary>Names one of the body's solid colliders for the coming step.</summary>
    public void Include(Collider collider, Hull hull) => parts.Add((collider, hull));

    /// <summary>Takes over what the game has done to the body since the last step.</summary>
    public void Read()
    {
        if (!CollectionsMarshal.AsSpan(parts).SequenceEqual(CollectionsMarshal.AsSpan(attached))) Reshape();
        else if (Node.Rotation != pose.Rotation || Vector3.Distance(Node.Position, pose.Position) > LongestCarry) Jump();
        else if (Node.Position != pose.Position) Carry(Node.Position - pose.Position);
        parts.Clear();

        if (body.Velocity != speed.Linear) solid.Velocity = body.Velocity * Scale;
        if (body.AngularVelocity != speed.Angular) solid.AngularVelocity = body.AngularVelocity;
        if ((body.Velocity, body.AngularVelocity) != speed) UpdateReach();
        Damp();
    }

    /// <summary>Shows the result of a step.</summary>
    public void Write()
    {
        if (solid.IsActive)
        {
            Node.Rotation = solid.Orientation;
            Node.Position = (Vector3)solid.Position / Scale - Vector3.Transform(centerOfMass, solid.Orientation);
        }
        pose = (Node.Position, Node.Rotation);
        speed = solid.IsActive ? ((Vector3)solid.Velocity / Scale, solid.AngularVelocity) : default;
        (body.Velocity, body.AngularVelocity) = speed;
    }

    public void Dispose() => Simulation.Withdraw(solid);

    private static float LossPerStep(float drag) => 1 - 1 / (1 + drag * Clock.FrameLength);

    private void Reshape()
    {
        var mass = body.MeasureMass();
        centerOfMass = mass.Box.Center;
        solid.ClearShapes(MassInertiaUpdateMode.Preserve);
        Jump();
        foreach (var (collider, _) in parts)
        {
            var onBody = collider.Place()!.Value.RelativeTo(Node, centerOfMass);
            solid.AddShape(new HullShape(collider, onBody), MassInertiaUpdateMode.Preserve);
        }
        var inertia = mass.Inertia * (Scale * Scale);
        solid.SetMassInertia(new JSymmetricMatrix { M11 = inertia.X, M22 = inertia.Y, M33 = inertia.Z }, body.Mass);
        attached.Clear();
        attached.AddRange(parts);
    }

    private void Damp()
    {
        // Left alone, a deep pile trembles for ever on the solver's leftover error.
        var isSettling = body.Velocity.Length() < 0.15f && body.AngularVelocity.Length() < 0.6f && IsInPile();
        var extraDrag = isSettling ? SettlingDrag : 0;
        solid.Damping = (LossPerStep(body.Drag + extraDrag), LossPerStep(body.AngularDrag + extraDrag));
    }

    private bool IsInPile()
    {
        foreach (var neighbour in solid.Connections)
            if (neighbour.MotionType == MotionType.Dynamic) return true;
        return false;
    }

    private void UpdateReach()
    {
        foreach (var shape in solid.Shapes) solid.World.DynamicTree.Update(shape);
    }

    private void Jump()
    {
        solid.Orientation = Node.Rotation;
        solid.Position = (Node.Position + Node.DirectionToWorld(centerOfMass)) * Scale;
    }

    // Setting the position would throw the contacts away, and a pile riding on the tray would shiver.
    private void Carry(Vector3 shift)
    {
        solid.Data.Position += (JVector)(shift * Scale);
        solid.SetActivationState(true);
    }
}
