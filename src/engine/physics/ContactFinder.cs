using Jitter2;
using Jitter2.Collision;

namespace Vandrelle.Engine;

/// <summary>
/// Tells the solver where two shapes are about to meet, in place of its own search. That one finds a single point of a
/// tilted slice, so the far edge of a toppling slice whips through the board unopposed. Here the whole facing side is
/// known a step ahead, and each of its corners may only close its own gap.
/// </summary>
internal sealed class ContactFinder(World world) : IBroadPhaseFilter
{
    private const int MostClipped = 2 * Face.MostCorners + 2;

    public bool Filter(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        var (a, b) = ((HullShape)first, (HullShape)second);
        if (a.ShapeId > b.ShapeId) (a, b) = (b, a);
        if ((IsFree(a) || IsFree(b)) && a.Collider.CanMeet(b.Collider)) Find(a, b);
        return false;
    }

    private static bool IsFree(HullShape shape) => shape.RigidBody.MotionType == Jitter2.Dynamics.MotionType.Dynamic;

    /// <summary>The face that looks most nearly along a direction of the world, and the cosine between the two.</summary>
    private static (Face? Face, float Fit) Facing(HullShape shape, Vector3 direction)
    {
        var local = Vector3.Transform(direction, Quaternion.Conjugate(shape.RigidBody.Orientation));
        (Face? Face, float Fit) best = (null, 0);
        foreach (var face in shape.Faces)
            if (Vector3.Dot(face.Normal, local) is var fit && fit > best.Fit) best = (face, fit);
        return best;
    }

    private static Span<Vector3> Place(Face face, HullShape shape, Span<Vector3> into)
    {
        for (var i = 0; i < face.Corners.Length; i++)
            into[i] = Vector3.Transform(face.Corners[i], shape.RigidBody.Orientation) + (Vector3)shape.RigidBody.Position;
        return into[..face.Corners.Length];
    }

    /// <summary>Cuts away what lies behind the plane, and returns how many corners are left.</summary>
    private static int Clip(Span<Vector3> polygon, int count, Vector3 point, Vector3 normal)
    {
        Span<Vector3> kept = stackalloc Vector3[2 * MostClipped];
        var length = 0;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % count]);
            var (here, there) = (Vector3.Dot(from - point, normal), Vector3.Dot(to - point, normal));
            if (here >= 0) kept[length++] = from;
            if (here >= 0 != there >= 0) kept[length++] = Vector3.Lerp(from, to, here / (here - there));
        }
        length = Math.Min(length, polygon.Length);
        kept[..length].CopyTo(polygon);
        return length;
    }

    private void Find(HullShape a, HullShape b)
    {
        var (bodyA, bodyB, reach) = (a.RigidBody, b.RigidBody, a.Reach + b.Reach);
        var isKnown = NarrowPhase.Collision(
            a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position,
            out var onA, out var onB, out var normal, out var depth);
        if (!isKnown || -depth > reach) return;
        world.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, onA, onB, normal);

        var ((faceA, fitA), (faceB, fitB)) = (Facing(a, normal), Facing(b, -normal));
        if (faceA is null || faceB is null) return;
        var gaps = (Least: -depth - 0.002f * Simulation.Scale, Most: reach);

        // The older shape is favoured, so that two parallel faces do not swap roles from step to step.
        if (faceA.IsFlat && fitA > 0.9f && (fitA + 1e-3f > fitB || !faceB.IsFlat)) Press(a, faceA, b, faceB, gaps);
        else if (faceB.IsFlat && fitB > 0.9f) Press(b, faceB, a, faceA, gaps);
    }

    /// <summary>Adds a contact for each corner of the part of the guest's face that lies over the host's flat one.</summary>
    private void Press(HullShape host, Face flat, HullShape guest, Face facing, (float Least, float Most) gaps)
    {
        var normal = Vector3.Transform(flat.Normal, host.RigidBody.Orientation);
        var rim = Place(flat, host, stackalloc Vector3[Face.MostCorners]);
        Span<Vector3> patch = stackalloc Vector3[MostClipped];
        var count = Place(facing, guest, patch).Length;
        for (var i = 0; i < rim.Length; i++)
            count = Clip(patch, count, rim[i], Vector3.Cross(normal, rim[(i + 1) % rim.Length] - rim[i]));

        foreach (var corner in patch[..count])
        {
            var gap = Vector3.Dot(corner - rim[0], normal);
            if (gap < gaps.Least || gap > gaps.Most) continue;
            var onHost = corner - normal * gap;
            world.RegisterContact(host.FacesId, guest.FacesId, host.RigidBody, guest.RigidBody, onHost, corner, normal);
        }
    }
}
