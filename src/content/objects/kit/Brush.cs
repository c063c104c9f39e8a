namespace Vandrelle.Content.Objects;

/// <summary>The strokes that skins and cut faces are painted with.</summary>
public static class Brush
{
    /// <summary>The colour at a place on a gradient, whose stops are in rising order.</summary>
    public static Color Ramp(float place, params ReadOnlySpan<(float Place, int Rgb)> stops)
    {
        var next = 1;
        while (next < stops.Length - 1 && place > stops[next].Place) next++;
        var (from, to) = (stops[next - 1], stops[next]);
        return Color.Lerp(Color.Hex((uint)from.Rgb), Color.Hex((uint)to.Rgb), Maths.InverseLerp(from.Place, to.Place, place));
    }

    /// <summary>A wash of another colour, as strong as the amount, 0..1.</summary>
    public static Color Tinted(this Color ground, uint rgb, float amount) => Color.Lerp(ground, Color.Hex(rgb), amount);

    /// <summary>1 at that place, falling softly to 0 at that distance from it.</summary>
    public static float Band(float value, float place, float reach) => Maths.SmoothStep(reach, 0, MathF.Abs(value - place));

    /// <summary>Divides a face into equal sectors, the first pointing up, and finds the point in its own.</summary>
    /// <param name="phase">Turns the sectors by that share of one.</param>
    public static Sector Fan(this Vector2 at, int count, float phase = 0)
    {
        var turn = MathF.Atan2(at.X, at.Y) / MathF.Tau * count + phase;
        var (sine, cosine) = MathF.SinCos((turn - MathF.Round(turn)) * MathF.Tau / count);
        return new(new Vector2(cosine, sine) * at.Length(), Noise.Hash((Maths.RoundToInt(turn) + count) % count, count));
    }

    /// <summary>Fibres that run from the middle outward, -1..1.</summary>
    public static float Rays(this Vector2 at, float fineness) => Noise.Smooth(new Vector3(at.Normalized() * fineness, at.Length() * 2));

    /// <summary>A lathe's texture coordinates rolled up into a tube, on which noise shows no seam.</summary>
    public static Vector3 Rolled(this Vector2 uv, float length, float radius) =>
        new(uv.X * length, MathF.Cos(uv.Y * MathF.Tau) * radius, MathF.Sin(uv.Y * MathF.Tau) * radius);

    /// <summary>About the distance to an oval, negative inside.</summary>
    public static float Oval(Vector2 offset, float halfWidth, float halfHeight) =>
        ((offset / new Vector2(halfWidth, halfHeight)).Length() - 1) * MathF.Min(halfWidth, halfHeight);

    /// <summary>A shiny seed, blunt toward +x, that sits in a slight shadow.</summary>
    public static Color Seed(this Color ground, uint rgb, Vector2 offset, float halfLength, float halfWidth)
    {
        var distance = Oval(offset, halfLength, halfWidth * (1 + 0.4f * Math.Clamp(offset.X / halfLength, -1, 1)));
        if (distance > halfWidth) return ground;
        var glint = Band(Vector2.Distance(offset, new(halfLength * 0.35f, halfWidth * 0.3f)), 0, halfWidth * 0.6f);
        return ground.Shaded(1 - 0.16f * Maths.SmoothStep(halfWidth, 0, distance))
            .Under(Color.Hex(rgb).Tinted(0xFFFFFF, 0.5f * glint), distance, 0.004f);
    }

    /// <summary>Seeds round the middle of a face, pointing at it, each up to <paramref name="stray"/> off the ring.</summary>
    public static Color SeedRing(this Color ground, uint rgb, Vector2 at, int count, float radius, Vector2 halfSize, float stray = 0)
    {
        var (point, id) = at.Fan(count, phase: radius * 7 % 1);
        return ground.Seed(rgb, point - new Vector2(radius + stray * (2 * id - 1), 0), halfSize.X, halfSize.Y);
    }

    /// <param name="Point">x runs outward along the sector's middle, y across it.</param>
    /// <param name="Id">A value in 0..1 that is the sector's own.</param>
    public readonly record struct Sector(Vector2 Point, float Id);
}
