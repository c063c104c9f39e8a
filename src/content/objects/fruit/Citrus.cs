/*
 * Offers a lemon on a tray of its own: the recipe turns a profile about x for the skin, while
 * Segments computes the cut face point by point from the distances to rim, walls and core.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Fruit with a rind, pith and juicy segments.</summary>
internal static class Citrus
{
    private static readonly Color Pith = Color.Hex(0xFFF9E0);

    /// <summary>
    /// The entry's key is the text of the argument, so renaming the method renames the entry.
    /// </summary>
    public static ObjectEntry[] Entries => [Alone(Lemon)];

    /// <summary>The cut face of any citrus fruit.</summary>
    public static Material Segments(int count, Color rind, Color pulp) => Finish.Flesh.Around(at =>
    {
        var (radius, turn) = (at.Length(), (MathF.Atan2(at.Y, at.X) / MathF.Tau + 0.5f) * count);
        // The sine turns the angle to the nearest wall into a distance, so walls keep one
        // thickness from core to rim. With 9 segments, mid-segment at radius 0.5 gives 0.5 *
        // sin(20°) = 0.17.
        var toWall = radius * MathF.Sin((0.5f - MathF.Abs(turn % 1 - 0.5f)) * MathF.Tau / count);
        var outside = Clay.Carve(0.07f, Clay.Carve(0.07f, radius - 0.83f, toWall - 0.013f), radius - 0.07f);
        var sac = Noise.Cells(new(turn * 6, radius * 6));
        var juice = Color.Lerp(pulp.Shaded(0.95f + 0.08f * sac.Id), Pith, 0.4f * (1 - radius) + 0.3f * Maths.SmoothStep(0.18f, 0, sac.Edge));
        return Pith.Under(juice, outside).Under(rind, 0.93f - radius, 0.025f);
    });

    private static Model Lemon()
    {
        var profile = Outline.Profile(64,
            (-1.08f, 0), (-1.05f, 0.07f), (-0.93f, 0.17f), (-0.76f, 0.41f), (-0.42f, 0.63f), (0, 0.7f),
            (0.42f, 0.62f), (0.74f, 0.4f), (0.9f, 0.19f), (1.01f, 0.1f), (1.05f, 0));
        var (yellow, green) = (Color.Hex(0xFFD91F), Color.Hex(0xC9D630));
        var fruit = Lathe(profile, sides: 56).Bumpy(0.012f, 3)
            .Painted(point => Color.Lerp(yellow, green, Maths.SmoothStep(0.8f, 1.2f, MathF.Abs(point.X)) + 0.15f * Noise.Smooth(point * 3)));
        return new Model(new Piece(fruit, Finish.Peel.Plain(), Segments(9, yellow, Color.Hex(0xF7D93B)))).Grounded();
    }
}
