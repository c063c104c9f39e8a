/*
 * Models the joke blades: food, a ruler, a fish, a feather and a sheet of foil. Each recipe grinds
 * its cutting piece first, then adds the parts around it. Pictures for ground pieces are functions
 * of z and height above the edge, so a band of colour follows the edge even where it curves.
 * BladeEntry.Template builds the model and then calls Fit, through which the foil gets its roll.
 */
using Vandrelle.Content.Objects;
using static Vandrelle.Content.Blades.Forge;
using static Vandrelle.Content.Objects.Brush;
using static Vandrelle.Content.Shapes.ShapeKit;
using static Vandrelle.Game.Gameplay.Blade;

namespace Vandrelle.Content.Blades;

/// <summary>Things that have no business cutting.</summary>
internal static class Novelties
{
    public static BladeEntry[] Entries =>
    [
        new(Melon) { Voice = "toy" },
        new(Candy) { Voice = "toy", Trail = () => Debris.Trail(0xFF7FB0, 0x8FF0E0) },
        new(Ruler) { Voice = "toy" },
        new(Swordfish) { Type = BladeType.SAW, Voice = "toy" },
        new(Feather) { Voice = "wire", Trail = () => Debris.Trail(0xFF9A3C, 0xFFE66B) },
        new(Foil) { Type = BladeType.ALU, Voice = "wire", Fit = AddRoll },
    ];

    private static Model Melon()
    {
        var blade = Ground(
            edge: [(1, 0.3f), (0.55f, 0.07f), (-0.15f, -0.02f), (-0.85f, 0.13f), (-1.3f, 0.6f)],
            spine: [(1, 0.62f), (0.5f, 0.62f), (-0.15f, 0.62f), (-0.75f, 0.62f), (-1.3f, 0.6f)], bevel: 0.07f);
        // The rind takes up the first 0.16 above the curved edge and the flesh the rest. Seeds lie
        // in rows at heights 0.3 and 0.47, one per 0.3 of length, and the second row is shifted by
        // 0.15 so that the two stagger.
        var fruit = Finish.Glaze.Etched(at => Ramp(at.Y, (0.06f, 0x1C8F45), (0.08f, 0x8FDB63), (0.13f, 0xF6FFDC), (0.16f, 0xFF7A7A), (0.3f, 0xF5384F))
            .Seed(0x3A1F2B, new(0.3f - at.Y, Maths.Repeat(at.X, 0.3f) - 0.15f), 0.05f, 0.028f)
            .Seed(0x3A1F2B, new(0.47f - at.Y, Maths.Repeat(at.X + 0.15f, 0.3f) - 0.15f), 0.05f, 0.028f));
        var rind = Finish.Glaze.Showing(uv => Color.Hex(0x59C24E).Under(Color.Hex(0x187A3B), MathF.Sin(uv.X * 34 + 0.8f * MathF.Sin(uv.Y * 45)), 0.2f));
        return new([new(blade, fruit), .. Handle(1, 0.5f, rind, Color.Hex(0xF6FFDC))]);
    }

    private static Model Candy()
    {
        // Later layers cover earlier ones. Mint goes where the sine is below -0.4, then cream
        // where it lies between -0.5 and 0.3, so cream hides the border and pink is left above
        // 0.3. The last layer is a cream edge 0.07 high.
        var sugar = Finish.Glaze.Etched(at => Color.Hex(0xFF8FC0)
            .Under(Color.Hex(0x7FE8D8), MathF.Sin((at.X + at.Y) * 9) + 0.4f, 0.04f)
            .Under(Color.Hex(0xFFFAF0), MathF.Abs(MathF.Sin((at.X + at.Y) * 9) + 0.1f) - 0.4f, 0.04f)
            .Under(Color.Hex(0xFFFAF0), at.Y - 0.07f));
        var stripes = Finish.Glaze.Showing(uv => Color.White.Under(Color.Hex(0xEE2B45), MathF.Sin((uv.X * 6 + uv.Y) * MathF.Tau), 0.15f));
        // The sweet has radius 0.24, and doubling its offsets maps it to 0.02 to 0.98 of the
        // picture. The swirl multiplies the angle by a whole number, 5, so its arms meet without a
        // seam where Atan2 jumps from pi to -pi.
        return new(
            new(KitchenKnives.ChefsBlade(0.06f), sugar),
            new(Tube(0.095f, (0.9f, 0.38f), (1.3f, 0.38f), (1.7f, 0.39f), (1.95f, 0.58f), (1.88f, 0.86f), (1.62f, 0.9f), (1.48f, 0.74f)), stripes),
            new(Rivets(0.24f, 0.24f, (0.98f, 0.3f)).Mapped(point => new Vector2(point.Z - 0.98f, point.Y - 0.3f) * 2 + new Vector2(0.5f)),
                Finish.Glaze.Around(at => Color.White.Under(Color.Hex(0xEE2B45), MathF.Sin(5 * MathF.Atan2(at.Y, at.X) + 4 * at.Length()), 0.15f), 128)));
    }

