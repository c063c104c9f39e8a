/*
 * Draws the kitchen knives from code. BladeCatalog reads Entries, and BladeEntry runs a recipe
 * through the model cache when a template needs the model. A recipe grinds a blade between an edge
 * line and a spine line, paints its steel by z and by height above the edge, and adds a handle.
 * The cutting piece has to stay first in the list, since the template takes its rust and animation
 * renderer from there.
 */
using Vandrelle.Content.Objects;
using static Vandrelle.Content.Blades.Forge;
using static Vandrelle.Content.Objects.Brush;
using static Vandrelle.Content.Shapes.ShapeKit;
using static Vandrelle.Game.Gameplay.Blade;

namespace Vandrelle.Content.Blades;

/// <summary>The knives that a cook would own.</summary>
internal static class KitchenKnives
{
    /// <summary>
    /// The key is the text of the argument, so new(Chef) is known to the sheets as Chef. Renaming a
    /// recipe method renames its blade, and rows with the old name no longer match.
    /// </summary>
    public static BladeEntry[] Entries =>
    [
        new(Chef),
        new(Santoku),
        new(Cleaver) { Voice = "cleaver" },
        new(Bread) { Type = BladeType.SAW, Voice = "saw" },
        new(Damascus),
        new(Golden) { Trail = () => Debris.Trail(0xFFD34D, 0xFFF8D0) },
    ];

    /// <summary>
    /// Both lines end at (-1.32, 0.32), so the width shrinks to nothing there and Ground thins the
    /// steel with it, which makes the point.
    /// </summary>
    public static Shape ChefsBlade(float thickness = 0.04f) => Ground(
        edge: [(0.95f, 0), (0.4f, 0), (-0.2f, 0.005f), (-0.75f, 0.06f), (-1.1f, 0.17f), (-1.32f, 0.32f)],
        spine: [(0.95f, 0.5f), (0.4f, 0.5f), (-0.2f, 0.49f), (-0.7f, 0.455f), (-1.05f, 0.395f), (-1.32f, 0.32f)],
        thickness: thickness);

    private static Model Chef() => new(
        [new(ChefsBlade(), Finish.Steel.Etched(at => Honed(at, Silver))), .. Handle(0.97f, 0.385f, Finish.Plastic.In(0xE8453C), Silver)]);

    private static Model Santoku()
    {
        var blade = Ground(
            edge: [(0.95f, 0), (0.3f, 0), (-0.4f, 0), (-0.85f, 0.015f), (-1.1f, 0.04f), (-1.25f, 0.07f)],
            spine: [(0.95f, 0.55f), (0.3f, 0.55f), (-0.4f, 0.54f), (-0.85f, 0.46f), (-1.12f, 0.29f), (-1.25f, 0.07f)]);
        // Repeat gives one dimple per 0.16 of length. Taking the larger of the two values confines
        // them to z from -0.96 to 0.8, and 1.76 / 0.16 makes 11 whole dimples.
        var steel = Finish.Steel.Etched(at => Honed(at, Silver).Under(Silver.Shaded(0.5f + 1.3f * at.Y), MathF.Max(
            Oval(new(Maths.Repeat(at.X, 0.16f) - 0.08f, at.Y - 0.21f), 0.042f, 0.09f), MathF.Abs(at.X + 0.08f) - 0.88f)));
        return new([new(blade, steel), .. Handle(0.97f, 0.43f, Finish.Plastic.In(0x1FB9A6), Silver)]);
    }

