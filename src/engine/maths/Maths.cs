namespace Vandrelle.Engine;

/// <summary>The small sums that System.Numerics leaves out.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Limits to 0..1; not-a-number gives 0.</summary>
    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, bears bounds that have crossed.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Interpolates with <paramref name="t"/> limited to 0..1; <see cref="float.Lerp"/> does not limit it.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where the value lies between the two ends, limited to 0..1.</summary>
    public static float InverseLerp(float from, float to, float value) => Clamp01(Ratio(value - from, to - from));

    /// <summary>A division that gives <paramref name="fallback"/> where there is nothing to divide by.</summary>
    public static float Ratio(float part, float whole, float fallback = 0) => whole == 0 ? fallback : part / whole;

    /// <summary>Rises smoothly from 0 to 1 as the value goes from one end to the other.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        var t = InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>The value wrapped into 0..length.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(Ratio(value, length)) * length;

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    /// <summary>One step of a critically damped approach to the target, whose speed the caller carries along.</summary>
    public static float SmoothDamp(float from, float to, ref float speed, float smoothTime, float seconds)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var (decay, drift) = (MathF.Exp(-stiffness * seconds), (speed + stiffness * (from - to)) * seconds);
        speed = (speed - stiffness * drift) * decay;
        return to + (from - to + drift) * decay;
    }

    /// <summary>The point at <paramref name="t"/> on a cubic Bezier curve.</summary>
    public static Vector3 Bezier(Vector3 start, Vector3 firstControl, Vector3 secondControl, Vector3 end, float t)
    {
        var u = 1 - t;
        return u * u * u * start + 3 * u * u * t * firstControl + 3 * u * t * t * secondControl + t * t * t * end;
    }

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.Length() is var length and > 1e-5f ? vector / length : default;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) => vector.Length() is var length and > 1e-5f ? vector / length : default;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);
}