    private static Model Ruler()
    {
        var rule = Ground(edge: [(1.6f, 0), (-1.3f, 0)], spine: [(1.6f, 0.52f), (-1.3f, 0.52f)], bevel: 0.16f, thickness: 0.06f);
        // The smaller of two Marks values shows both sets: short strokes every 0.08 and long ones
        // every 0.4. As 0.4 is five times 0.08, a long stroke lands on every fifth short one.
        return new(
            new(rule, Finish.Plastic.Etched(at => Color.Hex(0xFFD23F).Under(Color.Hex(0x2FA8E8), 0.42f - at.Y)
                .Under(Color.Hex(0x35304F), MathF.Min(Marks(at, 0.08f, 0.13f), Marks(at, 0.4f, 0.28f)), 0.004f))),
            new(Torus(0.06f, 0.04f, 24, 8).At(1.42f, 0.33f), Finish.Plastic.In(0xF2545B)));

        // Negative inside a stroke. Adding and then taking off half the spacing centres strokes on
        // its multiples: x = 0.08 with spacing 0.08 gives 0.04 - 0.04 = 0, well within the half
        // width of 0.01.
        static float Marks(Vector2 at, float spacing, float length) =>
            MathF.Max(MathF.Abs(Maths.Repeat(at.X + spacing / 2, spacing) - spacing / 2) - 0.01f, at.Y - length);
    }

    private static Model Swordfish()
    {
        // Teeth are up to 0.4 * 0.14 = 0.056 deep, but Ground caps them at 0.6 of the width. At
        // the tip that is 0.03 wide, so they shrink to 0.018.
        var bill = Ground(
            edge: [(0.85f, 0.02f), (-0.3f, -0.01f), (-1.36f, 0.06f)], spine: [(0.85f, 0.36f), (-0.3f, 0.22f), (-1.36f, 0.09f)],
            thickness: 0.06f, teeth: z => 0.4f * Maths.Repeat(z, 0.14f));
        // The warp raises the body by 0.2 per unit of z. The paint subtracts the same slope, so
        // belly and back colours run along the tilted body; change both together.
        var body = Lathe(Outline.Profile(32, (0.55f, 0.06f), (0.8f, 0.22f), (1.15f, 0.33f), (1.5f, 0.23f), (1.82f, 0.06f))).AlongZ().Scaled(0.6f, 1, 1)
            .Warped(point => point with { Y = point.Y + 0.08f + 0.2f * point.Z })
            .Painted(point => Ramp(point.Y - 0.2f * point.Z, (-0.06f, 0xF4FAFF), (0.04f, 0x58C4F5), (0.3f, 0x2456D6)));
        var sail = Outline.Rounded(0.05f, (0.9f, 0.45f), (1.02f, 1.05f), (1.2f, 0.8f), (1.32f, 0.88f), (1.42f, 0.7f), (1.54f, 0.72f), (1.6f, 0.5f));
        var tail = Outline.Rounded(0.06f, (1.72f, 0.43f), (2.12f, 0.92f), (1.98f, 0.45f), (2.14f, 0.04f));
        var fin = Outline.Rounded(0.04f, (1.1f, 0.3f), (1.42f, 0.2f), (1.3f, 0.06f));
        // One slab 0.43 thick makes both side fins, because the body is at most 2 * 0.33 * 0.6 =
        // 0.396 wide. The eyes also go right through, and the longer dark pin shows on top of the
        // white one.
        return new(
            new(bill, Finish.Glaze.Etched(at => Ramp(at.Y, (0.07f, 0xF4FAFF), (0.13f, 0x58C4F5), (0.3f, 0x2F6FE0)))),
            new(body, Finish.Glaze.Plain()),
            new(Slab(sail, 0.05f, 0.015f) + Slab(tail, 0.06f, 0.015f) + Slab(fin, 0.43f, 0.015f), Finish.Glaze.In(0x5A48D8)),
            new(Rivets(0.36f, 0.09f, (0.92f, 0.36f)), Finish.Glaze.In(Color.White)),
            new(Rivets(0.39f, 0.05f, (0.9f, 0.36f)), Finish.Glaze.In(0x23263A)));
    }

