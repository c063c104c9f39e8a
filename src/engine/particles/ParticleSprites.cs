namespace Vandrelle.Engine;

/// <summary>White shapes for particles to tint.</summary>
public static class ParticleSprites
{
    private const int Side = 64;

    /// <summary>A disc with a clean edge, for drops and bubbles.</summary>
    public static Sprite Dot { get; } = Shape(point => Edge(point.Length()));

    /// <summary>A rectangle with rounded corners, for confetti. Unlike a plain one, it is smooth without multisampling.</summary>
    public static Sprite Paper { get; } = Shape(point =>
        Edge(0.68f + Vector2.Max(Vector2.Abs(point) - new Vector2(0.6f), Vector2.Zero).Length()));

    /// <summary>A soft spot, for trails, dust and sparks.</summary>
    public static Sprite Glow { get; } = Shape(point => MathF.Pow(Maths.Clamp01(1 - point.LengthSquared()), 2));

    /// <summary>A star of four points with a halo.</summary>
    public static Sprite Sparkle { get; } = Shape(point =>
        Edge(MathF.Pow(MathF.Pow(MathF.Abs(point.X), 0.55f) + MathF.Pow(MathF.Abs(point.Y), 0.55f), 1 / 0.55f))
        + 0.5f * MathF.Pow(Maths.Clamp01(1 - point.Length()), 2));

    /// <summary>An uneven lump.</summary>
    public static Sprite Crumb { get; } = Shape(point =>
    {
        var angle = MathF.Atan2(point.Y, point.X);
        return Edge(point.Length() / (0.8f + 0.1f * MathF.Sin(3 * angle) + 0.06f * MathF.Sin(5 * angle + 1)));
    });

    private static float Edge(float distance) => Maths.InverseLerp(0.98f, 0.98f - 4f / Side, distance);

    private static Sprite Shape(Func<Vector2, float> alphaAt) =>
        new(Texture.Paint(Side, Side, uv => Color.White.WithAlpha(alphaAt(uv * 2 - Vector2.One))));
}
