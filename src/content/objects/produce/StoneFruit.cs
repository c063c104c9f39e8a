using static Vandrelle.Content.Objects.Brush;
using static Vandrelle.Content.Objects.Greenery;
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Pear-shaped fruit with something solid at its heart.</summary>
internal static class StoneFruit
{
    public static Model Avocado()
    {
        var profile = Outline.Profile(56, (-1.25f, 0), (-1.18f, 0.22f), (-0.9f, 0.39f), (-0.5f, 0.51f), (-0.05f, 0.7f), (0.35f, 0.74f),
            (0.72f, 0.57f), (0.93f, 0.26f), (0.97f, 0));
        var fruit = Lathe(profile, 56).Bumpy(0.012f, 9)
            .Painted(point => Ramp(Noise.Layered(point * 6), (-0.6f, 0x24561E), (0.6f, 0x4E8A26)));
        var stone = Ball(0.38f).Scaled(1.15f, 1, 1).Moved(0.22f, 0, 0);
        var flesh = (Finish.Cream with { Glow = 0.45f }).Around(at => Ramp(at.Length() + 0.025f * Noise.Layered(at * 8),
            (0.3f, 0xFBF29A), (0.6f, 0xEAEE7C), (0.8f, 0xB4DA44), (0.93f, 0x6CB428), (0.965f, 0x24501C)));
        var kernel = Finish.Glaze.Around(at => Ramp(at.Length() + 0.04f * Noise.Layered(at * 5),
            (0, 0xEAB472), (0.6f, 0xC8803E), (0.86f, 0xA45A28), (0.93f, 0x6A3416)).Tinted(0x8A4A20, 0.5f * Band(at.X + 0.1f * at.Y, 0, 0.04f)), 256);
        return new Model(
            new Piece(fruit.Hollowed(stone), (Finish.Peel with { Grain = 0.9f, GrainScale = 28 }).Plain(), flesh),
            new Piece(stone, Finish.Glaze.In(0x8A4A20), kernel),
            new Piece(Rod(0.1f, 0.06f, 0.02f, 12).Moved(-1.3f, 0, 0), Finish.Wood.In(0xA8843C))).Grounded();
    }

    public static Model Papaya()
    {
        var profile = Outline.Profile(48, (-1.4f, 0), (-1.32f, 0.24f), (-0.95f, 0.46f), (-0.35f, 0.6f), (0.25f, 0.72f), (0.75f, 0.64f),
            (1.1f, 0.34f), (1.22f, 0));
        var fruit = Lathe(profile, 50).Embossed(uv => 0.015f * MathF.Cos(uv.Y * 5 * MathF.Tau)).Painted(point => Ramp(
            point.X * 0.5f + 0.7f * Noise.Layered(point * new Vector3(1.5f, 5, 5)), (-0.8f, 0x4CA42C), (-0.25f, 0xA8C828), (0.15f, 0xFFC824), (0.8f, 0xFF9A1C)));
        var hollow = Ball(1, 30).Embossed(uv => 0.08f * MathF.Cos(uv.Y * 5 * MathF.Tau)).Scaled(0.88f, 0.37f, 0.37f).Painted(Color.Hex(0xFF8A30));
        var seeds = Scatter(150, new(0.78f, 0.29f, 0.29f), 0.115f, _ => Ball(0.057f, 8));
        var inside = Finish.Flesh.Around(at => Ramp(at.Length() + 0.03f * at.Rays(16),
            (0.3f, 0xFF5428), (0.6f, 0xFF6C2C), (0.84f, 0xFF9638), (0.94f, 0xFFD04C), (0.98f, 0x9CBE2C)));
        return new Model(
            new Piece(fruit.Hollowed(hollow.Moved(0.12f, 0, 0)), Finish.Plastic.Plain(), inside),
            new Piece(seeds.Moved(0.12f, 0, 0) with { Crease = 90 }, Finish.Glaze.In(0x2E2028)),
            new Piece(Rod(0.14f, 0.07f, 0.02f, 12).Moved(-1.47f, 0, 0), Finish.Wood.In(0x6E8A2C))).Grounded();
    }
}
