using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Objects.Staging;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>
/// A log with two kinds of blocker: iron clamps that stay, and snails that fall with their slice.
/// The toadstool keeps the resting blade out of their triggers.
/// </summary>
internal static class BirchLog
{
    private const float Length = 3.3f, Radius = 0.55f;
    private const string Falling = "Falling";

    /// <summary>The thickest slice that its level allows, and where the first blocker stands, well within it.</summary>
    private const float Spacing = 0.6f, FirstBlocker = 0.3f;

    /// <summary>How far above a blocker the blade is noticed: more than it falls in two frames.</summary>
    private const float Lookout = 0.3f;

    public static SceneObject Build()
    {
        var log = Sliceable(Log, Cutting.Still with { IsSolid = true });
        var wood = log.Get<ObjectSlice>();

        // The blockers come first, so that the log sees the blade where they have stopped it. The tray waits for a cut
        // one thickest slice past the last, so a blocker there would stop every cut for good: each stands that far
        // beyond one as wide or wider, which no cut can pass while it stays, and the first stands nearer than that.
        return Tray(Snail(-FirstBlocker, wood), Snail(-FirstBlocker - Spacing, wood),
            Clamp(-FirstBlocker - 2 * Spacing), Clamp(-FirstBlocker - 3 * Spacing), log);
    }

    private static SceneObject Clamp(float x) =>
        Blocker(Prop(Iron).As(out var model), new(0.16f, 2 * Radius + 0.09f, 1.2f), Layer.None, new() { ObjectHolder = model }).Placed(x, 0, 0);

    private static SceneObject Snail(float x, ObjectSlice? log)
    {
        var model = Prop(Critters.SnailShell).Holding(Prop(Critters.SnailBody).As(out var body)).Placed(0, 0, 0, heading: -20, scale: 1.35f);
        var ducking = new Clip("Duck", 0.2f).Animate(Curve.Smooth((0, 1), (0.2f, 0.1f)), size => body.Placed(0, 0.16f * (1 - size), 0, scale: size));
        var animator = model.Add(new StateMachine { States = [new MachineState("Out").When(Falling, true, "In"), new("In", ducking)] });
        var blocker = new ObjectBlocker { ObjectHolder = model, linkedObjectSlice = log, animator = animator, sliceStartParam = Falling };
        return Blocker(model, new(0.34f, 0.46f, 0.26f), Layer.Default | Layer.Slices, blocker).Placed(x, 2 * Radius - 0.01f, 0);
    }

    /// <param name="restsOn">What it can land on, if it is one that falls.</param>
    private static SceneObject Blocker(SceneObject model, Vector3 size, Layer restsOn, ObjectBlocker blocker)
    {
        var reach = size + new Vector3(0.02f, Lookout, 0);
        var solid = new SceneObject("solid") { Layer = Layer.ObjectBlocker }
            .With(new BoxCollider { Center = new(0, size.Y / 2, 0), Size = size, Meets = restsOn });
        return new SceneObject("blocker").Holding(model, solid).With(
            new RigidBody { Drag = 0.5f }, new BoxCollider { Center = new(0, reach.Y / 2, 0), Size = reach, IsTrigger = true }, blocker);
    }

    private static Model Log()
    {
        var trunk = Rod(Length, Radius, 0.03f, sides: 48, steps: 50).Bumpy(0.018f, 2.5f).Moved(-Length / 2, Radius, 0);
        var at = new Vector3(0.27f - Length, 2 * Radius, 0);
        var stem = Lathe(Outline.Profile(10, (0, 0), (0.005f, 0.085f), (0.2f, 0.062f), (0.42f, 0.055f), (0.43f, 0)), 16).Upright();
        var cap = Lathe(Outline.Profile(20, (0.42f, 0), (0.41f, 0.15f), (0.44f, 0.2f), (0.54f, 0.16f), (0.61f, 0.06f), (0.62f, 0)), 28).Upright()
            .Mapped(point => new Vector2(point.X, point.Z) * 2.4f + new Vector2(0.5f));
        return new Model(
            new Piece(trunk, Finish.Wood.Showing(Bark, 512), Finish.Wood.Around(Rings)),
            new Piece(stem.Scaled(1.3f).Moved(at), Finish.Cream.In(0xFFF1D6)),
            new Piece(cap.Scaled(1.3f).Moved(at), Finish.Glaze.Showing(uv => Color.Hex(0xF0453A).Under(Color.White, Noise.Cells(uv * 5, 0.5f).Distance - 0.24f, 0.03f))))
            .Grounded();
    }

    private static Color Bark(Vector2 uv)
    {
        var sawn = 0.372f - MathF.Abs(uv.X - 0.5f);
        var dashes = 0.42f - Noise.Layered(new Vector2(uv.X * 70, uv.Y * 9)) - 0.25f * Noise.Smooth(uv * 9);
        return Color.Hex(0xF7F0E4).Shaded(0.96f + 0.05f * Noise.Layered(new Vector2(uv.X * 50, uv.Y * 4)))
            .Under(Color.Hex(0x4A3A3C), dashes, 0.05f)
            .Under(Rings(new(MathF.Min(uv.X, 1 - uv.X) / 0.13f, 0)), sawn, 0.002f);
    }

    private static Color Rings(Vector2 at)
    {
        var radius = at.Length();
        var years = (at - new Vector2(0.08f, -0.06f) * (1 - radius)).Length() * 8 + 0.3f * Noise.Layered(at * 2.5f);
        var wood = Color.Lerp(Color.Hex(0xD98E4A), Color.Hex(0xFAE0AE), Maths.SmoothStep(0.1f, 0.6f, radius));
        return wood.Under(Color.Hex(0xB9743A, 0.7f), MathF.Abs(Maths.Repeat(years, 1) - 0.5f) - 0.1f, 0.1f)
            .Under(Color.Hex(0x7A4A2A), 0.91f - radius).Under(Color.Hex(0xF7F0E4), 0.97f - radius);
    }

    /// <summary>A strap over the log, bolted down at both feet.</summary>
    private static Model Iron()
    {
        const float reach = Radius + 0.055f;
        Vector3[] arch =
            [new(0, 0, -reach), .. Steps(24, t => new Vector3(0, Radius + reach * MathF.Sin(t * MathF.PI), -reach * MathF.Cos(t * MathF.PI))), new(0, 0, reach)];
        var band = Loft([.. arch.Select(point => Array.ConvertAll(Outline.Rectangle(0.16f, 0.06f, 0.015f), corner =>
            point + new Vector3(corner.X, 0, 0) + new Vector3(0, MathF.Max(point.Y - Radius, 0), point.Z).Normalized() * corner.Y))]);
        var foot = Block(0.16f, 0.05f, 0.22f, 0.015f).Moved(0, 0.025f, reach + 0.08f);
        var rivets = arch.Where((_, i) => i % 4 == 1).Select(point => Ball(0.032f, 10).Moved(point + (point - new Vector3(0, Radius, 0)) * 0.04f));
        return new(
            new Piece(band + foot + foot.Scaled(1, 1, -1), Finish.Steel.In(0x7F93B5)),
            new Piece(Shape.Join(rivets), Finish.Steel.In(0xFFD27A)));
    }
}
