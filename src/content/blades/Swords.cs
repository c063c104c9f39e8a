/*
 * Models the blades of adventure stories, from a curved sword to a beam of light. Each recipe
 * lists its cutting piece first and then the hilt or haft, whose parts overlap so that their ends
 * stay hidden. BladeEntry.Template turns the model into a node and then calls Fit, which for
 * Plasma adds the glow around the beam. Trails are made per template from the lambdas in Entries.
 */
using Vandrelle.Content.Objects;
using static Vandrelle.Content.Blades.Forge;
using static Vandrelle.Content.Shapes.ShapeKit;
using static Vandrelle.Game.Gameplay.Blade;

namespace Vandrelle.Content.Blades;

/// <summary>Blades out of adventure stories.</summary>
internal static class Swords
{
    public static BladeEntry[] Entries =>
    [
        new(Katana) { Voice = "sword", Trail = () => Debris.Trail(0xFF8FB8, 0xFFE3EE) },
        new(Cutlass) { Voice = "sword" },
        new(Axe) { Voice = "cleaver" },
        new(Icicle) { Voice = "sword", Trail = () => Debris.Trail(0xBDEFFF, 0xFFFFFF) },
        new(Plasma) { Type = BladeType.LIGHTSABER, Voice = "laser", Fit = AddHalo, Trail = () => Debris.Trail(0xFF4FD8, 0xFFFFFF) },
    ];

    private static Model Katana()
    {
        var blade = Ground(
            edge: [(1, 0.06f), (0.3f, 0), (-0.4f, 0.01f), (-1, 0.09f), (-1.27f, 0.19f), (-1.4f, 0.38f)],
            spine: [(1, 0.33f), (0.3f, 0.27f), (-0.4f, 0.275f), (-0.95f, 0.32f), (-1.2f, 0.35f), (-1.4f, 0.38f)], bevel: 0.17f, thickness: 0.06f);
        // The painted bevel waves between 0.075 and 0.125 above the edge, apart from the ground
        // one at 0.17, so the wave is in the picture and not in the shape.
        var steel = Finish.Steel.Etched(at => Honed(at, Silver.Shaded(0.75f), bevel: 0.1f + 0.025f * MathF.Sin(at.X * 26)));
        // The sum of two distances from a cell's middle draws diamonds, five along u and two along
        // v. The 2.2 makes them narrower across v.
        var wrapping = Finish.Matte.Showing(uv => Color.Hex(0xC92540).Under(Color.Hex(0xFFF3DC),
            MathF.Abs(uv.X * 5 % 1 - 0.5f) + 2.2f * MathF.Abs(uv.Y * 2 % 1 - 0.5f) - 0.36f, 0.03f));
        return new(
            new(blade, steel),
            new(Hilt(Rod(0.95f, 0.125f).AlongZ().Scaled(0.8f, 1, 1).At(0.52f, 0)), wrapping),
            new(Hilt(Rod(0.06f, 0.32f, 0.025f).AlongZ().Scaled(0.8f, 1, 1).At(0.02f, 0)), Finish.Plastic.In(0x2C2A45)),
            new(Hilt(Bar(-0.16f, -0.15f, 0, 0.15f, 0.09f) + Spindle(0, (0.93f, 0.135f), (1.05f, 0.125f)) + Torus(0.32f, 0.025f).AlongZ().Scaled(0.8f, 1, 1)),
                Metal(Gold)));

        // Hilt parts are modelled about the origin with the guard near z = 0, then tilted and
        // moved as one. Turning after the move would swing them about the origin and off the
        // blade.
        static Shape Hilt(Shape part) => part.Turned(-7, 0, 0).At(1.02f, 0.2f);
    }

    private static Model Cutlass()
    {
        var blade = Ground(
            edge: [(1, 0.26f), (0.4f, 0.13f), (-0.3f, 0.01f), (-0.85f, 0.04f), (-1.2f, 0.26f), (-1.36f, 0.62f)],
            spine: [(1, 0.54f), (0.4f, 0.45f), (-0.25f, 0.46f), (-0.68f, 0.57f), (-0.98f, 0.52f), (-1.36f, 0.62f)]);
        var guard = Tube(0.05f, (0.92f, 0.8f), (1.03f, 0.68f), (1.02f, 0.35f), (1.12f, 0.09f), (1.5f, 0.06f), (1.82f, 0.2f), (1.88f, 0.45f));
        // Doubling x flattens the round guard into a band twice as wide as it is high. The balls
        // are added after that, so they stay round and cap the tube's two ends.
        return new(
            new(blade, Finish.Steel.Etched(at => Honed(at, Silver))),
            new(guard.Scaled(2, 1, 1) + Ball(0.085f).At(0.9f, 0.8f) + Ball(0.15f).At(1.9f, 0.47f), Metal(Gold)),
            new(Lathe(Steps(60, t => new Vector2(1.05f + 0.78f * t, 0.09f + 0.025f * MathF.Abs(MathF.Sin(t * 19)))), 20).AlongZ().At(0, 0.44f),
                Finish.Wood.In(0x8A3B24)));
    }

