/*
 * Models the saws and machines, with the frame that the guillotine falls through. Each recipe puts
 * the cutting piece first, even where that is a chain or a wire, and the template reads its
 * renderer from there. Ground cuts saw teeth from a function of z, while the chainsaw has separate
 * solid ones. Hoop bends round bars into closed loops for the grip, the chain and the rear handle.
 */
using Vandrelle.Content.Objects;
using static Vandrelle.Content.Blades.Forge;
using static Vandrelle.Content.Shapes.ShapeKit;
using static Vandrelle.Game.Gameplay.Blade;

namespace Vandrelle.Content.Blades;

/// <summary>Saws and machines.</summary>
internal static class Tools
{
    /// <summary>
    /// Type and Voice together choose the sounds: a CHAINSAW also loads an ambient clip, so Carver
    /// needs ambient-saw besides cut-loop-saw and cut-end-saw.
    /// </summary>
    public static BladeEntry[] Entries =>
    [
        new(HandSaw) { Type = BladeType.SAW, Voice = "saw" },
        new(Carver) { Type = BladeType.CHAINSAW, Voice = "saw" },
        new(Chainsaw) { Type = BladeType.CHAINSAW, Voice = "chainsaw" },
        new(Guillotine) { Type = BladeType.GUILLOTINE, Voice = "cleaver", Frame = Gantry },
        new(Wire) { Voice = "wire" },
    ];

    private static Model HandSaw()
    {
        // Each tooth deepens evenly to 0.7 * 0.1175, about 0.08, and then snaps back, which makes
        // a slanted saw tooth. The edge is 2.35 long, so exactly 20 pitches fit.
        var blade = Ground(
            edge: [(1.1f, -0.02f), (-1.25f, -0.02f)], spine: [(1.1f, 0.72f), (-1.2f, 0.32f)],
            bevel: 0.1f, thickness: 0.025f, teeth: z => 0.7f * Maths.Repeat(z, 0.1175f));
        var grip = Outline.Loop(48, (1.22f, 0.24f), (1.22f, 0.62f), (1.45f, 0.76f), (1.72f, 0.6f), (1.8f, 0.24f), (1.55f, 0.14f));
        var cheek = Outline.Rounded(0.14f, (0.72f, 0.42f), (0.98f, 0.1f), (1.3f, 0.14f), (1.3f, 0.8f), (0.92f, 0.74f));
        return new(
            new(blade, Finish.Steel.Etched(at => Honed(at, Silver, 0.1f))),
            new(Slab(cheek, 0.15f, 0.05f) + Hoop(grip, 0.095f), Finish.Plastic.In(0xF5822A)),
            new(Rivets(0.18f, 0.05f, (0.92f, 0.43f), (1.08f, 0.26f), (1.08f, 0.62f)), Metal(Brass)));
    }

    private static Model Carver()
    {
        var blade = Ground(
            edge: [(0.9f, 0), (0, -0.01f), (-1, 0), (-1.33f, 0.12f)], spine: [(0.9f, 0.3f), (0, 0.3f), (-0.9f, 0.28f), (-1.33f, 0.14f)],
            teeth: z => 0.04f * MathF.Abs(MathF.Sin(z * 32)));
        var motor = Outline.Loop(56, (0.86f, 0.08f), (0.9f, 0.42f), (1.3f, 0.55f), (1.85f, 0.56f), (2, 0.36f), (1.85f, 0.12f), (1.3f, 0.03f));
        // The ribs are 0.36 thick against the motor's 0.34, so they stand out 0.01 on both sides.
        // The cord circles almost six times (37 / tau) while it climbs 0.55.
        return new(
            new(blade, Finish.Steel.Etched(at => Honed(at, Silver))),
            new(Slab(motor, 0.34f, 0.11f).Mapped(point => new(point.Z / 2, point.Y)), Finish.Glaze.Showing(uv => Color.Hex(0xFF8FA8)
                .Under(Color.Hex(0xFFF6E6), uv.Y - 0.25f * uv.X - 0.08f))),
            new(Bar(1.1f, 0.48f, 1.4f, 0.62f, 0.14f) + Shape.Join(Steps(2, t => Bar(1.52f + 0.2f * t, 0.33f, 1.57f + 0.2f * t, 0.46f, 0.36f, 0.02f))),
                Finish.Plastic.In(0x3C3F66)),
            new(Tube(0.028f, Steps(36, t => (1.96f + 0.06f * MathF.Sin(t * 37), 0.4f + 0.55f * t + 0.05f * MathF.Cos(t * 37)))), Finish.Plastic.In(0xFFF6E6)));
    }

