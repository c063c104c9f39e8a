namespace Vandrelle.Content.Objects;

/// <summary>Flat figures to paint with: each gives how far a point lies outside it.</summary>
public static class Flat
{
    public static float Disc(Vector2 at, float x, float y, float radius) => Vector2.Distance(at, new(x, y)) - radius;

    public static float Oval(Vector2 at, float x, float y, float width, float height) =>
        (((at - new Vector2(x, y)) / new Vector2(width, height)).Length() - 1) * MathF.Min(width, height);

    /// <summary>A rounded rectangle about the origin, reaching that far to each side.</summary>
    public static float Box(Vector2 at, float width, float height, float radius) =>
        Clay.Brick(new(at, 0), default, new(width * 2, height * 2, 10), radius);

    /// <summary>A level stripe.</summary>
    public static float Band(float value, float middle, float thickness) => MathF.Abs(value - middle) - thickness / 2;

    public static float Heart(Vector2 at, float size)
    {
        var point = new Vector3(MathF.Abs(at.X), at.Y, 0) / size;
        return Clay.Limb(point, new(0, -0.72f, 0), new(0.42f, 0.3f, 0), 0.1f, 0.52f) * size;
    }

    public static float Star(Vector2 at, float size, int points = 5)
    {
        var off = MathF.Abs(Maths.Repeat(MathF.Atan2(at.X, at.Y) * points / MathF.Tau + 0.5f, 1) - 0.5f) * MathF.Tau / points;
        return at.Length() * MathF.Cos(off - 1.1f) - size * MathF.Cos(1.1f);
    }

    /// <summary>Ragged specks, about <paramref name="count"/> to a unit; only the given share of them is there.</summary>
    public static float Specks(Vector2 at, float count, float size, float share = 1)
    {
        var cell = Noise.Cells(at * count + new Vector2(Noise.Smooth(at * count * 2.3f), Noise.Smooth(at * count * -2.1f)) * 0.16f, 0.8f);
        return cell.Id > share ? 1 : (cell.Distance - size * (0.55f + 0.45f * cell.Id / share)) / count;
    }

    /// <summary>How far round the origin a point is, in 0..1.</summary>
    public static float Turn(Vector2 at) => MathF.Atan2(at.Y, at.X) / MathF.Tau + 0.5f;

    /// <summary>The colour at a place in 0..1 along an even gradient.</summary>
    public static Color Ramp(float place, params ReadOnlySpan<uint> colors)
    {
        var along = Maths.Clamp01(place) * (colors.Length - 1);
        var index = Math.Min((int)along, colors.Length - 2);
        return Color.Lerp(Color.Hex(colors[index]), Color.Hex(colors[index + 1]), along - index);
    }
}
