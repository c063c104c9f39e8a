/*
 * Builds the duck, the sheep and the snail as models, purely from code. Every public method takes
 * no input and puts a new model together from simple solids, swept tubes or a sculpted surface; no
 * state is kept. Symmetric features are modelled on one side and Paired adds the mirror image.
 * Shell and body of the snail are separate models, so that BirchLog can shrink the body alone when
 * it ducks.
 */
using static Vandrelle.Content.Shapes.Clay;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>The small animals of the special trays. Each stands on its origin.</summary>
internal static class Critters
{
    /// <summary>A rubber duck that looks along +x.</summary>
    public static Model Duck()
    {
        // The box must enclose the whole surface or part of it is lost: the tail reaches x = -0.29
        // - 0.025 = -0.315, and the box starts at -0.35. The absolute Z lets one wing serve both
        // sides.
        var body = Sculpt(
            point => Merge(0.07f,
                Egg(point, new(0, 0.17f, 0), new(0.27f, 0.17f, 0.2f)),
                Sphere(point, new(0.12f, 0.42f, 0), 0.145f),
                Limb(point, new(-0.14f, 0.2f, 0), new(-0.29f, 0.33f, 0), 0.1f, 0.025f),
                Egg(point with { Z = MathF.Abs(point.Z) }, new(-0.03f, 0.2f, 0.18f), new(0.13f, 0.07f, 0.035f))),
            new(-0.35f, 0, -0.25f), new(0.32f, 0.6f, 0.25f), cell: 0.025f);
        return new(
            new Piece(body, Finish.Plastic.In(0xFFD426)),
            new Piece(Ball(1, 16).Scaled(0.09f, 0.032f, 0.075f).Moved(0.27f, 0.39f, 0), Finish.Plastic.In(0xFF7A1F)),
            Eyes(new(0.215f, 0.47f, 0.085f), new(1, 1, -1), 0.024f));
    }

    /// <summary>A sheep that looks along +z.</summary>
    public static Model Sheep()
    {
        var curls = Enumerable.Range(0, 34).Select(i =>
        {
            // Height runs from 0.97 at i = 0 to -0.97 at i = 33, so the root below never gets a
            // negative number. The 17 is half the number of curls: change them together.
            var (height, (sin, cos)) = (1 - (i + 0.5f) / 17, MathF.SinCos(i * 2.4f));
            var ring = MathF.Sqrt(1 - height * height);
            return Ball(0.075f, 8).Moved(0.12f * ring * cos, 0.27f + 0.105f * height, 0.16f * ring * sin);
        });
        var leg = Rod(0.18f, 0.028f, 0.02f, 10).Upright();
        var ear = Ball(1, 10).Scaled(0.06f, 0.022f, 0.03f).Turned(0, 0, -20).Moved(0.11f, 0.39f, 0.23f);
        var bare = Ball(1, 20).Scaled(0.082f, 0.09f, 0.105f).Turned(20, 0, 0).Moved(0, 0.36f, 0.26f)
            + Paired(ear + leg.Moved(0.08f, 0.09f, 0.1f) + leg.Moved(0.08f, 0.09f, -0.1f), new(-1, 1, 1));
        var wool = Shape.Join(curls) + Ball(0.06f, 12).Moved(0, 0.45f, 0.23f) + Ball(0.045f, 10).Moved(0, 0.32f, -0.25f);
        return new(
            new Piece(wool, Finish.Cream.In(0xFFFBF2)),
            new Piece(bare, Finish.Matte.In(0x5A4660)),
            new Piece(Paired(Ball(0.026f, 10).Moved(0.048f, 0.39f, 0.32f), new(-1, 1, 1)), Finish.Glaze.Plain()),
            Eyes(new(0.056f, 0.392f, 0.335f), new(-1, 1, 1), 0.014f));
    }

    /// <summary>A snail's shell, with its spiral toward -z.</summary>
    public static Model SnailShell()
    {
        // The var patterns only name values and match every time, so default is never returned.
        // Size grows from 0.12 to 1 while the angle turns 15 radians, about 2.4 turns.
        var path = Steps(72, t => MathF.Exp(-2.1f * (1 - t)) is var size && MathF.SinCos((t - 1) * 15 - 1.2f) is var (sin, cos)
            ? new Vector3(0.095f * size * cos, 0.2f + 0.095f * size * sin, -0.11f * (1 - size))
            : default);
        var whorl = Sweep(path, t => 0.085f * MathF.Exp(-1.7f * (1 - t)), sides: 14);
        return new(new Piece(whorl, Finish.Glaze.Showing(uv => Color.Hex(0xF2913D).Under(Color.Hex(0xA8482A), MathF.Sin(uv.X * 70), 0.6f))));
    }

    /// <summary>The rest of the snail, which looks along +x.</summary>
    public static Model SnailBody()
    {
        // The 0.999 keeps the sine positive at the head end: the sine of MathF.PI is slightly
        // negative, and its root would be NaN.
        var foot = Sweep(
            Through(20, new(-0.17f, 0.02f, 0), new(-0.05f, 0.04f, 0), new(0.1f, 0.05f, 0), new(0.16f, 0.13f, 0), new(0.17f, 0.22f, 0)),
            t => 0.058f * MathF.Sqrt(MathF.Sin(MathF.Min(t * t * 0.6f + t * 0.4f, 0.999f) * MathF.PI)), sides: 14);
        var stalk = Sweep([new(0.165f, 0.17f, 0.015f), new(0.19f, 0.29f, 0.05f)], _ => 0.011f, sides: 8);
        return new(
            new Piece(foot + Paired(stalk, new(1, 1, -1)), Finish.Flesh.In(0xE9D58C)),
            Eyes(new(0.19f, 0.3f, 0.05f), new(1, 1, -1), 0.022f));
    }

    private static Shape Paired(Shape shape, Vector3 mirror) => shape + shape.Scaled(mirror.X, mirror.Y, mirror.Z);

    private static Piece Eyes(Vector3 at, Vector3 mirror, float radius) =>
        new(Paired(Ball(radius, 10).Moved(at), mirror), Finish.Glaze.In(0x2B2033));
}
