/*
 * Builds the dragon fruit, the banana and the pineapple. In each, one small function of the
 * outline or of the angle is shared by several steps, so that shape and colour agree: Above sets
 * the scales on the dragon fruit's profile, Ridge gives the banana its edges and their brown
 * lines, and Eye both embosses and colours the pineapple's rind. Cut faces are ramps by distance
 * from the centre, with seeds or a core laid over them.
 */
using static Vandrelle.Content.Objects.Brush;
using static Vandrelle.Content.Objects.Greenery;
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Fruit with a showy coat.</summary>
internal static class Tropics
{
    public static Model DragonFruit()
    {
        var profile = Outline.Profile(40,
            (-1, 0), (-0.94f, 0.22f), (-0.62f, 0.54f), (0, 0.7f), (0.58f, 0.56f), (0.88f, 0.26f), (0.94f, 0));
        var fruit = Lathe(profile, 56).Painted(point => Color.Hex(0xF5207A).Tinted(0xFF5C8C, 0.4f + 0.6f * Noise.Smooth(point * 3)));
        // Steps go from 34 down to 12, and a scale reads the profile as far as 8 steps back, so
        // the lowest index is 4. The filter drops scales that reach below -0.72, just under the
        // fruit's radius of 0.7, where they would lift it off the ground. The query is lazy and is
        // run once, by Join.
        var scales = Enumerable.Range(0, 23).Select(i => (Step: 34 - i, Turn: i * GoldenAngle))
            .Select(scale => Scale(scale.Step).Turned(0, scale.Turn, 0).Upright())
            .Where(scale => scale.Bounds.Min.Y > -0.72f);
        var inside = Finish.Flesh.Around(at =>
        {
            var (radius, seed) = (at.Length(), Noise.Cells(at * 8.5f, 0.8f));
            var flesh = Ramp(radius + 0.015f * at.Rays(5), (0, 0xFFFDF8), (0.78f, 0xFBF0F2), (0.83f, 0xFFB0D8), (0.86f, 0xE8128C), (1, 0xF5307E));
            // Taking the offset away gives the centre of the cell's seed. Testing that rather than
            // the point itself keeps or drops a seed whole, so none is sliced off at the border of
            // the flesh.
            var isSown = (at - seed.Offset / 8.5f).Length() < 0.76f;
            return isSown ? flesh.Seed(0x1E1420, Vector2.Transform(seed.Offset / 8.5f, Matrix3x2.CreateRotation(seed.Id * 40)), 0.024f, 0.014f) : flesh;
        });
        var tips = Finish.Cream.Showing(uv => Ramp(uv.X, (0.35f, 0xF82C7E), (0.58f, 0xF8907A), (0.72f, 0xC8E048), (1, 0x5CBE30)), 64);

        // Crown first, so that no scale is left hanging in the air when its foot has been cut away.
        return new Model(new Piece(fruit, Finish.Plastic.Plain(), inside), new Piece(Shape.Join(scales), tips))
            .Changed(shape => shape.Turned(0, 180, 0)).Grounded();

        // The midrib climbs the outline from step to step - 8 while rising from 0.01 to 0.3 above
        // the skin, so the scale hugs the fruit at its foot and stands off at its tip. Above swaps
        // the profile's axes, since leaves grow up y, and Upright later turns them back.
        Shape Scale(int step) => Leaf(0.17f, 0.35f, Above(step, 0.01f), Above(step - 3, 0.03f), Above(step - 6, 0.1f), Tip(Above(step - 8, 0.3f)));

        (float Out, float Up) Above(int step, float height) => (profile[step].Y + height, -profile[step].X);

        static (float, float) Tip((float Out, float Up) point) => (point.Out, point.Up + 0.15f);
    }

