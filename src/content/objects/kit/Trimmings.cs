using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>What baked, rolled and moulded things have in common.</summary>
internal static class Trimmings
{
    /// <summary>A piece that one picture runs through from end to end, so that its ends look like its cut faces.</summary>
    public static Piece Throughout(this Shape shape, Material picture)
    {
        var bounds = shape.Bounds;
        var mapped = shape.Mapped(point => new Vector2(point.Z - bounds.Min.Z, point.Y - bounds.Min.Y) / new Vector2(bounds.Size.Z, bounds.Size.Y));
        return new(mapped, picture, picture);
    }

    /// <summary>Copies of a shape, evenly along x and centred on it.</summary>
    public static Shape InARow(this Shape shape, int count, float spacing) =>
        Shape.Join(Enumerable.Range(0, count).Select(i => shape.Moved((i - (count - 1) / 2f) * spacing, 0, 0)));

    /// <summary>A cake's crumb: the colour, with airy pores in it.</summary>
    public static Color Sponge(Color color, Vector2 at) => color.Shaded(0.98f + 0.05f * Noise.Layered(at * 9, 2))
        .Under((color * color).Shaded(0.9f).WithAlpha(0.55f), Flat.Specks(at, 17, 0.24f, 0.7f), 0.006f);

    /// <summary>Piped cream with a cherry on each swirl, standing at that height.</summary>
    public static Piece[] CreamAndCherries(float height, int count, float spacing)
    {
        var star = Outline.Polar(32, angle => 0.9f + 0.12f * MathF.Cos(8 * angle));
        var swirl = Lathe(Outline.Profile(10, (0, 0.14f), (0.05f, 0.19f), (0.13f, 0.14f), (0.19f, 0.05f)), section: star)
            .Warped(point => Vector3.Transform(point, Rotations.Euler(point.X * 260, 0, 0))).Upright();
        var cherry = Ball(0.1f, 20).Moved(0, 0.275f, 0);
        return
        [
            new(swirl.Moved(0, height, 0).InARow(count, spacing), Finish.Cream.In(0xFFFAF0)),
            new(cherry.Moved(0, height, 0).InARow(count, spacing), Finish.Glaze.In(0xE0173C), Finish.Flesh.In(0xF2455C)),
        ];
    }

    /// <summary>Sugar strands, scattered over a level rectangle at that height.</summary>
    public static Piece Sprinkles(float length, float depth, float height, int count) => new(
        Shape.Join(Enumerable.Range(0, count).Select(i => Lathe([new(-0.05f, 0), new(-0.04f, 0.016f), new(0.04f, 0.016f), new(0.05f, 0)], 6)
            .Turned(0, Noise.Hash(i, 1) * 360, 0)
            .Moved(((i + 0.5f) / count - 0.5f) * length, height + 0.014f, (i * 0.382f % 1 - 0.5f) * depth)
            .Painted(Flat.Ramp(i % 5 / 4f, 0xFF5D8F, 0xFFD23F, 0x5FE08A, 0x4DB5FF, 0xB783FF)))),
        Finish.Plastic.Plain());
}
