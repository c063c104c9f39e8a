/*
 * Models four cakes whose cut faces show their filling, and lists them as ready trays. Each recipe
 * first paints a cross-section as a function of a point that spans about -1 to 1, then shapes a
 * body along x, gives it that picture inside, adds decoration and grounds the result. In the
 * paintings, Under lays a colour where its distance is below zero, so later calls cover earlier
 * ones and their order is part of the design.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Rolled, layered and chequered cakes.</summary>
internal static class Cakes
{
    private static readonly Color Cream = Color.Hex(0xFFF8EA);
    private static readonly Color Jam = Color.Hex(0xE5214A);

    public static ObjectEntry[] Entries =>
    [
        Alone(SwissRoll), Alone(LayerCake), Alone(ChequerCake, new() { Entry = ObjectEffect.EntryObjectEffectType.SKEW }),
        Alone(RainbowCake),
    ];

    private static Model SwissRoll()
    {
        var inside = Finish.Cream.Around(at =>
        {
            var radius = at.Length() + 0.012f * Noise.Layered(at * 5, 2);
            // A spiral: the value repeats when the radius grows by 0.36 or the angle completes a
            // turn, so one winding is 0.36 thick.
            var coil = Maths.Repeat(radius / 0.36f - Flat.Turn(at), 1);
            // The edges are given in falling order, so this is 1 inside radius 0.8 and 0 beyond
            // 0.93. There the widths below turn negative and jam and cream run out before the
            // crust.
            var filling = Maths.SmoothStep(0.93f, 0.8f, radius);
            return Trimmings.Sponge(Flat.Ramp(MathF.Abs(coil - 0.22f) * 2.4f, 0xFFDF7E, 0xFFD466, 0xEDA843), at)
                .Under(Jam, (MathF.Abs(coil - 0.72f) - 0.25f * filling + 0.02f) * 0.36f)
                .Under(Cream, (MathF.Abs(coil - 0.72f) - 0.16f * filling + 0.02f) * 0.36f)
                .Under(Color.Hex(0xE9A247), 0.955f - at.Length(), 0.03f);
        });
        var roll = Rod(2.2f, 0.62f, bevel: 0.04f, sides: 56, steps: 24).Scaled(1, 0.92f, 1.04f).Throughout(inside);
        // The skin is a clone, because setting the grain on the shared material would change the
        // cut faces too.
        return new Model([roll with { Skin = inside.Clone().Set("_Grain", 0.5f) },
            .. Trimmings.CreamAndCherries(0.555f, 4, 0.52f)]).Grounded();
    }

    private static Model LayerCake()
    {
        var inside = Finish.Cream.Around(at =>
        {
            var height = at.Y + 0.018f * Noise.Layered(at * 4, 2);
            // Folding x into -0.25 to 0.25 repeats one berry every 0.5. For example, x = 0.6
            // becomes 0.1, just right of a berry's middle.
            var berry = Flat.Oval(at with { X = Maths.Repeat(at.X + 0.25f, 0.5f) - 0.25f }, 0, -0.36f, 0.15f, 0.1f);
            return Trimmings.Sponge(Color.Hex(0x8A4B2A), at)
                .Under(Cream, Flat.Band(height, -0.36f, 0.3f))
                .Under(Flat.Ramp(-berry * 12, 0xE5214A, 0xFF7A8E), berry)
                .Under(Color.Hex(0xFFB3C7), Flat.Band(height, 0.32f, 0.22f))
                .Under(Color.Hex(0x5A2A1A), 0.82f - at.Y - 0.2f * MathF.Pow(MathF.Abs(at.X), 8));
        });
        var cake = Extrude(Outline.Rectangle(1.15f, 1.05f, 0.09f), 2.2f, steps: 8).Throughout(inside);
        return new Model([cake with { Skin = inside.Clone().Set("_Gloss", 0.7f) },
            .. Trimmings.CreamAndCherries(0.525f, 4, 0.52f)]).Grounded();
    }

    private static Model ChequerCake()
    {
        var inside = Finish.Cream.Around(at =>
        {
            // Maps -0.87 to 0.87 onto 0 to 3, giving three squares a side; the centre lands at
            // 1.5, in the middle square.
            var square = (at + new Vector2(0.87f)) / 0.58f + new Vector2(Noise.Smooth(at * 4), Noise.Smooth(at * -4)) * 0.015f;
            // Zero on a joint and 0.5 in the middle of a square. Multiplying by 0.58 later turns
            // it back into picture units.
            var toJoint = 0.5f
                - MathF.Max(MathF.Abs(Maths.Repeat(square.X, 1) - 0.5f), MathF.Abs(Maths.Repeat(square.Y, 1) - 0.5f));
            var isPink = ((int)MathF.Floor(square.X) + (int)MathF.Floor(square.Y)) % 2 == 0;
            return Trimmings.Sponge(Color.Hex(isPink ? 0xFF8FB4u : 0xFFE277u), at)
                .Under(Color.Hex(0xF2762E), toJoint * 0.58f - 0.014f)
                .Under(Color.Hex(0xFFF0C4), -Flat.Box(at, 0.875f, 0.875f, 0.06f));
        });
        // A twelfth-power curve gives flat sides 0.56 from the centre and soft corners at 0.75,
        // where a true square would reach 0.79.
        var outline = Outline.Polar(96,
            angle => 0.56f / MathF.Pow(MathF.Pow(MathF.Cos(angle), 12) + MathF.Pow(MathF.Sin(angle), 12), 1 / 12f));
        var cake = Extrude(outline, 2.2f, steps: 50).Throughout(inside);
        // The grooves are pressed only into the top and fade out before the ends. The 50 steps
        // along the body supply the points that they bend.
        var quilted = cake.Shape.Raised(point =>
            -0.03f * Maths.SmoothStep(0.45f, 0.55f, point.Y) * Maths.SmoothStep(1.07f, 1, MathF.Abs(point.X))
            * MathF.Max(Groove(point.X + point.Z), Groove(point.X - point.Z)));
        var pearls = Ball(0.06f, 12).Moved(0, 0.6f, 0.2f).InARow(5, 0.393f);
        return new Model(cake with { Shape = quilted }, new(pearls + pearls.Moved(0, 0, -0.4f), Finish.Glaze.In(0xFF6F9F)))
            .Grounded();

        // Peaks every π / 8 = 0.393, which is also the spacing of the pearls, so each pearl meets
        // the quilting at the same place in its pattern.
        static float Groove(float along) => MathF.Pow(MathF.Cos(along * 8), 4);
    }

    private static Model RainbowCake()
    {
        var icing = Color.Hex(0xFFF3F8);
        var inside = Finish.Cream.Around(at =>
        {
            // Counts layers from the bottom. At y = 0 it is about 3.2, which picks ramp position 3
            // / 5, the fourth colour; the last 14% of each layer is icing.
            var layer = (at.Y + 1 + 0.012f * Noise.Smooth(at * 5)) / 0.31f;
            return Trimmings.Sponge(Flat.Ramp(MathF.Floor(layer) / 5, 0xA970F5, 0x45AEF7, 0x62D970, 0xFFDF45, 0xFF9D3B, 0xFF566B),
                at)
                .Under(icing, (0.86f - layer % 1) * 0.31f)
                .Under(icing, -Flat.Box(at + new Vector2(0, 0.2f), 0.88f, 1.04f, 0.08f));
        });
        var skin = Finish.Glaze.Showing(uv => Flat.Ramp(uv.Y, 0x9EE3F5, 0xD9F7FF)
            .Under(Color.Hex(0xFF8CBE), 0.86f - uv.Y - Drip(uv.X * 15), 0.006f), 512);
        var cake = Block(2.2f, 1.25f, 1.2f, 0.1f).Mapped(point => new((point.X + point.Z) / 3.4f + 0.5f, point.Y / 1.25f + 0.5f));
        return new Model([new(cake, skin, inside), Trimmings.Sprinkles(1.95f, 0.95f, 0.625f, 70),
            .. Trimmings.CreamAndCherries(0.625f, 3, 0.7f)])
            .Grounded();

        // Each whole number starts a drip with its own length. The sine is zero there, so the
        // change of length makes no jump.
        static float Drip(float along) =>
            (0.04f + 0.16f * Noise.Hash((int)along)) * MathF.Sqrt(MathF.Abs(MathF.Sin(along * MathF.PI)));
    }
}
