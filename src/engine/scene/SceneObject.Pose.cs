namespace Vandrelle.Engine;

public partial class SceneObject
{
    private Vector3 localPosition;
    private Matrix4x4 localToWorld;
    private bool poseIsStale = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Vector3.One;

    /// <summary>The local rotation in degrees; see <see cref="Rotations.Euler(Vector3)"/>.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales down to this node; exact unless a stretched ancestor is also turned.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right => DirectionToWorld(Vector3.UnitX);
    public Vector3 Up => DirectionToWorld(Vector3.UnitY);
    public Vector3 Forward => DirectionToWorld(Vector3.UnitZ);

    /// <summary>For row vectors, as System.Numerics has them.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!poseIsStale) return localToWorld;
            localToWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            localToWorld.Translation = LocalPosition;
            if (Parent is not null) localToWorld *= Parent.LocalToWorld;
            poseIsStale = false;
            return localToWorld;
        }
    }

    /// <summary>All zero for a node scaled to nothing, which has no inverse.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 PointToLocal(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    public Vector3 DirectionToWorld(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 DirectionToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Rotations.Look(target - Position, up ?? Vector3.UnitY);

    /// <summary>Turns the node about its own axes, in degrees.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(angles));

    public void ResetPose() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>Has the world pose of this node and everything below it worked out again when next asked for.</summary>
    protected void InvalidatePose()
    {
        if (poseIsStale) return;
        poseIsStale = true;
        foreach (var child in children) child.InvalidatePose();
    }

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var above = Parent?.WorldScale ?? Vector3.One;
        Position = position;
        Rotation = rotation;
        LocalScale = new(Maths.Ratio(scale.X, above.X), Maths.Ratio(scale.Y, above.Y), Maths.Ratio(scale.Z, above.Z));
    }
}
