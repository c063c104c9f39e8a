/*
 * Builds the apple, with three worms inside it, and the pomegranate. Both bodies are made lying
 * along x and turned by Upright, which takes x to y, so the last point of a profile becomes the
 * top. Skins are coloured by uv or by vertex, cut faces by the position at. Worm is the helper
 * that Apple calls once for each worm, with a colour and a place.
 */
using static Vandrelle.Content.Objects.Brush;
using static Vandrelle.Content.Objects.Greenery;
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Round, red fruit that stands on its foot.</summary>
internal static class Orchard
{
    /// <summary>Pieces 3, 4 and 5 are the worms.</summary>
    public static Model Apple()
    {
        // The ends on the axis lie further in than their neighbours, -0.6 against -0.72 and 0.54
        // against 0.71, which makes the dimples at foot and top. The stalk starts at 0.55, on the
        // floor of the upper one.
        var profile = Outline.Profile(48, (-0.6f, 0), (-0.72f, 0.24f), (-0.56f, 0.56f), (-0.1f, 0.82f), (0.34f, 0.84f), (0.68f, 0.56f),
            (0.71f, 0.26f), (0.54f, 0));
        var skin = Finish.Glaze.Showing(uv =>
            Ramp(Noise.Layered(uv.Rolled(2.5f, 6)) * 0.5f + 0.35f * Noise.Smooth(uv.Rolled(2, 0.8f)) + 1.3f * Band(uv.X, 1, 0.26f),
                    (-0.5f, 0xCE1228), (0.15f, 0xF0302C), (0.6f, 0xFF8A38), (1.1f, 0xD8D848))
                .Tinted(0xFFD8A0, 0.6f * Band(Noise.Cells(uv * new Vector2(20, 36)).Distance, 0, 0.11f)), 512);
        // Taking the absolute value of at.X draws one pip as two, centred at 0.12 on either side
        // of the core line; the 0.25 * at.Y leans them against each other.
        var flesh = (Finish.Flesh with { Gloss = 0.6f }).Around(at =>
            Ramp(at.Length() + 0.03f * Noise.Layered(at * 12), (0, 0xFBE8A8), (0.4f, 0xFFF6D0), (0.85f, 0xFFF3BE), (1.05f, 0xF4EA98))
                .Tinted(0xDCD470, 0.55f * Band(Oval(at, 0.36f, 0.46f), 0, 0.03f) + 0.4f * Band(at.X, 0, 0.025f))
                .Seed(0x6A3416, new(-at.Y, MathF.Abs(at.X) - 0.12f + 0.25f * at.Y), 0.12f, 0.055f));
        // Fruit, stalk and leaf are pieces 0 to 2. A piece added here would shift the numbers of
        // the worms.
        return new Model(
                new Piece(Lathe(profile, 56).Embossed(uv => 0.03f * (1 - uv.X) * MathF.Cos(uv.Y * 5 * MathF.Tau)).Upright(), skin, flesh),
                new Piece(Stalk(0.03f, 0.05f, (0, 0.55f), (0.02f, 0.8f), (0.1f, 1)), Finish.Wood.In(0x7A4A22)),
                new Piece(Leaf(0.17f, 0.45f, (0.04f, 0.8f), (0.28f, 0.98f), (0.52f, 1.02f), (0.76f, 0.94f)).Turned(0, 140, 0), Foliage()))
            .Hiding(Finish.Flesh.In(0xD8A860),
                Worm(0x7CD62C, new(0.45f, 0.14f, -0.22f)), Worm(0xFF7CB0, new(0, -0.2f, 0.4f)), Worm(0x52C4F5, new(-0.44f, 0.18f, -0.2f)))
            .Grounded();
    }