    private static Model Cleaver()
    {
        var blade = Ground(
            edge: [(0.9f, 0.03f), (0.3f, 0), (-0.4f, 0), (-1.02f, 0.05f)],
            spine: [(0.9f, 0.72f), (0.3f, 0.72f), (-0.4f, 0.76f), (-1.1f, 0.86f)], bevel: 0.12f, thickness: 0.06f);
        // Honed gets the same 0.12 as Ground, so the bright band ends where the ground bevel does.
        var steel = Finish.Steel.Etched(at => Honed(at, Silver, 0.12f)
            .Under(Iron.Shaded(1 + 0.5f * Noise.Cells(at * 13).Distance), 0.46f + 0.03f * Noise.Smooth(at * 6) - at.Y, 0.03f));
        // The dark pin is 0.062 long in a blade 0.06 thick, so it stands 0.001 proud on either
        // side and passes for a hole without an opening being cut.
        return new(
        [
            new(blade, steel),
            new(Torus(0.09f, 0.04f, 28, 10).At(-0.84f, 0.63f), Metal(Brass)),
            new(Rivets(0.062f, 0.08f, (-0.84f, 0.63f)), Finish.Matte.In(0x23263A)),
            .. Handle(0.92f, 0.6f, Wood(0xB86A36, 0x86431F), Brass),
        ]);
    }

    private static Model Bread()
    {
        // The cut-back is zero where the sine crosses zero, which leaves sharp points with round
        // hollows between them, one every pi / 20, or about 0.157.
        var blade = Ground(
            edge: [(0.98f, 0), (0.3f, -0.01f), (-0.5f, -0.01f), (-1, 0), (-1.2f, 0.01f), (-1.33f, 0.04f)],
            spine: [(0.98f, 0.37f), (0.3f, 0.37f), (-0.5f, 0.37f), (-1, 0.34f), (-1.24f, 0.22f), (-1.33f, 0.04f)],
            bevel: 0.12f, teeth: z => 0.065f * MathF.Abs(MathF.Sin(z * 20)));
        return new([new(blade, Finish.Steel.Etched(at => Honed(at, Silver, 0.12f))), .. Handle(1, 0.26f, Wood(0xF6CF8E, 0xD99A50), Iron)]);
    }

    private static Model Damascus()
    {
        var blade = Ground(
            edge: [(0.95f, 0), (0.3f, 0), (-0.4f, 0.01f), (-0.95f, 0.05f), (-1.36f, 0.13f)],
            spine: [(0.95f, 0.5f), (0.4f, 0.5f), (-0.1f, 0.5f), (-0.55f, 0.49f), (-0.98f, 0.47f)]);
        var steel = Finish.Steel.Etched(at => Honed(at, Color.Lerp(Silver.Shaded(1.1f), Color.Hex(0x4A4F7E),
            Maths.SmoothStep(-0.5f, 0.5f, MathF.Sin(62 * at.Y + 13 * Noise.Layered(at * new Vector2(3.4f, 4), 2))))));
        return new(
            new(blade, steel),
            new(Lathe([new(1.15f, 0.11f), new(2, 0.135f)], sides: 8).AlongZ().At(0, 0.39f).Faceted()
                .Mapped(point => new(point.Z - 1, point.Y + point.X)), Wood(0x8B5CF0, 0x4A2A9E)),
            new(Spindle(0.39f, (0.93f, 0.11f), (1.17f, 0.125f)) + Spindle(0.39f, (1.97f, 0.14f), (2.05f, 0.14f)), Metal(Gold)));
    }

    private static Model Golden()
    {
        var gilding = (Finish.Steel with { Metal = 0.65f }).Etched(at => Honed(at, Gold).Under(Color.Hex(0xD9861A), MathF.Max(
            MathF.Abs(MathF.Abs(at.Y - 0.3f) - 0.075f * MathF.Abs(MathF.Sin(at.X * 9))) - 0.012f, MathF.Abs(at.X - 0.087f) - 0.7f)))
            .Set("_Color", new Color(1.32f, 1.25f, 1.1f));
        // These places are the handle's start, 0.97, plus the 0.3, 0.58 and 0.86 at which Handle
        // sets its pins, so each jewel hides a pin. Move them together with the handle.
        var jewels = new[] { 1.27f, 1.55f, 1.83f }.Select(z => Ball(0.075f, 8).Scaled(1.8f, 1, 1).At(z, 0.385f).Faceted());
        return new(
        [
            new(ChefsBlade(), gilding),
            .. Handle(0.97f, 0.385f, Finish.Glaze.In(0xFFF8EC), Gold),
            new(Shape.Join(jewels), Finish.Glaze.In(0xF0204F)),
        ]);
    }
}
