/*
 * Models a raisin loaf, an ice cream bar and a stick of rock, and lists them with their entry or
 * idle effects. Each recipe pairs an outer shape with a picture for the cut faces, and the two
 * must be changed together: crust, coating and stripes are drawn to follow the outline. Distances
 * below zero take the colour given to Under, and later colours lie on top.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>A loaf, an ice and a stick of rock.</summary>
internal static class Sweets
{
    public static ObjectEntry[] Entries =>
    [
        Alone(RaisinLoaf), Alone(IceCreamBar, new() { Entry = ObjectEffect.EntryObjectEffectType.SLIDE }),
        Alone(CandyStick, new() { Idle = ObjectEffect.IdleObjectEffectType.TWIST }),
    ];

    private static Model RaisinLoaf()
    {
        var section = Outline.Loop(56, (0, -0.58f), (0.42f, -0.58f), (0.52f, -0.46f), (0.53f, 0.05f), (0.63f, 0.26f),
            (0.46f, 0.52f), (0, 0.62f),
            (-0.46f, 0.52f), (-0.63f, 0.26f), (-0.53f, 0.05f), (-0.52f, -0.46f), (-0.42f, -0.58f));
        // Slash is used twice with the same point, once to sink the surface and once to lighten
        // it, so the pale crumb always lies in the cuts. The 70 steps give the cuts enough points
        // to follow.
        var loaf = Extrude(section, 2.2f, bevel: 0.13f, steps: 70).Raised(point => -0.045f * Slash(point)).Bumpy(0.012f)
            .Painted(point => Color.Lerp(
                Flat.Ramp(point.Y * 0.9f + 0.5f + 0.12f * Noise.Layered(point * 5), 0xE3A95A, 0xF2C882, 0xC8732C, 0xB15A20),
                Color.Hex(0xFFE6B0), Slash(point)));
        var inside = Finish.Crumb.Around(at =>
        {
            var bent = at + new Vector2(Noise.Smooth(at * 2.5f), Noise.Smooth(at * -2.5f)) * 0.04f;
            // A cinnamon spiral with windings 0.27 apart. Its width shrinks from 0.2 near the
            // middle to -0.1 beyond radius 0.78, so it ends before it reaches the crust.
            var coil = Flat.Band(Maths.Repeat(bent.Length() / 0.27f - Flat.Turn(bent), 1), 0.5f,
                0.3f * Maths.SmoothStep(0.78f, 0.55f, bent.Length()) - 0.1f);
            // The smaller of two distances joins the shapes: a box for the lower loaf and an oval
            // for its domed top. The crust colour begins 0.06 inside that joint outline.
            var toCrust = MathF.Min(Flat.Box(at + new Vector2(0, 0.25f), 0.84f, 0.73f, 0.2f), Flat.Oval(at, 0, 0.42f, 1, 0.58f));
            return Trimmings.Sponge(Color.Hex(0xFFEDC2), at)
                .Under(Color.Hex(0xA85A24), coil * 0.27f, 0.02f)
                .Under(Color.Hex(0x63283A), Flat.Specks(at, 3.6f, 0.24f, 0.6f))
                .Under(Color.Hex(0xCF8438), -toCrust - 0.06f, 0.04f);
        });
        return new Model(new Piece(loaf, (Finish.Crumb with { Gloss = 0.4f }).Plain(), inside)).Grounded();

        // Slanted cuts repeat every 0.5 along x and exist only near the top. At x = 0.25, z = 0
        // and y = 0.6 the result is 1, a full cut; at x = 0 it is 0.
        static float Slash(Vector3 point) =>
            Maths.SmoothStep(0.1f, 0.02f, MathF.Abs(Maths.Repeat(point.X + point.Z * 0.45f, 0.5f) - 0.25f))
                * Maths.SmoothStep(0.42f, 0.56f, point.Y);
    }

    private static Model IceCreamBar()
    {
        // A fourth-power curve, 1 wide at the sides and 1.19 at the diagonals. The lathe uses it
        // in place of a circle, which makes the bar squarish.
        var section = Outline.Polar(64,
            angle => 1 / MathF.Pow(MathF.Pow(MathF.Cos(angle), 4) + MathF.Pow(MathF.Sin(angle), 4), 0.25f));
        var profile = Outline.Profile(70, (-0.95f, 0), (-0.95f, 0.3f), (-0.88f, 0.55f), (-0.55f, 0.61f), (-0.1f, 0.61f),
            (0.35f, 0.59f), (0.7f, 0.5f), (0.9f, 0.3f), (0.95f, 0));
        var bar = Lathe(profile, section: section).Scaled(1, 1, 0.62f);
        // The wave makes two whole swings around the bar, so the pale stripes meet where the
        // picture's edges join.
        var coat = Finish.Glaze.Showing(uv => Color.Hex(0x6E3820)
            .Under(Color.Hex(0xD99A5B), Flat.Specks(uv * new Vector2(1, 1.2f), 26, 0.26f, 0.5f), 0.002f)
            .Under(Color.Hex(0xFFF3DC),
                Flat.Band(Maths.Repeat(uv.X * 9 + 0.7f * MathF.Sin(uv.Y * MathF.Tau * 2), 1), 0.5f, 0.13f), 0.02f), 512);
        var inside = Finish.Cream.Around(at =>
        {
            var height = at.Y + 0.06f * Noise.Layered(at * 2.5f, 2);
            // Follows the same fourth-power form as the section, so the coating keeps an even
            // thickness around the corners.
            var edge = MathF.Pow(MathF.Pow(at.X * 1.05f, 4) + MathF.Pow(at.Y, 4), 0.25f);
            // Pink fills the part above 0.3 and mint the part below -0.3, leaving vanilla between.
            // The larger of two distances keeps the bits to |height| over 0.36, red in the pink
            // and brown in the mint.
            return Color.Hex(0xFFF4D6).Under(Color.Hex(0xFF9DBB), 0.3f - height).Under(Color.Hex(0xA6E8BC), height + 0.3f)
                .Under(Color.Hex(height > 0 ? 0xE5214Au : 0x6E3820u),
                    MathF.Max(Flat.Specks(at * new Vector2(0.62f, 1), 7, 0.26f, 0.7f), 0.36f - MathF.Abs(height)))
                .Under(Color.Hex(0xE8962E), 0.85f - edge).Under(Color.Hex(0x5E2E1A), 0.91f - edge);
        });
        // Turned so that its length lies along x. Scaled to 0.7 and moved, it ends at -0.925, just
        // inside the bar, whose end is at -0.95.
        var stick = Extrude(Outline.Rounded(0.12f, (-0.45f, -0.13f), (0.45f, -0.13f), (0.45f, 0.13f), (-0.45f, 0.13f)), 0.06f,
            0.015f).Turned(0, 90, 0);
        return new Model(new Piece(bar, coat, inside),
            new(stick.Scaled(0.7f, 1, 1).Moved(-1.24f, 0, 0), Finish.Wood.In(0xF2D29B))).Grounded();
    }

    private static Model CandyStick()
    {
        var sugar = Finish.Glaze.Around(at =>
        {
            // Twelve sectors share three colours in turn. Because 12 divides by 3, the order also
            // holds where the circle closes. For example, 7.4 lies in sector 7, and 7 % 3 / 2 =
            // 0.5 picks the second colour.
            var turn = Flat.Turn(at) * 12;
            var stripe = Color.White.Under(Flat.Ramp(MathF.Floor(turn) % 3 / 2, 0xFF3D6E, 0x2FD0B5, 0xFFC22E),
                Flat.Band(turn % 1, 0.5f, 0.68f), 0.02f);
            // Treats radius and angle as flat coordinates, which puts a dot on each border between
            // sectors. At radius 0.69 a twelfth of the circle is 0.36 long, so the factor 0.35
            // keeps the dots nearly round.
            var dot = Flat.Disc(new(at.Length(), (Maths.Repeat(turn + 0.5f, 1) - 0.5f) * 0.35f), 0.69f, 0, 0.05f);
            return Color.Hex(0xFFF7F2).Under(Color.Hex(0xFFB1CC), Flat.Heart(at, 0.58f))
                .Under(Color.Hex(0xFF2E63), Flat.Heart(at, 0.44f))
                .Under(Color.Hex(0x2FD0B5), dot).Under(stripe, 0.83f - at.Length());
        });
        var stick = Rod(2.4f, 0.52f, bevel: 0.04f, sides: 72, steps: 40).Throughout(sugar);
        // Turns the stick by 75 degrees per unit of length: 0 at x = 1.2 and -180 at x = -1.2.
        // Only the shape is replaced, so the skin and the inside stay as they were.
        var twisted = stick.Shape.Warped(point => Vector3.Transform(point, Rotations.Euler((point.X - 1.2f) * 75, 0, 0)));
        return new Model(stick with { Shape = twisted }).Grounded();
    }
}
