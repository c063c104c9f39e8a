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
            (-1.05f, 0), (-1.04f, 0.3f), (-0.85f, 0.54f), (-0.45f, 0.57f), (0.1f, 0.48f), (0.65f, 0.34f), (1, 0.17f), (1.1f, 0));
        var skin = (Finish.Cream with { Grain = 0.2f }).Showing(uv =>
            Ramp(uv.X, (0.02f, 0x8CA428), (0.1f, 0xF87412), (1, 0xFF8C1C)).Tinted(0xD4500A, 0.7f * Crease(uv))
                .Tinted(0xFFB868, 0.4f * Noise.Smooth(uv.Rolled(110, 1.5f))), 512);
        var inside = Finish.Flesh.Around(at =>
            Ramp(at.Length() + 0.03f * at.Rays(6), (0, 0xFF9A1E), (0.34f, 0xFFB030), (0.45f, 0xFFDC70), (0.52f, 0xF86C0E), (0.85f, 0xFF8A1C), (1, 0xF06A0C))
                .Tinted(0xFFCC70, 0.3f * at.Rays(20)));
        var tops = Rosette(5, own => Frond(0.25f + 0.3f * own));
        return new Model(
            new Piece(Lathe(profile, 40).Embossed(uv => -0.05f * Crease(uv)), skin, inside),
            new Piece(tops.Upright().Moved(-1.05f, 0, 0), Foliage())).Grounded();

        static float Crease(Vector2 uv) => Maths.SmoothStep(0.35f, 0.8f, Noise.Smooth(uv.Rolled(42, 0.9f)));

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
            var radius = (at - new Vector2(0.05f, 0.04f) * (1 - at.Length())).Length();
            var layer = Maths.Repeat(radius * 7 + 0.2f * Noise.Smooth(at * 2.5f) * (1 - radius), 1);
            return Ramp(layer, (0, 0xD08CBC), (0.1f, 0xFFF6FA), (0.55f, 0xFBE6F2), (0.8f, 0xC44C9C), (0.95f, 0x8E1C6C), (1, 0xD08CBC))
                .Tinted(0xF2F4B4, 0.8f * Band(radius, 0, 0.25f)).Tinted(0x8E1C5C, Maths.SmoothStep(0.95f, 0.98f, radius));
        });
        var whiskers = Rosette(9, own => Stalk(0.022f, 0.008f, (0.07f, 0), (0.1f, 0.07f), (0.12f + 0.1f * own, 0.13f)));
        return new Model(
            new Piece(Lathe(profile, 60).Embossed(uv => 0.012f * Noise.Smooth(uv.Rolled(1, 3))), skin, inside),
            new Piece(whiskers.Turned(0, 0, -90).Moved(0.745f, 0, 0), Finish.Matte.In(0xF0D8A8))).Grounded();
    }

    public static Model Beet()
    {
        var profile = Outline.Profile(64, (-0.72f, 0), (-0.69f, 0.28f), (-0.46f, 0.62f), (0, 0.76f), (0.42f, 0.6f), (0.7f, 0.28f),
            (0.9f, 0.09f), (1.1f, 0.03f), (1.14f, 0));
        var skin = (Finish.Cream with { Grain = 0.3f }).Showing(uv =>
            Ramp(uv.X + 0.06f * Noise.Layered(uv.Rolled(8, 2)), (0, 0x7A2A38), (0.25f, 0xB0163E), (0.65f, 0xD82456), (0.95f, 0xF59AB0))
                .Tinted(0xF08CA0, 0.5f * Maths.SmoothStep(0.45f, 0.9f, Noise.Smooth(uv.Rolled(80, 1.6f)))), 512);
        var inside = Finish.Flesh.Around(at =>
        {
            var radius = at.Length();
            var ring = MathF.Cos((radius * 5 + (0.35f * Noise.Smooth(at * 3) + 0.08f * at.Rays(24)) * Band(radius, 0.55f, 0.6f)) * MathF.Tau);
            return Ramp(ring, (-0.7f, 0xFFF6F0), (-0.1f, 0xFFC4D4), (0.25f, 0xF0327C), (1, 0xCE1260));
        });
        var stalks = Rosette(5, _ => Stalk(0.06f, 0.03f, (0.12f, 0), (0.15f, 0.2f), (0.25f, 0.42f)));
        var leaves = Rosette(5, own => Leaf(0.2f, 0.45f, (0.25f, 0.42f), (0.36f, 0.7f), (0.5f, 0.95f), (0.7f, 1.05f + 0.2f * own)));
        return new Model(
            new Piece(Lathe(profile, 56).Bumpy(0.02f, 3), skin, inside),
            new Piece(stalks.Upright().Moved(-0.72f, 0, 0), Finish.Cream.In(0xD42460)),
            new Piece(leaves.Upright().Moved(-0.72f, 0, 0), Foliage(vein: 0xD42460))).Grounded();
    }
}
