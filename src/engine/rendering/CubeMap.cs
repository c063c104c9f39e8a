namespace Vandrelle.Engine;

/// <summary>The surroundings that metal mirrors: six square faces from the bottom up, for +x, -x, +y, -y, +z and -z.</summary>
public sealed class CubeMap : Texture
{
    /// <summary>Surroundings whose colour in each direction is given by a function, which must be thread-safe.</summary>
    public CubeMap(int size, Func<Vector3, Color> colorToward) : base(size, 6 * size, () => PaintFaces(size, colorToward)) =>
        HasMipmaps = false;

    /// <summary>
    /// A bright room with windows and dark cupboards. An upright blade seen from above mirrors the floor, so that is
    /// striped with light and dark as well: steel is known by its contrasts.
    /// </summary>
    public static CubeMap Kitchen { get; } = new(128, toward =>
    {
        var around = MathF.Atan2(toward.Z, toward.X) + 0.9f * toward.Y;
        var level = 1 - MathF.Pow(toward.Y, 4);
        var brightness = 0.6f + 0.2f * toward.Y + 0.45f * level * MathF.Sin(6 * around + 1);
        var room = Color.Lerp(Color.Hex(0x8F9CB4), Color.Hex(0xE2EAF4), brightness);
        var windows = Maths.SmoothStep(0.85f, 0.97f, MathF.Sin(6 * around + 0.6f));
        var glints = 0.7f * MathF.Pow(MathF.Sin(3 * around + 0.55f), 200);
        return Color.Lerp(room, Color.Hex(0xFFFDF8), level * (windows + glints) + Maths.SmoothStep(0.6f, 0.95f, toward.Y));
    });

    private static Color32[] PaintFaces(int size, Func<Vector3, Color> colorToward)
    {
        var pixels = new Color32[6 * size * size];
        Parallel.For(0, pixels.Length, i =>
        {
            var (s, t) = (2 * (i % size + 0.5f) / size - 1, 2 * (i / size % size + 0.5f) / size - 1);
            Vector3 direction = (i / size / size) switch
            {
                0 => new(1, -t, -s),
                1 => new(-1, -t, s),
                2 => new(s, 1, t),
                3 => new(s, -1, -t),
                4 => new(s, -t, 1),
                _ => new(-s, -t, -1),
            };
            pixels[i] = colorToward(direction.Normalized());
        });
        return pixels;
    }
}
