namespace Vandrelle.Engine;

/// <summary>Turns the share of a tween's time that has passed into the share of the way its value has come.</summary>
public delegate float Easing(float t);

/// <summary>The usual easings. <see cref="OutQuad"/> is the default.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Out(InQuad);
    public static readonly Easing InOutQuad = InOut(InQuad);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = Out(InCubic);
    public static readonly Easing InOutCubic = InOut(InCubic);
    public static readonly Easing InOutSine = t => (1 - MathF.Cos(t * MathF.PI)) / 2;
    public static readonly Easing InBack = t => t * t * ((Overshoot + 1) * t - Overshoot);
    public static readonly Easing OutBack = Out(InBack);
    public static readonly Easing OutElastic = t => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f);

    /// <summary>
    /// Goes there and back, one way for each of the <paramref name="flashes"/>, ever weaker by the share
    /// <paramref name="fading"/>, and comes to rest where it began.
    /// </summary>
    public static Easing OutFlash(float flashes, float fading) => t =>
    {
        var way = 1 - MathF.Abs(Maths.Repeat(t * flashes, 2) - 1);
        return OutQuad(way) * (1 - fading * t) * Maths.Clamp01((1 - t) * flashes * 2);
    };

    /// <summary>
    /// Swings out and dies away, <paramref name="swings"/> times. <paramref name="elasticity"/> is how far it
    /// swings back beyond its start.
    /// </summary>
    public static Easing Punch(int swings, float elasticity) => t =>
    {
        var swing = MathF.Sin(t * swings * MathF.PI) * MathF.Min(1, (1 - t) * swings / (swings - 0.5f));
        return swing < 0 ? swing * elasticity : swing;
    };

    private static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    private static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
