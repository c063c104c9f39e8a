/*
 * Builds the carrot, the red onion and the beet. Each is an outline turned on a lathe along x,
 * with a skin coloured by uv and a cut face whose rings come from the distance to its centre.
 * Leaves and roots are grown up the y axis, then turned and moved to the end of the outline they
 * belong to. Lengths in those moves repeat the end points of the profiles, so the two must change
 * together.
 */
using static Vandrelle.Content.Objects.Brush;
using static Vandrelle.Content.Objects.Greenery;
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>What grows in rings under the ground.</summary>
internal static class Roots
{
    public static Model Carrot()
    {
        var profile = Outline.Profile(90,
            (-1.1f, 0), (-1.09f, 0.28f), (-0.94f, 0.52f), (-0.6f, 0.57f), (0, 0.47f), (0.6f, 0.33f), (1.05f, 0.18f), (1.35f, 0.07f), (1.45f, 0));
        // Crease drives both this dark tint and the embossing below, so the dark marks lie in the
        // sunken ones.
        var skin = (Finish.Cream with { Grain = 0.2f }).Showing(uv =>
            Ramp(uv.X, (0.02f, 0x8CA428), (0.1f, 0xF87412), (1, 0xFF8C1C)).Tinted(0xD4500A, 0.7f * Crease(uv))
                .Tinted(0xFFB868, 0.4f * Noise.Smooth(uv.Rolled(110, 1.5f))), 512);
        var inside = Finish.Flesh.Around(at =>
            Ramp(at.Length() + 0.03f * at.Rays(6), (0, 0xFF9A1E), (0.34f, 0xFFB030), (0.45f, 0xFFDC70), (0.52f, 0xF86C0E), (0.85f, 0xFF8A1C), (1, 0xF06A0C))
                .Tinted(0xFFCC70, 0.3f * at.Rays(20)));
        var tops = Rosette(5, own => Frond(0.25f + 0.3f * own));
        return new Model(
            new Piece(Lathe(profile, 40).Embossed(uv => -0.05f * Crease(uv)), skin, inside),
            new Piece(tops.Upright().Moved(-1.1f, 0, 0), Foliage())).Grounded();

        static float Crease(Vector2 uv) => Maths.SmoothStep(0.35f, 0.8f, Noise.Smooth(uv.Rolled(42, 0.9f)));

        // The turn and the move apply to the three leaves only, as a member call binds tighter
        // than the plus. Their move of (0, 0.4, 0.2) is the stalk's last point, up 0.4 and out
        // 0.2. With own in 0..1, spread runs from 0.25 to 0.55, and a wider frond is also taller.
        static Shape Frond(float spread) => Stalk(0.04f, 0.025f, (0.08f, 0), (0.11f, 0.2f), (0.2f, 0.4f)) + Rosette(3, _ =>
            Leaf(0.09f, 0.55f, (0.01f, 0), (0.05f, 0.25f), (0.4f * spread, 0.5f + spread / 2))).Turned(12, 0, 0).Moved(0, 0.4f, 0.2f);
    }

    public static Model RedOnion()
    {
        var profile = Outline.Profile(56, (-1.25f, 0), (-1.2f, 0.07f), (-0.95f, 0.11f), (-0.7f, 0.36f), (-0.38f, 0.7f), (0.05f, 0.8f),
            (0.46f, 0.66f), (0.7f, 0.32f), (0.75f, 0));
        var skin = Finish.Glaze.Showing(uv =>
            Ramp(Noise.Layered(uv.Rolled(2, 9)), (-0.7f, 0x7A1450), (0, 0xA82468), (0.7f, 0xD45490))
                .Tinted(0xF0A0C0, 0.35f * Band(Maths.Repeat(uv.Y * 30, 1), 0.5f, 0.12f))
                .Tinted(0xD8A468, Band(uv.X, 0, 0.2f) + Band(uv.X, 1, 0.09f)), 512);
        var inside = Finish.Flesh.Around(at =>
        {
            // The rings' centre is shifted at the heart and not at all at length 1, so the layers
            // sit askew while the outermost still follows the skin.
            var radius = (at - new Vector2(0.05f, 0.04f) * (1 - at.Length())).Length();
            // Seven layers from centre to skin, each running 0 to 1: without noise, radius 0.5
            // gives 3.5 and so 0.5. The ramp starts and ends on the same colour, which hides the
            // jump from 1 back to 0.
            var layer = Maths.Repeat(radius * 7 + 0.2f * Noise.Smooth(at * 2.5f) * (1 - radius), 1);
            return Ramp(layer, (0, 0xD08CBC), (0.1f, 0xFFF6FA), (0.55f, 0xFBE6F2), (0.8f, 0xC44C9C), (0.95f, 0x8E1C6C), (1, 0xD08CBC))
                .Tinted(0xF2F4B4, 0.8f * Band(radius, 0, 0.25f)).Tinted(0x8E1C5C, Maths.SmoothStep(0.95f, 0.98f, radius));
        });
        var whiskers = Rosette(9, own => Stalk(0.022f, 0.008f, (0.07f, 0), (0.1f, 0.07f), (0.12f + 0.1f * own, 0.13f)));
        // Turning by -90 sends the whiskers to +x, the opposite end from where Upright would put
        // them, and 0.745 sinks their feet just inside the outline's end at 0.75.
        return new Model(
            new Piece(Lathe(profile, 60).Embossed(uv => 0.012f * Noise.Smooth(uv.Rolled(1, 3))), skin, inside),
            new Piece(whiskers.Turned(0, 0, -90).Moved(0.745f, 0, 0), Finish.Matte.In(0xF0D8A8))).Grounded();
    }

