/*
 * Builds four models, each with an outer mesh and finish and a separate finish painted over its
 * inside. The painted functions take a surface coordinate or a flat position on the inside,
 * measure distances and noise there, and stack colours with Under, where a layer covers the ones
 * before it wherever its distance is negative. That makes the order of the layers part of the
 * picture. Several numbers must agree between a mesh and its paint, such as the planet's Land and
 * Radius.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>The mystery objects: what the levels' points are saved up for.</summary>
internal static class Treasures
{
    /// <summary>
    /// Shared by the insides of the planet and the dragon egg, so a change of glow shows in both.
    /// </summary>
    private static readonly Finish Molten = new(0.6f, Glow: 1);

    public static ObjectEntry[] Entries =>
    [
        Alone(Geode, new() { Curvature = 0.3f }), Alone(GoldBar, new() { Entry = ObjectEffect.EntryObjectEffectType.SLIDE }),
        Alone(Planet, new() { Idle = ObjectEffect.IdleObjectEffectType.TWIST }), Alone(DragonEgg),
    ];

    private static Model Geode()
    {
        // The absolute value of the noise is near zero only where the noise changes sign, so the
        // lilac layer forms thin veins instead of patches.
        var rock = Ball(0.72f, 64).Scaled(1.35f, 1, 1).Bumpy(0.09f, 2.5f).Bumpy(0.04f, 8)
            // A dull, sandy crust, so that the crystals come as a surprise.
            .Painted(point => Flat.Ramp(0.5f + 0.8f * Noise.Layered(point * 5), 0x7D6E66, 0xA3968A, 0xCFC3B2)
                .Under(Color.Hex(0xB7A2C9), MathF.Abs(Noise.Smooth(point * 2.2f)) - 0.03f, 0.04f));
        var hollow = Ball(0.33f, 22).Scaled(1.9f, 1, 1).Raised(point => 0.07f * Noise.Smooth(point * 40))
            .Painted(point => Flat.Ramp(0.5f + Noise.Smooth(point * 23), 0x7B2FE0, 0xB56BFF, 0xF2D6FF)).Faceted();
        var agate = Finish.Glaze.Around(at =>
        {
            var (depth, crystal) = (at.Length() + 0.05f * Noise.Layered(at * 3.5f), Noise.Cells(at * 11));
            // The nine colours spread over depths from 0.62 to 0.94, about 0.04 apart, as rings
            // that the noise makes wavy. The crystals cover everything nearer the centre than 0.6
            // + 0.05 * Id, so each cell ends at its own depth and their border is jagged.
            return Flat.Ramp((depth - 0.62f) / 0.32f, 0xFFFFFF, 0x59D6E8, 0x2F8BE0, 0xE8F7FF, 0x7B5BE0, 0xFFC9EC, 0xFFFFFF,
                0x4FB4E8, 0x6B587F)
                .Under(Flat.Ramp(crystal.Id * 0.6f + depth * 0.6f + (crystal.Edge < 0.06f ? 0.25f : 0), 0x5A1FB8, 0x9B4DF2,
                    0xC98CFF, 0xF7E3FF), depth - 0.6f - 0.05f * crystal.Id);
        });
        // The rock is carved with the hollow at 1.03 of its size, and the shell between that and
        // the true hollow becomes a glowing lining. Both uses of 1.03 must match, or the lining
        // would leave a gap or cut into the rock.
        return new Model(
            new Piece(rock.Hollowed(hollow.Scaled(1.03f)), Finish.Stone.Plain(), agate),
            new(hollow.Scaled(1.03f).Hollowed(hollow) with { Crease = 1 }, (Finish.Glaze with { Glow = 0.9f }).Plain()))
                .Grounded();
    }

    private static Model GoldBar()
    {
        var gold = new Finish(Gloss: 0.9f, Glow: 0.6f, Metal: 0.5f);
        // Tapers the bar towards the top: at Y = 0.475 the depth shrinks to 0.87 of its size, and
        // at the bottom it grows to 1.13.
        var bar = Block(2.2f, 0.95f, 1.3f, 0.06f)
            .Warped(point => point * new Vector3(1 - 0.13f * point.Y, 1, 1 - 0.28f * point.Y));
        // The radius swings between 0.13 and 0.27 five times round, which makes a soft
        // five-pointed star; 50 points give each arm ten.
        var seal = Extrude(Outline.Polar(50, angle => 0.2f - 0.07f * MathF.Cos(5 * angle)), 0.05f, 0.015f).Upright()
            .Moved(0, 0.5f, 0).InARow(3, 0.6f);
        var inside = Finish.Glaze.Around(at =>
        {
            var gem = Noise.Cells(at * new Vector2(2.5f, 1.8f) + new Vector2(0.5f), 0.5f);
            // The larger of the square's and the diamond's distance gives a square with cut
            // corners. The half added before rounding centres the eight facets on the axes.
            var (outside, facet) =
                (MathF.Max(MathF.Max(MathF.Abs(gem.Offset.X), MathF.Abs(gem.Offset.Y)),
                    (MathF.Abs(gem.Offset.X) + MathF.Abs(gem.Offset.Y)) * 0.72f) - 0.3f,
                    MathF.Floor(Flat.Turn(gem.Offset) * 8 + 0.5f));
            var jewel = Flat.Ramp(MathF.Floor(gem.Id * 4) / 3, 0xFF2E5B, 0x1FD68A, 0x2F9BFF, 0xB45CFF);
            // A jewel box in the bar's heart: gold walls round a red velvet bed.
            var bed = Flat.Box(at + new Vector2(0, 0.04f), 0.78f - 0.1f * at.Y, 0.74f, 0.12f);
            // Tests the gem's centre rather than the point being painted, so a gem too near the
            // wall is left out instead of cut through. The divisor must equal the scale given to
            // Noise.Cells above.
            var isSet = Flat.Box(at - gem.Offset / new Vector2(2.5f, 1.8f), 0.7f - 0.1f * at.Y, 0.68f, 0.1f) < 0;
            var metal = Flat.Ramp(0.5f + 0.5f * MathF.Sin((at.X + at.Y) * 3.5f), 0xF5A81E, 0xFFCF40, 0xFFEB99)
                .Under(Color.Hex(0xC98214), bed - 0.05f, 0.015f)
                .Under(Flat.Ramp(0.5f + 0.6f * Noise.Layered(at * 6, 2), 0x5E0A22, 0x8A1436, 0xB02448), bed, 0.01f);
            // The distances nest from the outside in: a gold setting, a dark line, the faceted
            // jewel and a paler middle.
            return !isSet ? metal : metal.Under(Color.Hex(0xFFD85A), outside - 0.07f, 0.015f).Under(Color.Hex(0xB8730F), outside - 0.035f, 0.015f)
                .Under(jewel.Shaded(0.85f + 0.25f * MathF.Sin(facet * 2.2f)), outside, 0.02f)
                .Under(Color.Lerp(jewel, Color.White, 0.4f), outside + 0.13f, 0.02f);
        });
        return new Model(new Piece(bar, gold.In(0xFFC21F), inside), new(seal, gold.In(0xFFEFA8))).Grounded();
    }

    private static Model Planet()
    {
        const float Radius = 0.8f;
        var globe = Ball(Radius, 80);
        var surface = Finish.Plastic.Showing(uv =>
        {
            // Turns the surface coordinate into a point on the unit sphere: uv.X runs from the
            // pole at -X to the one at +X, and uv.Y goes once round. Scaling it by Radius samples
            // Land where the relief does, so that colours and coasts line up.
            var around = MathF.Sin(uv.X * MathF.PI);
            var point = new Vector3(-MathF.Cos(uv.X * MathF.PI), -around * MathF.Cos(uv.Y * MathF.Tau),
                around * MathF.Sin(uv.Y * MathF.Tau));
            var land = Land(point * Radius);
            // Both ramps meet at the coast: the sea is palest at land = 0 and darkest from -0.2
            // down, while the ground starts as sand and reaches its last colour at 0.25.
            return Flat.Ramp(1 + land * 5, 0x1F6FE0, 0x2F9BF5, 0x6FE0F0)
                .Under(Flat.Ramp(land * 4, 0xFFE9A3, 0x62D95A, 0x2FA84F, 0x9C7A4F), -land)
                .Under(Color.White, 0.9f - MathF.Abs(point.Y) + land * 0.2f);
        }, 512);
        var layers = Molten.Around(at =>
        {
            var (depth, heat) = (at.Length(), Noise.Layered(at * 6 + new Vector2(Noise.Smooth(at * 3)) * 1.5f));
            // Each layer covers all that lies beyond its radius, so they must be listed from the
            // core outwards: 0.28, 0.54, 0.89 and 0.97.
            return Flat.Ramp(depth * 3 + heat * 0.2f, 0xFFFFFF, 0xFFF07A)
                .Under(Flat.Ramp(0.5f + heat, 0xFFA81F, 0xFFD23F), 0.28f - depth)
                .Under(Flat.Ramp((depth - 0.54f) * 2.4f + heat * 0.7f + 0.1f, 0xFF8A24, 0xF5482A, 0xB81F33),
                    0.54f - depth + heat * 0.02f)
                .Under(Color.Hex(0x7A4630), 0.89f - depth + heat * 0.03f).Under(Color.Hex(0x2F9BF5), 0.97f - depth);
        });
        // Made once above the top of the globe, then turned about the planet's centre into three
        // places. Its underside is at about 0.83, which is as high as the relief gets.
        var cloud = Sculpt(point => Clay.Merge(0.04f, Clay.Sphere(point, default, 0.1f),
            Clay.Limb(point, new(-0.13f, -0.03f, 0), new(0.13f, -0.03f, 0), 0.065f, 0.07f)),
            new(-0.22f, -0.12f, -0.12f), new(0.22f, 0.12f, 0.12f), 0.03f).Moved(0, Radius + 0.13f, 0);
        return new Model(
            new Piece(globe.Raised(point => 0.1f * Maths.Clamp(Land(point), 0, 0.3f)), surface, layers),
            new(cloud.Turned(-25, 0, 18) + cloud.Turned(-70, 0, -25) + cloud.Turned(35, 0, -10), Finish.Cream.In(0xFFFFFF)))
                .Grounded();

        // Above zero is land, below it sea. The relief and the surface colours both read this, so
        // a change here moves them together.
        static float Land(Vector3 point) => Noise.Layered(point * 2.1f + new Vector3(3.3f), 4) - 0.02f;
    }

    private static Model DragonEgg()
    {
        // Narrows the end at +X to 0.86 of its width and widens the other to 1.14, which turns the
        // stretched ball into an egg.
        var egg = Ball(0.7f, 72)
            .Warped(point => new(point.X * 1.4f, point.Y * (1 - 0.2f * point.X), point.Z * (1 - 0.2f * point.X)));
        var scales = Finish.Glaze.Showing(uv =>
        {
            // A point outside its own row's scale belongs to the next row, which is shifted by
            // half a scale. At uv.X * 13 = 3.9 and 0.4 off the middle of a scale, Rim(3) is 1.19,
            // so row 4 takes over with a rim of 0.22. The 16 scales round must stay a whole
            // number, or they would not meet at the seam.
            var row = MathF.Floor(uv.X * 13);
            var rim = MathF.Min(Rim(row), 2);
            if (rim > 1) (row, rim) = (row + 1, Rim(row + 1));
            return Flat.Ramp(row / 13 + rim * 0.25f, 0x3B2A9C, 0x2F6FD6, 0x1FB5B0, 0x7AEBB0).Shaded(0.55f + 0.5f * rim)
                .Under(Color.Hex(0xFFD45C), 0.91f - rim, 0.02f);

            float Rim(float line) =>
                new Vector2(MathF.Max(uv.X * 13 - line, -0.5f) * 1.02f, (Maths.Repeat(uv.Y * 16 + line / 2, 1) - 0.5f) * 1.9f)
                    .Length();
        }, 512);
        var fire = Molten.Around(at =>
        {
            var (depth, swirl) = (at.Length(), Noise.Layered(at * 3 + new Vector2(Noise.Smooth(at * 2)) * 2));
            // Five whole waves per turn keep the swirl free of a seam, and multiplying by depth
            // lets it die away at the centre, where the angle has no meaning.
            return Flat.Ramp(depth * 1.05f + 0.13f * MathF.Sin(Flat.Turn(at) * MathF.Tau * 5 + depth * 11) * depth + swirl * 0.1f,
                0xFFFFFF, 0xFFE65C, 0xFF9A24, 0xFF3D6E, 0x8F2FD6, 0x35208F)
                .Under(Color.Hex(0xFFF7C9), Flat.Specks(at, 7, 0.1f, 0.6f))
                .Under(Color.Hex(0xFFD45C), 0.89f - depth).Under(Color.Hex(0x1FB5B0), 0.93f - depth);
        });
        return new Model(new Piece(egg, scales, fire)).Grounded();
    }
}