    private static Model Feather()
    {
        // The sixth power keeps the cut near zero for most of each 0.42 and then opens a narrow
        // notch: halfway it is 0.1 / 64, at the end 0.1.
        var vane = Ground(
            edge: [(1.15f, 0.3f), (0.8f, 0.07f), (0, -0.02f), (-0.8f, 0.1f), (-1.36f, 0.5f)],
            spine: [(1.15f, 0.34f), (0.7f, 0.58f), (0, 0.66f), (-0.8f, 0.63f), (-1.36f, 0.5f)],
            bevel: 0.3f, teeth: z => 0.1f * MathF.Pow(Maths.Repeat(-z, 0.42f) / 0.42f, 6));
        // The var pattern always matches, so it just names the value and default is never
        // returned.
        var barbs = Finish.Cream.Etched(at => (at.X + 1.2f * MathF.Abs(at.Y - 0.32f)) is var along
            ? Ramp(along, (-1.1f, 0x8B3FE0), (-0.5f, 0xF0347A), (0.2f, 0xFF7A2B), (1, 0xFFDB4A)).Shaded(1 + 0.09f * MathF.Sin(along * 70))
            : default);
        var quill = Sweep(Through(32, new(0, 0.49f, -1.3f), new(0, 0.38f, -0.7f), new(0, 0.3f, 0.1f), new(0, 0.33f, 1.1f), new(0, 0.44f, 1.7f)),
            t => 0.012f + 0.055f * t);
        return new(
            new(vane, barbs),
            new(quill, Finish.Cream.In(0xFFF6DE)),
            new(Spindle(0, (0, 0.09f), (0.12f, 0.08f), (0.22f, 0.11f), (0.5f, 0.015f)).Turned(-12, 0, 0).At(1.6f, 0.42f), Metal(Gold)));
    }

    /// <summary>See-through, because paid out it hangs over the whole cut face.</summary>
    private static Model Foil() => new(new Piece(
        Ground(edge: [(1.1f, 0), (-1.1f, 0)], spine: [(1.1f, 0.42f), (-1.1f, 0.42f)], thickness: 0.012f, teeth: z => 0.4f * Maths.Repeat(z, 0.055f)),
        Finish.Steel.Etched(at => Silver.Shaded(0.8f + 0.35f * Noise.Cells(at * new Vector2(9, 16)).Id).WithAlpha(at.Y < 0.08f ? 1 : 0.5f))
            .Set("_Color", Color.White.WithAlpha(0.99f))));

    /// <summary>
    /// Centred on its own axis, so that the spool node holding it can turn in place. The rod's 2.2
    /// matches the length of the foil.
    /// </summary>
    private static Model Roll() => new(
        new(Rod(2.2f, 0.2f).Bumpy(0.004f).AlongZ(), Finish.Steel.Showing(uv => Silver.Shaded(0.85f + 0.25f * Noise.Cells(uv * new Vector2(24, 12)).Id))),
        new(Spindle(0, (-1.32f, 0.07f), (-1.22f, 0.1f), (1.3f, 0.07f), (1.65f, 0.13f), (1.8f, 0.09f)), Finish.Plastic.In(0x2F9BEA)));

    private static void AddRoll(SceneObject body)
    {
        // Template puts the model into the body before it calls Fit, so the first child is the
        // foil itself. This must be read before the roll is added only if that is ever inserted
        // ahead of it.
        var sheet = body.Children[0];
        // The height is the foil's top, 0.42, plus 0.03. With a radius of 0.2, an axis at x =
        // -0.19 brings the roll's surface to x = 0.01, so the sheet hangs from its side.
        var spool = new SceneObject("spool") { LocalPosition = new(-0.19f, 0.42f + 0.03f, 0) }.Holding(ObjectKit.Prop(Roll));
        body.Add(new BladeAlu { roll = body.AddChild(new SceneObject("roll").Holding(spool)), rollRotator = spool, rollBlade = sheet });
    }
}
