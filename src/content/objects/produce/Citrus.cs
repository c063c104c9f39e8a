/*
 * Builds lemon, lime and blood orange models, each a skin painted by position with a cut face from
 * the shared Segments. The recipes pass it a sector count, a rind colour and a function for the
 * pulp's colour. Each ends with Grounded, since Sliceable expects a grounded model.
 */
using static Vandrelle.Content.Objects.Brush;
using static Vandrelle.Content.Objects.Greenery;
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Fruit with a rind, pith and juicy segments.</summary>
internal static class Citrus
{
    public static Model Lemon()
    {
        var profile = Outline.Profile(64,
            (-1.08f, 0), (-1.05f, 0.07f), (-0.93f, 0.17f), (-0.76f, 0.41f), (-0.42f, 0.63f), (0, 0.7f),
            (0.42f, 0.63f), (0.72f, 0.43f), (0.88f, 0.21f), (0.98f, 0.11f), (1.02f, 0));
        // Green gathers toward the tips, but its ramp ends at 1.25, beyond both of them (-1.08 and
        // 1.02), so yellow still shows there.
        var fruit = Lathe(profile, sides: 56).Bumpy(0.012f, 3).Painted(point => Color.Hex(0xFFDC1C)
            .Tinted(0xFFC414, 0.3f + 0.4f * Noise.Smooth(point * 2)).Tinted(0xC5DA2E, Maths.SmoothStep(0.75f, 1.25f, MathF.Abs(point.X))));
        var leaves = Leaf(0.2f, 0.45f, (0.03f, 0.06f), (0.4f, 0.08f), (0.75f, -0.1f), (1, -0.5f)).Turned(0, 100, 0)
            + Leaf(0.16f, 0.45f, (0.03f, 0.06f), (0.35f, 0.06f), (0.62f, -0.12f), (0.8f, -0.45f)).Turned(0, 150, 0)
            + Stalk(0.05f, 0.03f, (0, 0), (0, 0.18f));
        // The fruit stays first, because Hiding hollows the first piece and finds are numbered
        // after these. The leaves sit at the profile's first x, -1.08, so change both together.
        return new Model(
            new Piece(fruit, Finish.Peel.Plain(), Segments(9, 0xFFD21A, at => Ramp(at.Length(), (0, 0xFDE658), (0.8f, 0xF4BE0C)))),
            new Piece(leaves.Upright().Moved(-1.08f, 0, 0), Foliage())).Grounded();
    }

    public static Model Lime()
    {
        var profile = Outline.Profile(40,
            (-0.65f, 0), (-0.58f, 0.2f), (-0.35f, 0.44f), (0, 0.52f), (0.35f, 0.43f), (0.56f, 0.18f), (0.62f, 0.07f), (0.65f, 0));
        var fruit = Lathe(profile).Painted(point => Color.Hex(0x4DB424).Tinted(0x9BD62B, 0.4f + 0.5f * Noise.Layered(point * 2)));
        var inside = Segments(8, 0x4DB424, at => Ramp(at.Length(), (0, 0xE3F59A), (0.8f, 0x9FD638)));
        return new Model(new Piece(fruit, Finish.Peel.Plain(), inside)).Grounded();
    }

    public static Model BloodOrange()
    {
        var fruit = Ball(0.78f, 64).Scaled(1.06f, 1, 1).Bumpy(0.01f, 3).Painted(point =>
            Color.Hex(0xFF9212).Tinted(0xEB4420, Maths.SmoothStep(-0.1f, 1, Noise.Layered(point * 1.6f) + 0.4f * point.Y)));
        var leaves = Leaf(0.18f, 0.45f, (0.04f, 0.06f), (0.28f, 0.14f), (0.52f, 0.1f), (0.72f, -0.04f)).Turned(0, 140, 0)
            + Stalk(0.06f, 0.03f, (0, 0), (0, 0.1f), (0.03f, 0.18f));
        // Rays shift the place by up to 0.25 either way: at radius 0.5 the colour comes from
        // between 0.25 and 0.75, which streaks the pulp outward.
        var inside = Segments(10, 0xFF8412, at =>
            Ramp(at.Length() + 0.25f * at.Rays(4), (0.1f, 0xFF9A38), (0.45f, 0xE8342C), (0.85f, 0x9C0E30)));
        return new Model(new Piece(fruit, Finish.Peel.Plain(), inside), new Piece(leaves.Moved(-0.15f, 0.77f, 0), Foliage())).Grounded();
    }

    private static Material Segments(int count, int rind, Func<Vector2, Color> pulpAt) => Finish.Flesh.Around(at =>
    {
        // Only the sector lookup gets the bent point; radius is taken from the true one, so
        // membranes sway while the rim stays round.
        var (radius, (point, id)) = (at.Length(), (at + 0.035f * new Vector2(Noise.Smooth(at * 2), 0)).Fan(count));
        // Distance to the sector's nearer edge, a line at π / count from its middle: 0 on the
        // edge, growing inward.
        var toWall = point.X * MathF.Sin(MathF.PI / count) - MathF.Abs(point.Y) * MathF.Cos(MathF.PI / count);
        var outside = Clay.Carve(0.09f, Clay.Carve(0.09f, radius - 0.83f, toWall - 0.011f), radius - 0.07f);
        // The id shifts the noise so that sectors differ. Dividing by the distance outward widens
        // the sacs with the sector, and 0.25 keeps the divisor above 0 at the middle.
        var sac = Noise.Cells(new(point.X * 7 + id * 40, point.Y / (point.X + 0.25f) * 24));
        var juice = pulpAt(at).Shaded(0.95f + 0.07f * sac.Id).Tinted(0xFFFBE6,
            0.2f * Band(sac.Edge, 0, 0.22f) + 0.3f * Band(outside, 0, 0.025f) + (sac.Id > 0.8f ? 0.5f * Band(sac.Distance, 0, 0.35f) : 0));
        return Ramp(radius + 0.008f * Noise.Smooth(at * 50), (0.88f, 0xFFFBE6), (0.95f, rind)).Under(juice, outside, 0.006f);
    });
}