    private static Model Chainsaw()
    {
        var bar = Outline.Rectangle(2.4f, 0.4f, 0.2f);
        // The picture of one link is tiled 36 times round the loop and scrolled along it, so the
        // chain seems to run while its mesh stands still. Tiling needs repeats to be on.
        var links = Finish.Plastic.Showing(Texture.Paint(32, 4, uv => uv.X < 0.45f ? Silver : Color.Hex(0x33364F), repeats: true))
            .Set("_MainTex_ST", new Vector4(36, 1, 0, 0)).Set("_Scroll", new Vector4(17, 0, 0, 0));
        var teeth = Steps(13, t => Lathe([new(0, 0.06f), new(0.1f, 0)], sides: 4).Upright().Scaled(0.4f, 1, 1).At(0.75f - 1.85f * t, 0.22f));
        var engine = Outline.Rounded(0.16f, (0.85f, 0.02f), (1.7f, 0.02f), (1.7f, 0.66f), (1, 0.76f), (0.85f, 0.5f));
        var handles = Hoop(Outline.Loop(32, (1.6f, 0.14f), (1.6f, 0.58f), (1.95f, 0.46f), (2.05f, 0.14f)), 0.06f)
            + Tube(0.055f, (1.4f, 0.65f), (1.3f, 1), (0.98f, 1.04f), (0.95f, 0.6f));
        // The chain is first, so the template's animated renderer is the one with the scrolling
        // links. The lower teeth are the upper ones mirrored in y, which works because the bar is
        // still centred on the origin; At moves them all afterwards.
        return new(
            new(Hoop(bar, 0.045f).Scaled(0.6f, 1, 1).At(-0.08f, 0.26f), links),
            new((Slab(bar, 0.04f, 0.01f) + Shape.Join(teeth) + Shape.Join(teeth).Scaled(1, -1, 1)).At(-0.08f, 0.26f), Finish.Steel.In(Silver)),
            new(Slab(engine, 0.44f, 0.09f), Finish.Glaze.In(0xFF8A1E)),
            new(handles + Rivets(0.5f, 0.22f, (1.3f, 0.36f)) + Rivets(0.06f, 0.04f, (-1.05f, 0.26f), (0.5f, 0.26f), (0.68f, 0.26f)), Finish.Plastic.In(0x33364F)),
            new(Rivets(0.54f, 0.11f, (1.3f, 0.36f)), Metal(Silver)));
    }

    /// <summary>
    /// The edge slopes from -0.1 at the heel to 0.14 at the far end, so the heel side arrives first
    /// and the cut spreads along.
    /// </summary>
    private static Model Guillotine() => new(
        new(Ground(edge: [(1.08f, -0.1f), (-1.08f, 0.14f)], spine: [(1.08f, 0.5f), (-1.08f, 0.5f)], bevel: 0.12f),
            Finish.Steel.Etched(at => Honed(at, Silver, 0.12f))),
        new(Bar(-1.1f, 0.46f, 1.1f, 0.7f, 0.13f), Finish.Plastic.In(0xD93A4A)),
        new(Rivets(0.17f, 0.05f, (-0.8f, 0.58f), (-0.27f, 0.58f), (0.27f, 0.58f), (0.8f, 0.58f)) + Torus(0.09f, 0.03f, 24, 8).At(0, 0.76f), Metal(Gold)));

    private static Model Gantry()
    {
        // The post's inner face is at z = 1.04 and the blade reaches 1.08, so the blade's ends run
        // inside the posts. Its 0.04 thickness fits within their 0.12.
        var post = Bar(1.04f, -0.02f, 1.16f, 2.9f, 0.12f) + Bar(0.98f, -0.02f, 1.22f, 0.12f, 0.3f);
        var frame = post + post.Scaled(1, 1, -1) + Bar(-1.28f, 2.78f, 1.28f, 2.98f, 0.2f);
        return new(
            new(frame.Mapped(point => new(point.Y / 3, point.X + point.Z / 3 + 0.5f)), Wood(0xB9743F, 0x93542A)),
            new(Ball(0.1f).At(1.1f, 3.06f) + Ball(0.1f).At(-1.1f, 3.06f), Metal(Gold)));
    }

    private static Model Wire()
    {
        var bow = Tube(0.045f, (-1.15f, 0.02f), (-1.16f, 0.45f), (-0.85f, 0.85f), (0, 0.95f), (0.8f, 0.85f), (1.08f, 0.5f), (1.08f, 0.02f));
        // The wire, not the bow, is the cutting piece and so comes first. Its length of 2.24 about
        // z = -0.03 spans -1.15 to 1.09, where the bow ends; the balls cover the joints.
        return new(
            new(Rod(2.24f, 0.02f, 0.005f, 8).AlongZ().At(-0.03f, 0.04f), Metal(Silver)),
            new(bow + Ball(0.08f).At(-1.15f, 0.06f) + Ball(0.08f).At(1.08f, 0.06f), Metal(Color.Hex(0xF59462))),
            new(Spindle(0.5f, (1.08f, 0.08f), (1.25f, 0.09f), (1.7f, 0.15f), (1.9f, 0.13f), (1.96f, 0.07f)), Finish.Glaze.In(0x2F7FE0)));
    }

    /// <summary>A round bar bent into a closed outline.</summary>
    private static Shape Hoop(Vector2[] outline, float radius)
    {
        var inner = Outline.Inset(outline, radius);
        // Each outline point gets a ring of 12 points. The circle's x goes across the board, while
        // its y runs from the middle line toward the inset one: 1 lands on the inset point, and -1
        // goes as far to the outside, which relies on Lerp not clamping.
        Vector3[][] rings = [.. outline.Zip(inner, (middle, inside) => Array.ConvertAll(Outline.Circle(1, 12), around =>
            Vector2.Lerp(middle, inside, around.Y) is var side ? new Vector3(around.X * radius, side.Y, side.X) : default))];
        // Repeating the first ring closes the loop; without it a gap would stay between the last
        // point and the first.
        return Loft([.. rings, rings[0]]);
    }
}
