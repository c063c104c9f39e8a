/*
 * Builds a tray with a sliceable egg and two toys that sit inside it as separate objects. Egg
 * lathes the shape, wraps it in Foil and fills its cut face with Filling. Toy ties each toy to the
 * egg's ObjectSlice, so the egg has to be built before them.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Objects.Staging;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>A chocolate egg in foil. A star and a duck wait in its cream, and fly out once they have been cut free.</summary>
internal static class SurpriseEgg
{
    private const float Length = 2.1f, Radius = 0.78f;

    public static SceneObject Build()
    {
        var egg = Sliceable(Egg, new() { Curvature = 0.6f });
        // The toys' cut-off lines lie at x = -0.55 - 0.1 = -0.65 for the star and -1.25 - 0.2 =
        // -1.45 for the duck. The duck is lowered inside its node, which itself stays on the egg's
        // axis.
        return Tray(egg, Toy(Prop(Star), -0.55f, -0.1f, egg), Toy(Prop(Critters.Duck).Placed(0, -0.28f, 0), -1.25f, -0.2f, egg));
    }

    /// <param name="rear">The x, about its middle, that the cuts have to pass.</param>
    private static SceneObject Toy(SceneObject model, float x, float rear, SceneObject egg) => new SceneObject("toy").Placed(x, Radius, 0).Holding(model).With(
        new AudioSource { Group = SoundGroups.UI },
        new TrayObject { parentObject = egg.Get<ObjectSlice>(), cutOffPlane = rear, scale = 1.3f, clipCollect = AudioClip.Load("find") });

    private static Model Egg()
    {
        // The factor with cos makes the end at negative x blunter than the other. The sine is 0 at
        // both ends, which closes the shape.
        var profile = Steps(56, t => MathF.SinCos(t * MathF.PI) is var (sin, cos) ? new Vector2(cos * Length / 2, sin * Radius * (1 - 0.14f * cos)) : default);
        return new Model(new Piece(Lathe(profile, 56), Finish.Glaze.Showing(Foil, 512), Finish.Cream.Around(Filling))).Grounded();
    }

    private static Color Foil(Vector2 uv)
    {
        // Bands go from wide to narrow, each over the last: 0.08 from the middle lies within 0.105
        // but not 0.025, so it is pink. Whole counts, 12 zigzags and 18 dots, let the pattern meet
        // itself where uv.Y wraps.
        var zigzag = uv.X + 0.05f * MathF.Abs(uv.Y * 12 % 1 - 0.5f);
        var dots = new Vector2((MathF.Abs(uv.X - 0.51f) - 0.225f) * 14, (uv.Y * 18 % 1 - 0.5f) * 0.9f).Length();
        return Color.Hex(0x9B6BFF)
            .Under(Candy[2], MathF.Abs(zigzag - 0.52f) - 0.345f, 0.002f).Under(Color.Hex(0x3FC9D9), MathF.Abs(zigzag - 0.52f) - 0.32f, 0.002f)
            .Under(Color.White, MathF.Abs(zigzag - 0.52f) - 0.13f, 0.002f).Under(Color.Hex(0xFF6FA5), MathF.Abs(zigzag - 0.52f) - 0.105f, 0.002f)
            .Under(Candy[2], MathF.Abs(zigzag - 0.52f) - 0.025f, 0.002f).Under(Color.White, dots - 0.26f, 0.03f);
    }

    // A chocolate shell round white fondant, and a runny yellow heart that bleeds into it.
    private static Color Filling(Vector2 at)
    {
        var radius = at.Length();
        var wobble = 0.04f * Noise.Layered(at * 3.5f, 2);
        // The angle is doubled, a whole factor, so the sine has no seam where Atan2 jumps by a
        // full turn.
        var marble = MathF.Sin(2 * MathF.Atan2(at.Y, at.X) + 7 * radius + 3 * Noise.Smooth(at * 2.5f));
        var fondant = Color.Hex(0xFFF8EA).Tinted(0xFFE9B8, 0.5f * Maths.Clamp01(marble)).Shaded(1 - 0.04f * Noise.Layered(at * 14, 2));
        var chocolate = Flat.Ramp((radius - 0.76f) * 5 + 0.3f * Noise.Layered(at * 9, 2), 0x8A4E2E, 0x6B3A22, 0x4E2814);
        return fondant
            .Under(Flat.Ramp(radius * 2.2f + wobble, 0xFFE04A, 0xFFC21F, 0xF5A012), radius - 0.36f - wobble - 0.05f * marble, 0.03f)
            .Under(Color.Hex(0x4A2412), 0.75f - radius + wobble * 0.3f, 0.006f)
            .Under(chocolate, 0.765f - radius + wobble * 0.3f, 0.006f).Under(Color.Hex(0x9B6BFF), 0.975f - radius);
    }

    private static Model Star()
    {
        // Ten points alternate between 0.14 and 0.28, which gives five tips. The lathe then scales
        // this outline from nothing to full size and back, for a cushion 0.18 thick.
        var outline = Outline.Rounded(0.035f, [.. Outline.Polar(10, angle => MathF.Cos(5 * angle) < 0 ? 0.28f : 0.14f).Select(point => (point.X, point.Y))]);
        var puffed = Lathe(Steps(12, t => new Vector2(0.09f * MathF.Cos(t * MathF.PI), MathF.Sin(t * MathF.PI))), section: outline);
        return new(new Piece(puffed.Turned(0, 45, 0), Finish.Glaze.In(0xFFC61F)));
    }
}
