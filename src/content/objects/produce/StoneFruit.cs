/*
 * Builds the avocado and the papaya, which both have a second shape cut out of the body by
 * Hollowed. In the avocado that same shape is also the stone, a piece with its own cut face. In
 * the papaya the space stays open and holds loose seeds. The cutting shape and what fills it must
 * move together, or the contents would no longer fit.
 */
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
        // One shape serves as both hole and stone, so they match exactly. It sits 0.22 towards the
        // broad end.
        var stone = Ball(0.38f).Scaled(1.15f, 1, 1).Moved(0.22f, 0, 0);
        var flesh = (Finish.Cream with { Glow = 0.45f }).Around(at => Ramp(at.Length() + 0.025f * Noise.Layered(at * 8),
            (0.3f, 0xFBF29A), (0.6f, 0xEAEE7C), (0.8f, 0xB4DA44), (0.93f, 0x6CB428), (0.965f, 0x24501C)));
        // Here at belongs to the stone's own cut face, so its ramp reaches the dark coat near 1
        // again.
        var kernel = Finish.Glaze.Around(at => Ramp(at.Length() + 0.04f * Noise.Layered(at * 5),
            (0, 0xEAB472), (0.6f, 0xC8803E), (0.86f, 0xA45A28), (0.93f, 0x6A3416)).Tinted(0x8A4A20, 0.5f * Band(at.X + 0.1f * at.Y, 0, 0.04f)), 256);
        // The stem is 0.1 long and centred at -1.3, so it ends at -1.25, the tip of the outline.
        return new Model(
            new Piece(fruit.Hollowed(stone), (Finish.Peel with { Grain = 0.9f, GrainScale = 28 }).Plain(), flesh),
            new Piece(stone, Finish.Glaze.In(0x8A4A20), kernel),
            new Piece(Rod(0.1f, 0.06f, 0.02f, 12).Moved(-1.3f, 0, 0), Finish.Wood.In(0xA8843C))).Grounded();
    }

    public static Model Papaya()
    {
        var profile = Outline.Profile(48, (-1.42f, 0), (-1.36f, 0.2f), (-1.05f, 0.38f), (-0.5f, 0.56f), (0.2f, 0.7f), (0.75f, 0.66f),
            (1.1f, 0.42f), (1.24f, 0));
        var fruit = Lathe(profile, 50).Embossed(uv => 0.03f * MathF.Cos(uv.Y * 5 * MathF.Tau) * Band(uv.X, 0.45f, 0.6f));
        var skin = Finish.Peel.Showing(uv =>
        {
            // Ripening spreads from the broad end in blotches, and leaves the ridges green longest.
            var ripe = 1.6f * uv.X - 0.75f + 0.45f * Noise.Layered(uv.Rolled(6, 1.2f)) - 0.2f * MathF.Cos(uv.Y * 5 * MathF.Tau);
            // Only cells with an id below 0.1 get a freckle, which scatters them instead of
            // filling the grid.
            var freckle = Noise.Cells(uv * new Vector2(40, 26));
            return Ramp(ripe, (-0.6f, 0x2E7A26), (-0.1f, 0x4E9A2A), (0.15f, 0x9CB82A), (0.35f, 0xF2B02A), (0.8f, 0xF88A24))
                .Shaded(1 + 0.07f * Noise.Smooth(uv.Rolled(60, 10)))
                .Tinted(0x7A5A1E, freckle.Id < 0.1f ? 0.6f * Band(freckle.Distance, 0, 0.12f) : 0);
        }, 512);
        var hollow = Ball(1, 30).Embossed(uv => 0.12f * MathF.Cos(uv.Y * 5 * MathF.Tau)).Scaled(0.88f, 0.4f, 0.4f)
            .Painted(point => Color.Hex(0xFFC8B8).Tinted(0xFFFFFF, 0.4f + 0.3f * Noise.Smooth(point * 9)))

            // The hollow wears the skin's picture too: it takes the ripest orange of it, and its tint makes that flesh.
            .Mapped(_ => new(0.97f, 0.1f));
        // The seeds need to stay clear of the wall. In the grooves the hollow is 0.88 * 0.4 =
        // 0.352 deep, while 0.27 plus a seed of 0.055 comes to 0.325.
        var seeds = Scatter(150, new(0.76f, 0.27f, 0.27f), 0.112f, own => Ball(0.05f + 0.005f * own, 8).Scaled(1, 1, 0.9f));
        var inside = Finish.Flesh.Around(at =>
        {
            var lobes = MathF.Cos(MathF.Atan2(at.X, at.Y) * 5);
            // The five lobes count in full up to radius 0.3 and fade out by 0.8, so the flesh
            // follows the hollow while the rind stays round.
            return Ramp(at.Length() - 0.06f * lobes * Maths.SmoothStep(0.8f, 0.3f, at.Length()) + 0.02f * at.Rays(16),
                    (0.4f, 0xFF9E70), (0.5f, 0xF8602E), (0.8f, 0xFF7034), (0.9f, 0xFF9440), (0.955f, 0xF6C24A), (0.985f, 0x5A9A2A))
                .Tinted(0xFFC8A0, 0.25f * Band(at.Length(), 0.52f, 0.06f));
        });
        // Hollow and seeds carry the same shift of 0.12; change one and the other must follow.
        return new Model(
            new Piece(fruit.Hollowed(hollow.Moved(0.12f, 0, 0)), skin, inside),
            new Piece(seeds.Moved(0.12f, 0, 0) with { Crease = 90 }, Finish.Glaze.In(0x1E1620)),
            new Piece(Rod(0.14f, 0.07f, 0.02f, 12).Moved(-1.49f, 0, 0), Finish.Wood.In(0x6E8A2C))).Grounded();
    }
}