    public static Model Banana()
    {
        // Pairs of the share of the length and the radius there, smoothed into a curve: thin at
        // the stem, fullest just past the middle.
        var girth = new[] { (0f, 0.1f), (0.1f, 0.085f), (0.16f, 0.2f), (0.28f, 0.36f), (0.55f, 0.4f), (0.8f, 0.36f), (0.94f, 0.2f), (1, 0.07f) };
        var radii = Curve.Smooth(girth);
        var spine = Through(64, new(-1.4f, 1.1f, 0), new(-1, 0.4f, 0), new(-0.2f, 0, 0), new(0.7f, 0.08f, 0), new(1.4f, 0.5f, 0));
        // The section is a circle varied by 4.5 percent into five edges. The sweep multiplies it
        // by the radius, so the edges flatten towards the thin ends.
        var body = Sweep(spine, t => 1.2f * radii.Evaluate(t), section: Outline.Polar(40, angle => 1 + 0.045f * Ridge(angle / MathF.Tau)));
        var peel = Finish.Cream.Showing(uv =>
        {
            var freckle = Noise.Cells(uv * new Vector2(44, 30));
            // Ridge is read again by uv.Y, so the brown lines run along the edges of the section.
            return Ramp(uv.X, (0.012f, 0x5A3A1A), (0.03f, 0x94B82C), (0.14f, 0xBCD430), (0.28f, 0xFFD92A), (0.86f, 0xFFD422), (0.96f, 0xC8CC30), (0.98f, 0x5A3A1A))
                .Tinted(0xD8A018, 0.45f * Maths.SmoothStep(0.75f, 1, Ridge(uv.Y)))
                .Tinted(0x9A5E1C, freckle.Id < 0.16f ? Band(freckle.Distance, 0, 0.15f + freckle.Id) : 0);
        }, 512);
        var inside = (Finish.Cream with { Glow = 0.45f, Grain = 0.2f }).Around(at =>
        {
            // The face is folded into thirds, so the core is worked out for one arm and appears as
            // three.
            var arm = at.Fan(3).Point;
            // A creamy flesh round a three-armed core, inside a peel that is pale within and yellow without.
            var core = Band(arm.Y, 0, 0.05f + 0.08f * Maths.SmoothStep(0.3f, 0, arm.X)) * Band(arm.X, 0.12f, 0.3f);
            // Flesh ends at 0.7, a thin brown line at 0.74 parts it from the peel, and the peel
            // turns from pale to yellow after 0.9.
            return Ramp(at.Length() + 0.02f * at.Rays(9), (0, 0xEBC46A), (0.18f, 0xF6DB92), (0.4f, 0xFFECB4), (0.7f, 0xFFF4D0),
                    (0.74f, 0xE8C67A), (0.77f, 0xF7EDC8), (0.9f, 0xF2E6B0), (0.93f, 0xE8D060), (0.97f, 0xF5CF22))
                .Tinted(0xFFF8E2, 0.35f * Maths.Clamp01(at.Rays(28)) * Maths.SmoothStep(0.72f, 0.4f, at.Length()))
                .Tinted(0xC89648, 0.8f * core)
                .SeedRing(0x4A2C14, at, 6, 0.2f, new(0.045f, 0.028f), 0.02f)
                .SeedRing(0x6A4220, at, 9, 0.32f, new(0.03f, 0.02f), 0.03f);
        });
        return new Model(new Piece(body, peel, inside)).Grounded();

        // Runs from -1 to 1 with five sharp peaks: -1 at 0, 1 at 0.1, -1 again at 0.2. It has the
        // same value at 0 and 1, so it closes round the fruit.
        static float Ridge(float around) => 1 - 2 * MathF.Abs(MathF.Sin((around * 5 + 0.5f) * MathF.PI));
    }

    public static Model Pineapple()
    {
        var profile = Outline.Profile(64,
            (-0.98f, 0), (-0.94f, 0.3f), (-0.72f, 0.58f), (-0.3f, 0.71f), (0.3f, 0.72f), (0.74f, 0.6f), (0.95f, 0.32f), (0.98f, 0));
        var rind = Finish.Peel.Showing(uv =>
            Ramp(Eye(uv) + 0.06f * Noise.Smooth(uv.Rolled(70, 16)), (0, 0x6A4A14), (0.1f, 0x7E8A1E), (0.26f, 0xF0A018), (0.62f, 0xFFC830), (0.78f, 0xE88A14), (0.9f, 0x8A4A14))
                .Tinted(0x6CA028, 0.5f * Band(uv.X, 0, 0.4f)), 512);
        var inside = Finish.Flesh.Around(at =>
            Ramp(at.Length() + 0.015f * at.Rays(7), (0, 0xFFF4B0), (0.2f, 0xFFEC90), (0.25f, 0xF8C824), (0.55f, 0xFFDA34), (0.86f, 0xFFC81C), (0.93f, 0xE8A818), (0.97f, 0x7E7A1A))
                .Tinted(0xFFF8C8, 0.5f * at.Rays(26) * Band(at.Length(), 0.55f, 0.45f))
                .SeedRing(0xB0701A, at, 14, 0.87f, new(0.06f, 0.026f), 0.015f));
        // Four tiers of 8, 7, 6 and 5 leaves. Each further tier starts nearer the axis, leans out
        // less and stands taller: the foot goes from 0.24 to 0.06 and the height from 0.4 to 1.15,
        // before the random part.
        var crown = Shape.Join(Enumerable.Range(0, 4).Select(tier => Rosette(8 - tier, own =>
        {
            var (foot, reach, height) = (0.24f - 0.06f * tier, 0.68f - 0.16f * tier, 0.4f + 0.25f * tier + 0.12f * own);
            return Leaf(0.12f - 0.012f * tier, 0.35f, (foot, 0), (float.Lerp(foot, reach, 0.3f), height * 0.6f), (reach, height));
        })));
        // Capping Eye at 0.6 gives each diamond a flat top, raised 0.045.
        return new Model(
            new Piece(Lathe(profile, 80).Embossed(uv => 0.075f * MathF.Min(Eye(uv), 0.6f)), rind, inside),
            new Piece(crown.Upright().Moved(-0.98f, 0, 0), Foliage(0x1E7A3C, 0x58BE4C, 0x7CD070))).Grounded();

        // 0 in the grooves of the diamond lattice, 1 at the middle of each diamond.
        static float Eye(Vector2 uv)
        {
            // One turn of uv.Y shifts the lattice by ten whole cells, so the diamonds meet at the
            // seam.
            var lattice = new Vector2(uv.X * 8 + uv.Y * 10, uv.X * 8 - uv.Y * 10);
            var offset = Vector2.Abs(lattice - Vector2.Round(lattice));
            // Mixes a square distance with a round one to soften the diamonds. It gives 1 in the
            // middle, 0.035 halfway along a side and about -0.1 at a corner.
            return 1 - float.Lerp(2 * MathF.Max(offset.X, offset.Y), 1.8f * offset.Length(), 0.35f);
        }
    }
}
