/*
 * Builds three toy models, each from a main piece with an outer finish and a second finish for its
 * inside, plus smaller pieces that have an outer finish only. Meshes come from distance functions
 * passed to Sculpt or from ready shapes joined with +. The inside finishes are functions of a flat
 * position: they start from a base colour and stack layers with Under, where a layer shows where
 * its distance is negative and later layers cover earlier ones. Mirrored and Eyes supply the
 * symmetry in Z, as the animals face along +X.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Toys with a surprise in them.</summary>
internal static class Toys
{
    private static readonly Color Eye = Color.Hex(0x35233D);

    public static ObjectEntry[] Entries => [Alone(RubberDuck), Alone(PiggyBank), Alone(GiftBox)];

    private static Model RubberDuck()
    {
        // The two corner points bound the sculpted space and must enclose the whole shape: the
        // head tops out at 1.08 + 0.38 = 1.46, under the limit of 1.5. The 0.02 added to the
        // wing's distance makes the wing slightly thinner.
        var body = Sculpt(point => Clay.Merge(0.1f,
                Clay.Egg(point, new(-0.1f, 0.45f, 0), new(0.82f, 0.48f, 0.6f)),
                Clay.Sphere(point, new(0.32f, 1.08f, 0), 0.38f),
                Clay.Limb(point, new(-0.55f, 0.55f, 0), new(-0.98f, 0.9f, 0), 0.3f, 0.07f),
                Clay.Egg(Mirrored(point), new(-0.15f, 0.55f, 0.56f), new(0.4f, 0.22f, 0.09f)) + 0.02f),
            new(-1.1f, -0.05f, -0.72f), new(0.8f, 1.5f, 0.72f), cell: 0.045f);
        var bill = Ball(0.16f, 20).Scaled(1.15f, 0.4f, 1.25f);
        // MathF.Abs turns the specks' discs into thin outlines, which read as bubbles. Adding 0.15
        // to Y before the heart is measured puts the heart 0.15 below the centre.
        var inside = Finish.Cream.Around(at => Flat.Ramp(at.Length() * 1.1f, 0x8FE8FF, 0x2F9BF5, 0x2F6FE0)
            .Under(Color.Hex(0x7ADFFF, 0.8f),
                Flat.Band(Maths.Repeat(at.Y * 3 + 0.2f * MathF.Sin(at.X * 11), 1), 0.5f, 0.12f), 0.03f)
            .Under(Color.White, MathF.Abs(Flat.Specks(at, 4, 0.3f, 0.6f)) - 0.009f)
            .Under(Color.Hex(0xFF6F91), Flat.Heart(at + new Vector2(0, 0.15f), 0.3f)));
        return new Model(
            new Piece(body, Finish.Plastic.In(0xFFD426), inside),
            new(bill.Turned(0, 0, 12).Moved(0.8f, 1.06f, 0) + bill.Scaled(0.85f).Turned(0, 0, -8).Moved(0.76f, 0.96f, 0),
                Finish.Plastic.In(0xFF7A29)),
            Eyes(0.57f, 1.2f, 0.24f)).Grounded();
    }

    private static Model PiggyBank()
    {
        // Folding both X and Z makes one limb into four legs, while the ear is folded in Z only
        // and gives two. The bounds leave just 0.04 beyond the belly, so a fatter body needs
        // larger bounds.
        var body = Sculpt(point => Clay.Merge(0.07f,
                Clay.Egg(point, new(0, 0.74f, 0), new(0.88f, 0.62f, 0.64f)),
                Clay.Limb(Mirrored(point) with { X = MathF.Abs(point.X) }, new(0.42f, 0.4f, 0.3f), new(0.45f, 0.13f, 0.33f),
                    0.19f, 0.14f),
                Clay.Limb(Mirrored(point), new(0.45f, 1.17f, 0.27f), new(0.56f, 1.42f, 0.38f), 0.14f, 0.035f)),
            new(-0.92f, -0.05f, -0.68f), new(0.92f, 1.5f, 0.68f), cell: 0.045f);
        // The coil turns 10 radians per unit of t. Taking 0.08 off the cosine term starts it at Z
        // = 0, against the back of the body.
        var tail = Sweep(Steps(24, t => new Vector3(-0.88f - t * 0.2f, 0.86f + 0.08f * MathF.Sin(t * 10),
            0.08f * MathF.Cos(t * 10) - 0.08f)), _ => 0.03f, 8);
        var savings = Finish.Glaze.Around(at =>
        {
            var coin = Noise.Cells(at * 3.3f, 0.7f);
            // The coins are painted from the rim inwards: brown gaps, a darker rim out to 0.56, a
            // face out to 0.43, then the star. The brown line along the cell edges comes last so
            // that it parts coins that would otherwise run together.
            return Color.Hex(0xA8600F).Under(Color.Hex(0xF2A21B), coin.Distance - 0.56f, 0.02f)
                .Under(Flat.Ramp(coin.Id, 0xFFC933, 0xFFE27A), coin.Distance - 0.43f, 0.02f)
                .Under(Color.Hex(0xF2A21B), Flat.Star(coin.Offset, 0.3f), 0.015f)
                .Under(Color.Hex(0xA8600F), coin.Edge - 0.05f, 0.02f);
        });
        // The second call of Eyes makes the nostrils: two smaller dark balls at X = 1.005, just in
        // front of the snout centred at 0.93.
        return new Model(
            new Piece(body, Finish.Glaze.In(0xFFA3BE), savings),
            new(Rod(0.18f, 0.21f, 0.06f, 24).Scaled(1, 0.85f, 1).Moved(0.93f, 0.72f, 0) + tail, Finish.Glaze.In(0xFF7FA6)),
            Eyes(0.72f, 0.98f, 0.25f),
            Eyes(1.005f, 0.72f, 0.075f, radius: 0.035f),
            new(Rod(0.05f, 0.2f, 0.015f, 28).Turned(0, 90, 0).Moved(-0.1f, 1.5f, 0), Finish.Steel.In(0xFFC73B))).Grounded();
    }

    private static Model GiftBox()
    {
        var wrapping = Finish.Plastic.Showing(uv => Color.Hex(0xFF5470)
            .Under(Color.Hex(0xFFF3F0), Flat.Band(Maths.Repeat((uv.X - uv.Y) * 9, 1), 0.5f, 0.3f), 0.015f), 512);
        // One slanted projection serves all the faces, so the stripes run on round the corners.
        // With X within 0.95 and Z within 0.6, U stays between (-1.37 + 1.5) / 3 = 0.04 and 0.96,
        // inside the texture.
        var box = Block(1.9f, 1.1f, 1.2f, 0.05f)
            .Mapped(point => new Vector2(point.X + point.Z * 0.7f + 1.5f, point.Y - point.Z * 0.7f + 1.5f) / 3);
        var sweets = Finish.Glaze.Around(at =>
        {
            var sweet = Noise.Cells(at * 3.6f, 0.45f);
            // Rounding down gives six flat colours instead of blends: an Id of 0.5 becomes 3 / 5 =
            // 0.6, which is exactly the fourth colour.
            var color = Flat.Ramp(MathF.Floor(sweet.Id * 6) / 5, 0xFF4D6D, 0xFF9D3B, 0xFFDF45, 0x52D66B, 0x45AEF7, 0xB06BFF);
            // The last two layers negate the box distance, so they paint what lies outside the
            // box: a cream lining from 0.91 and the red wrapping from 0.97.
            return Color.Hex(0x63355C).Under(color.Shaded(1.08f - sweet.Distance * 0.5f), sweet.Distance - 0.47f, 0.015f)
                .Under(Color.White.WithAlpha(0.85f), Flat.Oval(sweet.Offset, -0.14f, 0.18f, 0.13f, 0.09f), 0.03f)
                .Under(Color.Hex(0xFFF3F0), -Flat.Box(at, 0.91f, 0.9f, 0.05f))
                .Under(Color.Hex(0xFF5470), -Flat.Box(at, 0.97f, 0.97f, 0.07f));
        });
        // The band is 0.0125 larger than the box on each side. The rings' inset of 0.012 must stay
        // below that, or the ribbon's inner face would sink into the box.
        var band = Outline.Rectangle(1.225f, 1.125f, 0.06f);
        var ribbon = Loft([Ring(-0.14f, 0), Ring(0.14f, 0), Ring(0.14f, 0.012f), Ring(-0.14f, 0.012f), Ring(-0.14f, 0)]);
        // The loop is moved sideways before it is tilted, so it swings about the knot; only then
        // is it lifted to the lid.
        var loop = Torus(0.17f, 0.05f, 24, 10).Scaled(2.4f, 0.85f, 1.3f).Turned(0, 90, 0).Moved(0.27f, 0, 0).Turned(0, 0, 24)
            .Moved(0, 0.66f, 0);
        var bow = loop + loop.Scaled(-1, 1, 1) + Ball(0.1f, 16).Moved(0, 0.66f, 0);
        return new Model(new Piece(box, wrapping, sweets), new(ribbon + bow, Finish.Glaze.In(0xFFC933))).Grounded();

        Vector3[] Ring(float x, float inset) =>
            Array.ConvertAll(Outline.Inset(band, inset), point => new Vector3(x, point.Y, point.X));
    }

    /// <summary>
    /// Folds space at Z = 0, so a shape modelled on the positive side appears on both. A part
    /// placed at negative Z would be lost.
    /// </summary>
    private static Vector3 Mirrored(Vector3 point) => point with { Z = MathF.Abs(point.Z) };

    private static Piece Eyes(float x, float y, float z, float radius = 0.06f) =>
        new(Ball(radius, 14).Moved(x, y, z) + Ball(radius, 14).Moved(x, y, -z), Finish.Glaze.In(Eye));
}