    public static Model Beet()
    {
        var profile = Outline.Profile(64, (-0.7f, 0), (-0.69f, 0.22f), (-0.5f, 0.6f), (-0.05f, 0.78f), (0.4f, 0.66f), (0.72f, 0.34f),
            (0.92f, 0.1f), (1.2f, 0.035f), (1.34f, 0));
        var skin = (Finish.Cream with { Gloss = 0.5f, Grain = 0.4f }).Showing(uv =>
        {
            // Pale scars run round the root, thickest where it narrows to its tail.
            var scar = Band(Maths.Repeat(uv.X * 26 + 0.5f * Noise.Smooth(uv.Rolled(6, 1.5f)), 1), 0.5f, 0.06f)
                * Maths.SmoothStep(0.1f, 0.6f, Noise.Smooth(uv.Rolled(30, 2)) + 0.4f);
            // Noise is added to uv.X before the ramp, so the colours from crown to tail meet in
            // ragged borders.
            return Ramp(uv.X + 0.08f * Noise.Layered(uv.Rolled(8, 2)), (0, 0x5E3A2E), (0.12f, 0x701436), (0.5f, 0x880C42), (0.85f, 0x962A4E), (1, 0xA86E5E))
                .Shaded(1 + 0.12f * Noise.Layered(uv.Rolled(40, 6)))
                .Tinted(0xC88A8A, 0.55f * scar);
        }, 512);
        var inside = Finish.Flesh.Around(at =>
        {
            var radius = at.Length();
            var wobble = 0.06f * Noise.Smooth(at * 2.5f) + 0.02f * Noise.Smooth(at * 9);
            // Without wobble the cosine is 1, the dark colour, at the centre and -1, the light
            // one, at radius 1, with six and a half cycles between. The last tint then covers the
            // rim with the skin's dark colour.
            var ring = MathF.Cos((radius + wobble) * 6.5f * MathF.Tau);
            return Ramp(ring, (-1, 0xC82474), (-0.2f, 0xA8125A), (0.5f, 0x8C0A4C), (1, 0x780842))
                .Shaded(1 + 0.06f * at.Rays(24))
                .Tinted(0xE8609E, 0.6f * Band(radius, 0, 0.1f))
                .Tinted(0x4A0A2A, Maths.SmoothStep(0.93f, 0.985f, radius));
        });
        // Stalks and leaves are separate pieces because their materials differ. Rosette sets its
        // angles by index and count, so equal counts keep each leaf on its stalk, which ends at
        // (0.25, 0.44) where the leaf begins.
        var stalks = Rosette(5, _ => Stalk(0.055f, 0.028f, (0.1f, 0), (0.14f, 0.22f), (0.25f, 0.44f)));
        var leaves = Rosette(5, own => Leaf(0.22f, 0.45f, (0.25f, 0.44f), (0.38f, 0.72f), (0.52f, 0.98f), (0.72f, 1.1f + 0.2f * own)));
        return new Model(
            new Piece(Lathe(profile, 56).Bumpy(0.025f, 2.5f), skin, inside),
            new Piece(stalks.Upright().Moved(-0.7f, 0, 0), Finish.Cream.In(0xB0184E)),
            new Piece(leaves.Upright().Moved(-0.7f, 0, 0), Foliage(0x2A6E2A, 0x4E9A34, 0xC22458))).Grounded();
    }
}