    private static Model Axe()
    {
        // The edge is longer than the spine, and Ground pairs the two by their place in the
        // profile, so the sections fan out from the head.
        var bit = Ground(
            edge: [(0.85f, 0.22f), (0.45f, 0.05f), (-0.1f, -0.01f), (-0.7f, 0.06f), (-1.15f, 0.3f)],
            spine: [(0.2f, 0.44f), (0.05f, 0.44f), (-0.2f, 0.44f), (-0.5f, 0.44f), (-0.7f, 0.48f)], bevel: 0.14f, thickness: 0.07f);
        var head = Outline.Rounded(0.07f, (0.42f, 0.36f), (-0.05f, 0.55f), (-0.08f, 1.14f), (-0.66f, 1.14f), (-0.66f, 0.56f), (-0.9f, 0.39f));
        var haft = Tube(0.105f, (-0.85f, 0.88f), (0, 0.88f), (0.7f, 0.93f), (1.4f, 0.85f), (1.95f, 0.72f));
        // The warp narrows the head to 0.3 of 0.26, about 0.078, at y = 0.4, close to the bit's
        // 0.07, and gives it full thickness at y = 0.8. The grip is a wider tube along the haft's
        // own path, so it has to follow any change to the haft.
        return new(
            new(bit, Finish.Steel.Etched(at => Honed(at, Silver, 0.14f))),
            new(Slab(head, 0.26f, 0.03f).Warped(point => point with { X = point.X * Maths.Lerp(0.3f, 1, (point.Y - 0.4f) * 2.5f) }),
                Finish.Glaze.In(0xE23B34)),
            new(haft, Wood(0xF3C681, 0xD2934D)),
            new(Tube(0.125f, (1.3f, 0.868f), (1.65f, 0.8f), (2, 0.705f)), Finish.Matte.In(0x34365A)));
    }

    private static Model Icicle()
    {
        var ice = new Finish(0.95f, Glow: 0.7f);
        var blade = Ground(
            edge: [(0.95f, 0.06f), (0.2f, 0), (-0.7f, 0.03f), (-1.4f, 0.22f)],
            spine: [(0.95f, 0.46f), (0.2f, 0.52f), (-0.7f, 0.44f), (-1.4f, 0.22f)], bevel: 0.2f, thickness: 0.07f);
        // Each cell shifts the ramp by its own amount, so neighbours differ in blue, and the cell
        // borders are drawn white.
        var frost = ice.Etched(at => Noise.Cells(new(at.X * 3 + at.Y * 3, at.Y * 6)) is var cell
            ? Brush.Ramp(0.5f * cell.Id + 1.3f * at.Y, (0, 0xF2FDFF), (0.5f, 0x7FDBFA), (1.1f, 0x2B7FE8)).Under(Color.White, cell.Edge - 0.025f, 0.02f)
            : default);
        // Shards fan out round (1, 0.28). The two that point down are short: at 175 degrees a
        // length of 0.3 ends just about at the edge line, y = 0.
        var shards = new (float Angle, float Length)[] { (5, 0.55f), (-32, 0.6f), (38, 0.4f), (-140, 0.36f), (175, 0.3f) }
            .Select(shard => Shard(shard.Length).Upright().Turned(shard.Angle, 0, 0).At(1, 0.28f));
        return new(
            new(blade, frost),
            new(Shape.Join(shards.Append(Shard(0.42f).AlongZ().At(1.68f, 0.28f))).Faceted(), ice.In(0xA9ECFF)),
            new(Spindle(0.28f, (1, 0.12f), (1.4f, 0.1f), (1.8f, 0.11f)), Finish.Plastic.In(0x3049B5)));

        static Shape Shard(float length) => Lathe([new(0, 0.07f), new(0.6f * length, 0.13f), new(length, 0)], sides: 6);
    }

    private static Model Plasma()
    {
        // Three whole waves fit the picture, so it repeats without a seam while _Scroll moves it
        // along the beam.
        var beam = new Finish(0, Glow: 1).In(Color.White.Shaded(1.5f)).Set("_Scroll", new Vector4(2.5f, 0, 0, 0)).Set("_MainTex", Texture.Paint(64, 4,
            uv => Color.White.Tinted(0xFFA8EE, 0.5f + 0.5f * MathF.Sin(uv.X * 3 * MathF.Tau)), repeats: true));
        // The beam comes first because the template takes its animated renderer from the first
        // piece. It runs to z = 1.04, inside the hilt that starts at 0.98. AddHalo uses the same
        // height, 0.1, so move both together.
        return new(
            new(Rod(2.36f, 0.055f, 0.055f, 16).AlongZ().At(-0.14f, 0.1f), beam),
            new(Spindle(0.1f, (0.98f, 0.17f), (1.1f, 0.17f), (1.2f, 0.11f), (1.8f, 0.11f), (1.84f, 0.14f), (2, 0.13f)), Metal(Silver)),
            new(Shape.Join(Steps(4, t => Torus(0.105f, 0.035f, 24, 8).AlongZ().At(1.4f + 0.34f * t, 0.1f))), Finish.Plastic.In(0x2C2A55)),
            new(Rivets(0.28f, 0.05f, (1.26f, 0.1f)), Finish.Glaze.In(0xFF3FCB)));
    }

    /// <summary>Sheaths of light, each fainter than the one within it.</summary>
    private static void AddHalo(SceneObject body) => body.AddChild(ObjectKit.Prop(() => new(Steps(4, t => new Piece(
        Rod(2.4f + 0.16f * t, 0.08f + 0.11f * t, 0.08f + 0.11f * t, 20).AlongZ().Scaled(0.12f, 1, 1).At(-0.18f - 0.04f * t, 0.1f),
        new Material(Shader.Unlit) { Color = Color.Hex(0xFF2FD0, 0.34f - 0.28f * t) }))), "halo"));
}
