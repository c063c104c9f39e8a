using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vandrelle.Engine;

/// <summary>A collider as the solver sees it: in its body's axes and the solver's units.</summary>
internal sealed class HullShape : RigidBodyShape
{
    /// <summary>Covers what gravity and the neighbours can add to a shape's travel within one step.</summary>
    private const float LeastReach = 0.01f * Simulation.Scale;

    private readonly Hull hull;
    private readonly float radius;

    public HullShape(Collider collider, PlacedHull onBody)
    {
        Collider = collider;
        hull = onBody.Hull.Transformed(onBody.Position, onBody.Rotation, Simulation.Scale);
        radius = hull.Bounds.Center.Length() + hull.Bounds.Extents.Length();
        Faces = [.. Face.Of(onBody.Hull).Select(face => face.Transformed(onBody.Position, onBody.Rotation, Simulation.Scale))];
    }

    public Collider Collider { get; }
    public Face[] Faces { get; }

    /// <summary>Files the contacts between faces apart from the nearest points, as each file holds only four.</summary>
    public ulong FacesId { get; } = World.RequestId();

    /// <summary>How far any point of the shape may get in the coming step.</summary>
    public float Reach => RigidBody is not { } body
        ? LeastReach
        : LeastReach + (body.Velocity.Length() + body.AngularVelocity.Length() * radius) * Clock.FrameLength;

    public override void SupportMap(in JVector direction, out JVector result) => hull.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => hull.GetCenter(out point);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var bounds = hull.Bounds.Transformed(Matrix4x4.CreateFromQuaternion(orientation) with { Translation = position });
        box = new(bounds.Min - new Vector3(Reach), bounds.Max + new Vector3(Reach));
    }
}
