/*
 * Builds three objects that stand on trays of their own: a log, a pencil and a soap. Each method
 * shapes its pieces and pairs an outer finish with a painter for the cut face, then grounds the
 * model. Local functions such as Furrow, Cone and Marbling are shared between steps, which keeps
 * shape and colour, or outside and inside, in agreement.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Things that nobody would eat.</summary>
internal static class Workshop
{
    public static ObjectEntry[] Entries =>
    [
        Alone(Log, new() { Curvature = 0.3f }),
        Alone(Pencil, new() { Entry = ObjectEffect.EntryObjectEffectType.SLIDE }), Alone(Soap),
    ];

    /// <summary>An oak log: furrowed grey bark, pale sapwood round a red-brown heart, and a knot where a branch grew.</summary>
    private static Model Log()
    {
        var rings = Finish.Wood.Around(at =>
        {
            var radius = at.Length() + 0.025f * Noise.Layered(at * 2.5f, 2);
            // Age is the distance from a centre slightly off the middle, so the rings are not
            // concentric with the bark, which follows radius.
            var age = Flat.Disc(at, 0.06f, -0.05f, 0) + 0.03f * Noise.Layered(at * 2.5f, 2);
            // Each year a wide light band of early wood and a thin dark one of late wood.
            var year = age * 11 % 1;
            // Rises from 0.72 to 0.9 and falls back to 0 at 1, so the next year starts without a
            // hard edge. Age 0.08 gives year 0.88 and a late wood of about 0.97.
            var lateWood = Maths.SmoothStep(0.72f, 0.9f, year) * (1 - Maths.SmoothStep(0.9f, 1, year));
            var heart = Flat.Ramp(age * 1.6f, 0xA9552B, 0xC46E35, 0xD88A4A).Shaded(1 - 0.22f * lateWood);
            var sap = Flat.Ramp((age - 0.5f) * 3, 0xF0CB8E, 0xFBE2B5).Shaded(1 - 0.12f * lateWood);
            var wood = sap.Under(heart, age - 0.5f - 0.03f * Noise.Smooth(at * 6), 0.03f)
                .Shaded(1 + 0.05f * at.Rays(40));
            var knot = Flat.Oval(at, -0.4f, 0.33f, 0.075f, 0.05f);
            wood = wood.Under(Color.Hex(0xA8582C), knot - 0.02f, 0.02f).Under(Color.Hex(0x5A2A16), knot, 0.008f);
            // The difference in turns times 6 * age is roughly a distance along the ring.
            // Subtracting 0.025 * (0.75 - age) makes the crack taper outwards, and the Max below
            // ends it at age 0.7.
            var crack = MathF.Abs(Flat.Turn(at - new Vector2(0.06f, -0.05f)) - 0.62f + 0.01f * Noise.Smooth(at * 9)) * 6 * age
                - 0.025f * (0.75f - age);
            var ragged = 0.025f * Noise.Layered(at * 16, 2);
            // The bark layers share one ragged edge and so keep their spacing. They come last, to
            // cover wood, knot and crack.
            return wood
                .Under(Color.Hex(0x4A2616), MathF.Min(age - 0.025f, MathF.Max(crack, age - 0.7f)), 0.006f)
                .Under(Color.Hex(0xD9B27A), 0.8f - radius + ragged, 0.01f)
                .Under(Color.Hex(0x9A6038), 0.83f - radius + ragged, 0.008f)
                .Under(Flat.Ramp(0.5f + Noise.Layered(at * 22, 2), 0x4A3E36, 0x6A5C52, 0x857A70), 0.865f - radius + ragged, 0.008f);
        });
        var trunk = Rod(2.2f, 0.6f, bevel: 0.025f, sides: 110, steps: 36).Throughout(rings);
        // Only y and z are scaled, so the log keeps its length and flat ends at x = ±1.1; the test
        // against 1.09 finds those ends and leaves them white. Furrow is 1 where its noise crosses
        // 0, and the noise changes ten times more slowly along x, which draws the ridges out
        // lengthwise.
        var barked = trunk.Shape.Warped(point => point * new Vector3(1, 1 + 0.06f * Furrow(point), 1 + 0.06f * Furrow(point)))
            .Painted(point => MathF.Abs(point.X) > 1.09f ? Color.White
                : Flat.Ramp(0.35f + 0.9f * Furrow(point), 0x5E5550, 0xB8AEA6, 0xF2ECE6, 0xFFFFFF)
                    .Under(Color.Hex(0xC9BBAA), 0.02f - Noise.Smooth(point * new Vector3(3, 7, 7)) * 0.4f, 0.05f));
        // The twig starts at y = 0.58, inside the trunk's radius of 0.6, so that no gap shows.
        var twig = Sweep(Through(8, new(-0.2f, 0.58f, 0), new(-0.28f, 0.72f, 0), new(-0.42f, 0.84f, -0.03f)),
            t => 0.085f - 0.04f * t, 10);
        // Moved out first, so that the turns below swing each leaf about its root.
        var leaf = Ball(0.17f, 14).Scaled(1, 0.12f, 0.55f).Moved(0.16f, 0, 0);
        return new Model(
            trunk with { Shape = barked },
            new(twig, Finish.Wood.In(0x6E5040), Finish.Wood.In(0xF0CB8E)),
            new((leaf.Turned(-35, 20, 50) + leaf.Turned(35, 170, 30)).Moved(-0.42f, 0.86f, -0.03f), Finish.Peel.In(0x62C83E)))
                .Grounded();

        // Ridges of bark that run along the log, split by deep furrows.
        static float Furrow(Vector3 point) =>
            1 - 2 * MathF.Abs(Noise.Smooth(point * new Vector3(0.9f, 9, 9) + new Vector3(Noise.Smooth(point * 2.3f) * 0.6f, 0, 0)));
    }

    private static Model Pencil()
    {
        const float Radius = 0.46f;
        var (wood, lead, paint) = (Color.Hex(0xF7D5A3), Color.Hex(0x45405C), Color.Hex(0xFFC021));
        // A hexagon whose flats lie at 1. Its corners would reach 1 / cos 30° = 1.155, and the
        // limit of 1.11 blunts them.
        var hexagon = Outline.Polar(72,
            angle => MathF.Min(1.11f, 1 / MathF.Cos(Maths.Repeat(angle + MathF.PI / 6, MathF.PI / 3) - MathF.PI / 6)));
        var prism = Loft(Steps(60, t => Array.ConvertAll(hexagon, corner => Sharpened(t * 2.15f - 1, corner * Radius))))
            .Mapped(point => new(point.X / 2.15f + 0.465f, point.Y));
        // Replaces the second coordinate with the turn about the axis, from which the skin finds
        // the matching corner of the hexagon.
        var barrel = prism with
        {
            Uvs = [.. prism.Points.Select(point =>
            new Vector2((point.X + 1) / 2.15f, Flat.Turn(new(-point.Y, point.Z + 1e-4f))))]
        };
        var skin = Finish.Plastic.Showing(uv =>
        {
            // Rounds to the nearest of the 72 corners; the remainder brings uv.Y = 1 back to
            // corner 0.
            var (x, reach) = (uv.X * 2.15f - 1, hexagon[(int)(uv.Y * 72 + 0.5f) % 72].Length() * Radius);
            return paint.Under(wood, Cone(x) - reach, 0.004f).Under(lead, Cone(x) - 0.14f, 0.004f);
        }, 512);
        // Two halves of cedar glued round the lead, under a skin of paint.
        var shaft = Finish.Wood.Around(at =>
        {
            var across = at * new Vector2(1.11f, 1);
            // Distance to a hexagon with flats at y = ±1, negative inside. Paint covers the outer
            // 0.06 and a darker line lies just beneath it.
            var edge = MathF.Max(MathF.Abs(across.Y), MathF.Abs(across.X) * 0.866f + MathF.Abs(across.Y) * 0.5f) - 1;
            var grain = MathF.Sin((across.Y + 0.06f * Noise.Smooth(across * 3)) * 38) * 0.5f + 0.5f;
            // 0.3 of the 0.46 radius is 0.138, close to the 0.14 at which the skin turns to lead,
            // so tip and cut agree.
            var lead = across.Length() - 0.3f;
            return wood.Shaded(1 - 0.07f * grain * grain + 0.04f * Noise.Layered(at * new Vector2(2, 22)))
                .Under(Color.Hex(0xD9A86C), MathF.Abs(across.Y) - 0.012f, 0.006f)
                .Under(Color.Hex(0xE8B98A), lead - 0.035f, 0.02f)
                .Under(Flat.Ramp(at.Y - at.X + 0.5f, 0x2A2638, 0x5E597A, 0x8A86A0), lead, 0.008f)
                .Under(Color.Hex(0xE09A10), -edge - 0.075f, 0.006f).Under(paint, -edge - 0.06f, 0.006f);
        });
        // Raised comes before Moved, so the ridges are counted from the ferrule's middle. It spans
        // x = -1.3 to -1, between eraser and barrel, and its pink inside matches the eraser when
        // cut.
        var ferrule = Rod(0.3f, 0.5f, 0.02f, 48, 20).Raised(point => 0.012f * MathF.Cos(point.X * 60)).Moved(-1.15f, 0, 0);
        return new Model(
            new Piece(barrel, skin, shaft),
            new(ferrule, Finish.Steel.In(0xE3E9F2), Finish.Matte.In(0xFF8FA8)),
            new(Rod(0.3f, 0.46f, 0.1f, 48).Moved(-1.45f, 0, 0), Finish.Matte.In(0xFF8FA8))).Grounded();

        // Sharpened and the skin both use this radius, so the paint ends just where the shaving
        // starts. That is x = 0.35 on the flats but 0.26 at the corners, hence the scalloped edge.
        // At the tip, x = 1.15, it is still 0.011.
        static float Cone(float x) => (1.17f - x) * 0.56f;

        static Vector3 Sharpened(float x, Vector2 corner) =>
            new Vector3(0, corner.Y, corner.X) * MathF.Min(1, Cone(x) / corner.Length()) + Vector3.UnitX * x;
    }

    /// <summary>Pieces 1 to 3 are the starfish.</summary>
    private static Model Soap()
    {
        // Scales the face to about the bar's half height and half depth, so the swirls match those
        // outside. Taking the absolute distance turns the specks into thin rings.
        var inside = (Finish.Flesh with { Grain = 0 }).Around(at => Marbling(new(0.3f, at.Y * 0.5f, at.X * 0.6f))
            .Under(Color.White.WithAlpha(0.75f), MathF.Abs(Flat.Specks(at, 5, 0.25f, 0.5f)) - 0.005f, 0.005f));
        // Worn smooth outside: the swirls show in full only where it is cut.
        var bar = Sculpt(point => Clay.Carve(0.05f, Clay.Brick(point, default, new(2.1f, 1, 1.25f), 0.28f),
            Clay.Egg(point, new(0, 0.56f, 0), new(0.7f, 0.13f, 0.36f))),
            new(-1.06f, -0.52f, -0.64f), new(1.06f, 0.52f, 0.64f), cell: 0.07f)
            .Painted(point => Color.Lerp(Color.Hex(0xA8EAEE), Marbling(point), 0.35f));
        var star = Extrude(Outline.Polar(30, angle => 0.2f - 0.07f * MathF.Cos(5 * angle)), 0.12f, bevel: 0.025f)
            .Turned(0, 40, 0);
        var foam = Shape.Join(Enumerable.Range(0, 7).Select(i =>
            Ball(0.06f + 0.08f * Noise.Hash(i, 4), 14).Moved(-0.85f + i * 0.13f, 0.57f, 0.3f * MathF.Sin(i * 2.4f))));
        // Bar, starfish, then foam: the foam is added at the end so that the starfish keep their
        // places at 1 to 3.
        var soap = new Model(new Piece(bar, Finish.Glaze.Plain(), inside))
            .Hiding(Finish.Glaze.In(0x8FE0E8), Starfish(0.55f, -0.05f, 0xFF7A5C), Starfish(-0.05f, -0.1f, 0xFFC933),
                Starfish(-0.62f, 0, 0xFF6FB0));
        return new Model([.. soap.Pieces, new(foam, Finish.Glaze.In(0xF5FCFF))]).Grounded();

        Piece Starfish(float x, float y, uint color) => new(star.Moved(x, y, 0), Finish.Peel.In(color));

        static Color Marbling(Vector3 point) =>
            Flat.Ramp(0.5f + 0.5f * MathF.Sin(point.Y * 7 + point.X * 2 + 4 * Noise.Smooth(point * 2.2f)), 0x4FCFE0, 0x8FE8EA,
                0xFFFFFF, 0xC7B0FF);
    }
}
