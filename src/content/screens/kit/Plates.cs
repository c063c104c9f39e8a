namespace Vandrelle.Content.Screens;

/// <summary>The plain white shapes that screens tint and stretch.</summary>
public static class Plates
{
    /// <summary>The corner radius of the sliced plates, in canvas units, at a border scale of 1.</summary>
    public const float Radius = 60;

    private const int Side = 128;

    public static readonly Sprite Rounded = Sliced(point => Edge(RoundedDistance(point)));

    /// <summary>The rim of <see cref="Rounded"/>, a fifth of its radius wide.</summary>
    public static readonly Sprite Frame = Sliced(point => Edge(MathF.Abs(RoundedDistance(point) + Radius / 10) - Radius / 10));

    /// <summary>Like <see cref="Rounded"/>, but it fades away at its right end.</summary>
    public static readonly Sprite OpenEnded =
        Sliced(point => Edge(RoundedDistance(point with { X = MathF.Min(point.X, 0) })) * Maths.SmoothStep(1, 0.1f, point.X));

    /// <summary>Fades from its middle to its rim over the whole radius.</summary>
    public static readonly Sprite Shadow = Sliced(point => Maths.SmoothStep(0, -Radius, RoundedDistance(point)));

    public static readonly Sprite Circle = Round(256, point => Edge((point.Length() - 1) * 128 + 1));
    public static readonly Sprite Ring = Round(256, point => Edge((MathF.Abs(point.Length() - 0.9f) - 0.1f) * 128 + 1));
    public static readonly Sprite Glow = Round(128, point => MathF.Pow(Maths.SmoothStep(1, 0, point.Length()), 1.5f));

    /// <summary>Twelve beams that fade outward, for behind a prize.</summary>
    public static readonly Sprite Rays = Round(512, point =>
        Maths.SmoothStep(-0.12f, 0.12f, MathF.Cos(12 * MathF.Atan2(point.Y, point.X))) * Maths.SmoothStep(1, 0.2f, point.Length()));

    /// <summary>Solid at the top and clear at the bottom.</summary>
    public static readonly Sprite Fade = new(Texture.Paint(4, 256, uv => Color.White.WithAlpha(Maths.SmoothStep(0, 1, uv.Y))));

    private static float Edge(float pixelsOutside) => Maths.Clamp01(0.5f - pixelsOutside);

    private static float RoundedDistance(Vector2 point) =>
        Vector2.Max(Vector2.Abs(point) * Side / 2 - new Vector2(Side / 2 - Radius - 1), Vector2.Zero).Length() - Radius;

    private static Sprite Sliced(Func<Vector2, float> coverage) => Round(Side, coverage) with { Border = new(Radius + 1) };

    /// <summary>Paints by a function of the point, which runs from -1 to 1 on both axes.</summary>
    private static Sprite Round(int side, Func<Vector2, float> coverage) =>
        new(Texture.Paint(side, side, uv => Color.White.WithAlpha(coverage(uv * 2 - Vector2.One))));
}
