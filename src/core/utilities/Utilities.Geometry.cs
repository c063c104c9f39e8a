namespace Vandrelle.Utils;

// Rectangles, vectors and whole numbers.
public static partial class Utilities
{
    /// <summary>From the world position of the lower left corner, with the size that the rectangle's scale gives it.</summary>
    public static Rect GetWorldRect(this UiRect rect) =>
        new(rect.PointToWorld(new(rect.Rect.Min, 0)).XY(), rect.Size * rect.WorldScale.XY());

    /// <summary>Where the ray from the rectangle's centre through the point leaves the rectangle.</summary>
    public static Vector2 IntersectionWithRayFromCenter(this Rect rect, Vector2 point)
    {
        var direction = point - rect.Center;
        var reach = rect.Size / 2 / direction.Abs();
        return direction == Vector2.Zero ? rect.Center : rect.Center + direction * MathF.Min(reach.X, reach.Y);
    }

    public static Vector2 Max(Rect rect) => rect.Max;
    public static Vector2 Abs(this Vector2 vector) => Vector2.Abs(vector);
    public static Vector2 DividedBy(this Vector2 vector, Vector2 divisor) => vector / divisor;

    /// <summary>A point of the cubic curve, which goes on beyond its ends for <paramref name="t"/> outside 0..1.</summary>
    public static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) => Maths.Bezier(p0, p1, p2, p3, t);

    public static bool IsValid(this Vector3 vector) =>
        float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

    /// <summary>The camera's heading, with the object's pitch both as pitch and as roll.</summary>
    public static Quaternion RotateBillboardToCameraPlane(Quaternion cameraRotation, Quaternion objectRotation)
    {
        var pitch = objectRotation.ToEuler().X;
        return Rotations.Euler(new(pitch, cameraRotation.ToEuler().Y, pitch));
    }

    /// <summary>Brings the value between the ends, both included, in steps of max - min.</summary>
    public static int Wrap(int value, int min, int max)
    {
        if (max < min)
        {
            Logger.Warning("Illegal min max values");
            return value;
        }

        if (max == min) return min;
        var step = (long)max - min;
        if (value < min) return (int)(max - 1 - ((long)min - 1 - value) % step);
        return value > max ? (int)(min + 1 + ((long)value - 1 - max) % step) : value;
    }

    public static bool Between(this int value, int min, int max) => min <= value && value <= max;
    public static bool Between(this uint value, uint min, uint max) => min <= value && value <= max;
}
