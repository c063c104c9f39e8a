/*
 * Builds the kiwi, the strawberry and the tomato. Bodies are lathed from a profile, and cut faces
 * are drawn in layers: a ramp by distance from the centre, then threads, chambers or seeds over
 * it. Fan folds the face into equal sectors, so a detail worked out once shows in each of them. In
 * Strawberry the order matters: the seeds are placed first, and the berry is then dented and
 * darkened round their centres.
 */
using static Vandrelle.Content.Objects.Brush;
using static Vandrelle.Content.Objects.Greenery;
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Thin-skinned fruit, full of small seeds.</summary>
internal static class SoftFruit
{
    public static Model Kiwi()
    {
        var profile = Outline.Profile(48,
            (-0.97f, 0), (-0.93f, 0.24f), (-0.7f, 0.54f), (-0.3f, 0.7f), (0.3f, 0.7f), (0.7f, 0.54f), (0.93f, 0.24f), (0.97f, 0));
        // The last tint darkens both ends alike, from 0.44 to 0.48 away from the middle of the
        // length.
        var fuzz = (Finish.Crumb with { GrainScale = 80 }).Showing(uv =>
            Ramp(Noise.Layered(uv.Rolled(45, 24), 2) + 0.5f * Noise.Smooth(uv.Rolled(5, 2)), (-1, 0x8A5E2A), (0, 0xAC7C3A), (1, 0xD0A55C))
                .Tinted(0x8E9A32, 0.25f * Band(uv.X, 0.5f, 0.4f)).Tinted(0x5E3A18, Maths.SmoothStep(0.44f, 0.48f, MathF.Abs(uv.X - 0.5f))), 512);
        var inside = Finish.Flesh.Around(at =>
        {
            // Shrinking X by 0.86 stretches what is drawn by heart into an oval, about 1.16 times
            // wider in X. Both seed rings and the pale middle use it and so stay parallel, while
            // the flesh follows the round radius.
            var (radius, heart) = (at.Length(), at * new Vector2(0.86f, 1));
            return Ramp(radius, (0.2f, 0xB9DC4A), (0.36f, 0x4C9418), (0.58f, 0x7CC822), (0.86f, 0x8FD62C), (0.95f, 0x62B01C), (0.975f, 0x8A5E2A))
                .Shaded(1 + 0.05f * at.Rays(22))
                .Tinted(0xE6F7A0, 0.6f * Band(at.Fan(30).Point.Y, 0, 0.022f) * Band(radius, 0.3f, 0.65f))
                .Under(Color.Hex(0xFAFBD0), heart.Length() - 0.22f - 0.015f * at.Rays(8), 0.05f)
                .SeedRing(0x24160E, heart, 22, 0.34f, new(0.036f, 0.017f), 0.025f)
                .SeedRing(0x24160E, heart, 27, 0.44f, new(0.036f, 0.017f), 0.04f);
        });
        // The rod is 0.05 long, so centred at 0.995 it starts at 0.97, the end of the outline.
        var nub = Rod(0.05f, 0.08f, 0.02f, 12).Moved(0.995f, 0, 0);
        return new Model(new Piece(Lathe(profile, 56).Bumpy(0.012f, 2), fuzz, inside), new Piece(nub, Finish.Wood.In(0x6E4820))).Grounded();
    }