    public static Model Pomegranate()
    {
        // Painted follows Upright because its colours use point.Y as the height.
        var fruit = Ball(0.8f, 60).Embossed(uv => 0.05f + 0.02f * MathF.Cos(uv.Y * 6 * MathF.Tau)).Scaled(0.94f, 1, 1).Upright()
            .Painted(point => Ramp(Noise.Layered(point * new Vector3(3, 1.2f, 3)) + 0.3f * point.Y, (-0.6f, 0xB80E30), (0.2f, 0xE42A3C), (0.9f, 0xF8905C)));
        var crown = Lathe([new(0, 0), new(0, 0.15f), new(0.08f, 0.12f), new(0.16f, 0.15f), new(0.16f, 0.1f), new(0.1f, 0)], 18).Upright()
            + Rosette(6, _ => Leaf(0.08f, 0.2f, (0.12f, 0.12f), (0.16f, 0.22f), (0.25f, 0.33f)));
        var inside = (Finish.Flesh with { Gloss = 0.9f }).Around(at =>
        {
            var aril = Noise.Cells(at * 7.5f, 0.7f);
            var (point, _) = (at + 0.06f * new Vector2(Noise.Smooth(at * 3), 0)).Fan(6);
            // Negative inside a chamber: within radius 0.86, within a 60 degree wedge and outside
            // the core of radius 0.1. The 0.018 taken off each side leaves walls 0.036 thick.
            var chamber = Clay.Carve(0.1f, Clay.Carve(0.1f, at.Length() - 0.86f, point.X * 0.5f - MathF.Abs(point.Y) * 0.866f - 0.018f), at.Length() - 0.1f);
            var jewel = Ramp(aril.Distance, (0, 0xFF4A62), (0.35f, 0xDC1238), (0.65f, 0x9A0828)).Shaded(0.88f + 0.2f * aril.Id)
                .Tinted(0x5E0418, Band(aril.Edge, 0, 0.14f))
                .Tinted(0xFFFFFF, 0.85f * Band(Vector2.Distance(aril.Offset, new(-0.14f, 0.17f)), 0, 0.17f));
            // Seed distance shifts the chamber's edge, so it bulges round each seed instead of
            // cutting a smooth line.
            return Ramp(at.Length(), (0.86f, 0xFFF0CC), (0.93f, 0xFBD890), (0.97f, 0xD01C38)).Under(jewel, chamber + 0.04f * (aril.Distance - 0.4f));
        });
        return new Model(
            new Piece(fruit, (Finish.Plastic with { Grain = 0.15f }).Plain(), inside),
            new Piece(crown.Moved(0, 0.745f, 0), Finish.Plastic.In(0xD8403C))).Grounded();
    }

    /// <summary>It rears up toward the blade, with a face on each side of its head for whichever way it flies.</summary>
    private static Piece Worm(uint rgb, Vector3 place)
    {
        var spine = Through(36, new(-0.16f, -0.24f, 0.1f), new(-0.1f, -0.1f, -0.02f), new(0.05f, -0.06f, -0.04f), new(0.1f, 0.08f, 0), new(0.1f, 0.26f, 0));
        // The root is 1 at the middle and 0 at both ends, which closes the body. Max keeps
        // rounding from handing Sqrt a negative number. The cosine makes the body's rings, and the
        // band at 0.86 swells the head.
        var body = Sweep(spine, t => MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow(2 * t - 1, 6))) * (0.062f + 0.006f * MathF.Cos(t * 45) + 0.045f * Band(t, 0.86f, 0.24f)), 16);
        var skin = Finish.Plastic.Showing(uv =>
        {
            // Doubling uv.Y gives two faces, on opposite sides, centred at 0.82 of the length.
            var face = new Vector2((Maths.Repeat(uv.Y * 2, 1) - 0.5f) * 0.33f, (uv.X - 0.82f) * 0.8f);
            var eye = Vector2.Distance(face with { X = MathF.Abs(face.X) }, new(0.045f, 0.015f));
            // Max keeps only the part of a thin ring, of radius 0.06, that lies below -0.04: a
            // smile.
            var smile = MathF.Max(MathF.Abs(face.Length() - 0.06f) - 0.007f, face.Y + 0.04f);
            return Color.Hex(rgb).Shaded(uv.X < 0.68f ? 0.92f + 0.08f * MathF.Cos(uv.X * 50) : 1)
                .Under(Color.White, eye - 0.036f, 0.003f).Under(Color.Hex(0x2B2040), MathF.Min(eye - 0.02f, smile), 0.003f);
        });
        return new(body.Moved(place), skin, Finish.Flesh.In(rgb));
    }
}
