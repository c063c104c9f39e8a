namespace Vandrelle.Utils;

/// <summary>Rates of change of rotations. Angular velocities are in radians a second.</summary>
public static class QuaternionUtil
{
    public static Quaternion AngVelToDeriv(Quaternion rotation, Vector3 angularVelocity) =>
        new Quaternion(angularVelocity, 0) * rotation * 0.5f;

    public static Vector3 DerivToAngVel(Quaternion rotation, Quaternion derivative) =>
        2 * (derivative * Quaternion.Inverse(rotation)).AsVector4().AsVector3();

    public static Quaternion IntegrateRotation(Quaternion rotation, Vector3 angularVelocity, float seconds) =>
        Normalized(rotation + AngVelToDeriv(rotation, angularVelocity) * seconds);

    /// <summary>One frame of a critically damped approach to the target, the short way round.</summary>
    public static Quaternion SmoothDamp(Quaternion rotation, Quaternion target, ref Quaternion derivative, float smoothTime)
    {
        if (Clock.Delta == 0) return rotation;
        if (Quaternion.Dot(rotation, target) <= 0) target = -target;

        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var offset = rotation - target;
        var remaining = (offset + (derivative + offset * stiffness) * Clock.Delta) * MathF.Exp(-stiffness * Clock.Delta);
        var result = Normalized(target + remaining);
        derivative = (result - rotation) * (1 / Clock.Delta);
        return result;
    }

    private static Quaternion Normalized(Quaternion value) => value.Length() > 1e-5f ? Quaternion.Normalize(value) : default;
}