    public static Model Strawberry()
    {
        var profile = Outline.Profile(60,
            (-0.8f, 0), (-0.82f, 0.3f), (-0.68f, 0.64f), (-0.32f, 0.78f), (0.2f, 0.62f), (0.7f, 0.33f), (1, 0.12f), (1.08f, 0));
        // Steps run from 14 for the first seed to 54 for the last, which leaves room for the
        // neighbours on both sides that Slope reads. The power above 1 sets the seeds a little
        // closer towards the broad end.
        var spots = Enumerable.Range(0, 96).Select(i => (Step: (int)(14 + 40 * MathF.Pow(i / 95f, 1.15f)), Turn: i * GoldenAngle)).ToArray();
        // The order counts: the seed is tilted to the slope of the outline while still at the
        // origin, moved out to its profile point, and only then spun about the x axis to its place
        // round the berry.
        var seeds = spots.Select(spot => Ball(0.024f, 6).Scaled(1.7f, 0.7f, 1)
            .Turned(0, 0, Slope(profile[spot.Step + 1] - profile[spot.Step - 1]))
            .Moved(new Vector3(profile[spot.Step], 0)).Turned(spot.Turn, 0, 0)).ToArray();
        // The seeds were made into an array since they are used here and again in the model; a
        // lazy query would build them twice.
        var centres = Array.ConvertAll(seeds, seed => seed.Bounds.Center);
        var berry = Lathe(profile, 72).Raised(point => -0.028f * Dimple(point)).Painted(point =>
            Ramp(point.X, (-0.85f, 0xFFC49A), (-0.6f, 0xF8372E), (1, 0xE0142C)).Tinted(0xB00C24, 0.6f * Dimple(point)));
        // The tips' height goes from 0.15 down to -0.15 as own grows, so some leaves lift off and
        // others fold down over the berry.
        var calyx = Rosette(9, own => Leaf(0.15f, 0.5f, (0.08f, 0), (0.4f, 0.08f), (0.7f, 0.06f), (0.92f + 0.1f * own, 0.15f - 0.3f * own)))
            + Stalk(0.07f, 0.045f, (0, -0.02f), (0.02f, 0.2f), (0.12f, 0.36f));
        var inside = Finish.Flesh.Around(at =>
        {
            // A pale heart, from which white threads run out through the red to the seeds.
            var (radius, (point, id)) = ((at * new Vector2(1.12f, 0.92f)).Length() + 0.04f * Noise.Smooth(at * 4), at.Fan(13));
            // The id of the sector tilts each thread a little differently, so the thirteen don't
            // look like copies.
            var thread = Band(point.Y + 0.05f * (id - 0.5f) * radius + 0.012f * Noise.Smooth(at * 14), 0, 0.02f + 0.015f * (1 - radius));
            return Ramp(radius + 0.03f * at.Rays(9), (0, 0xFFEDE6), (0.24f, 0xFFD6CC), (0.42f, 0xFFA49A), (0.6f, 0xF8525A), (0.82f, 0xE82636), (1, 0xCC1230))
                .Tinted(0xFFE4DC, 0.75f * thread * Maths.SmoothStep(0.85f, 0.3f, radius));
        });
        return new Model(
            new Piece(berry, Finish.Glaze.Plain(), inside),
            new Piece(Shape.Join(seeds), Finish.Cream.In(0xFFDD66)),
            new Piece(calyx.Upright().Moved(-0.82f, 0, 0), Foliage())).Grounded();

        static float Slope(Vector2 along) => MathF.Atan2(along.Y, along.X) * Maths.RadiansToDegrees;

        // Gives 1 at a seed's centre, fading out 0.12 away. Starting from 1 is harmless, as that
        // is far beyond the fade. Squared distances are compared and one root taken at the end,
        // because this runs over every seed for each point.
        float Dimple(Vector3 point)
        {
            var nearest = 1f;
            foreach (var centre in centres) nearest = MathF.Min(nearest, Vector3.DistanceSquared(point, centre));
            return Band(MathF.Sqrt(nearest), 0, 0.12f);
        }
    }

    public static Model Tomato()
    {
        var profile = Outline.Profile(40,
            (-0.66f, 0), (-0.64f, 0.3f), (-0.42f, 0.7f), (0.02f, 0.88f), (0.46f, 0.72f), (0.66f, 0.36f), (0.6f, 0));
        // The square of uv.X makes the six lobes grow from nothing at the foot to 0.045 at the
        // stalk.
        var fruit = Lathe(profile, 72).Embossed(uv => 0.045f * uv.X * uv.X * MathF.Cos(uv.Y * 6 * MathF.Tau)).Upright()
            .Painted(point => Ramp(point.Y + 0.15f * Noise.Smooth(point * 2), (-0.5f, 0xE81E1A), (0.4f, 0xF8341C), (0.8f, 0xFF6A24)));
        var calyx = Rosette(6, own => Leaf(0.085f, 0.35f, (0.06f, 0.03f), (0.25f, 0.09f), (0.45f, 0.1f), (0.62f, 0.06f + 0.16f * own)))
            + Stalk(0.08f, 0.055f, (0, 0), (0.02f, 0.2f), (0.14f, 0.33f));
        var inside = Finish.Flesh.Around(at =>
        {
            var (radius, (point, id)) = (at.Length(), at.Fan(5));
            // Positive inside a 72 degree wedge, one of five. The 0.055 held back on each side
            // leaves 0.11 of flesh between chambers.
            var wall = point.X * 0.588f - MathF.Abs(point.Y) * 0.809f - 0.055f;
            var chamber = Clay.Carve(0.14f, Clay.Carve(0.14f, radius - 0.8f, wall), Oval(point - new Vector2(0.22f, 0), 0.22f, 0.15f));
            // Chamber is negative inside, so the ramp runs from orange in the depth to dark red at
            // the edge. Each seed ring is centred 0.3 out along the sector, and what falls outside
            // the chamber is not shown.
            var jelly = Ramp(chamber, (-0.14f, 0xE8641A), (-0.05f, 0xD8301A), (0, 0xB0140F))
                .SeedRing(0xFFD86A, new(point.Y, point.X - 0.3f), 13, 0.25f, new(0.045f, 0.024f), 0.03f)
                .SeedRing(0xFFC850, new(point.Y, point.X - 0.3f), 17, 0.37f + 0.02f * id, new(0.04f, 0.022f), 0.02f);
            return Ramp(radius + 0.04f * Noise.Layered(at * 14), (0, 0xFFB096), (0.3f, 0xFF6A50), (0.86f, 0xFF5640), (1, 0xE01E18))
                .Under(jelly, chamber);
        });
        return new Model(new Piece(fruit, Finish.Glaze.Plain(), inside), new Piece(calyx.Moved(0, 0.6f, 0), Foliage(vein: 0x6CC83C))).Grounded();
    }
}
