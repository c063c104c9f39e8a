/*
 * Builds a tray of three parcels side by side with four balloons on the two lower ones. Parcel
 * wraps a block in paper and ribbon and paints its cut face with the contents function it is
 * given: Gumballs, Pralines or Lollipop. Balloon puts together a pinned prop, a trigger and a
 * burst of scraps that waits for the pop.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Objects.Staging;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Three parcels full of sweets, with balloons that pop. The tall one keeps the resting blade clear of them.</summary>
internal static class Presents
{
    /// <summary>
    /// Heights of the parcels. Each balloon is placed at Low or Middle to match the parcel under
    /// its x, so a balloon moved along x may need the other height.
    /// </summary>
    private const float Low = 0.85f, Middle = 0.75f, Tall = 1.4f;

    private static readonly Color Card = Color.Hex(0xFFF1D6), Chocolate = Color.Hex(0x6B3A26);

    public static SceneObject Build() => Tray(
        Sliceable(Parcels, Cutting.Still with { Entry = ObjectEffect.EntryObjectEffectType.SLIDE })
            .With(new AudioSource { Group = SoundGroups.CutEnd })
            .Holding(Balloon(0, -0.3f, Low, -0.2f), Balloon(2, -0.68f, Low, 0.22f), Balloon(3, -1.1f, Middle, -0.18f), Balloon(5, -1.48f, Middle, 0.2f)));

    private static Model Parcels()
    {
        var loop = Torus(0.13f, 0.035f, 24, 10).Scaled(2, 0.7f, 1).Moved(0, 0, 0.15f).Turned(-25, 0, 0);
        // Each start is the sum of the widths before it: 0.9, then 0.9 + 0.85 = 1.75. A changed
        // width has to be carried into the later starts, the balloons and the bow at -2.2, the
        // middle of the tall parcel.
        return new(
            Parcel(0, new(0.9f, Low, 1), Color.Hex(0x3FB4FF), Candy[2], Gumballs),
            Parcel(0.9f, new(0.85f, Middle, 0.9f), Color.Hex(0xFF7FB0), Color.White, Pralines),
            Parcel(1.75f, new(0.9f, Tall, 1.1f), Color.Hex(0x62D45C), Candy[0], Lollipop),
            new Piece((loop + loop.Turned(0, 180, 0)).Moved(-2.2f, Tall + 0.07f, 0), Finish.Plastic.In(Candy[0])));
    }

    /// <summary>
    /// Mapped comes before Moved because point / size gives a unit cube only while the block is
    /// centred. On the cut face, rim 0.9 shows card (past 0.88) but not yet paper (past 0.95). The
    /// var pattern always matches and only names the value.
    /// </summary>
    private static Piece Parcel(float start, Vector3 size, Color paper, Color ribbon, Func<Vector2, Color> contents) => new(
        Block(size.X, size.Y, size.Z, 0.03f).Mapped(point => OnFace(point / size)).Moved(-start - size.X / 2, size.Y / 2, 0),
        Finish.Plastic.Around(at => paper
            .Under(Color.White.WithAlpha(0.7f), Noise.Cells(new Vector2(at.X + at.Y, at.X - at.Y) * 2, 0).Distance - 0.2f, 0.02f)
            .Under(ribbon, MathF.Abs(at.X) - 0.17f), 256),
        Finish.Glaze.Around(at => MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y)) is var rim
            ? contents(at).Under(Card, 0.88f - rim).Under(paper, 0.95f - rim)
            : default));

    /// <summary>Lays the whole picture on each face of a unit cube.</summary>
    private static Vector2 OnFace(Vector3 point) => new Vector2(0.5f) + Vector3.Abs(point) switch
    {
        var far when far.X > MathF.Max(far.Y, far.Z) => new(point.Z, point.Y),
        var far when far.Y > far.Z => new(point.X, point.Z),
        _ => new Vector2(point.X, point.Y),
    };

    /// <summary>
    /// The highlight is measured from the same cell offset as the ball, so it moves along with it.
    /// </summary>
    private static Color Gumballs(Vector2 at)
    {
        var ball = Noise.Cells(at * 2.8f + new Vector2(0.5f), 0.3f);
        return Color.Hex(0x2B5FA8).Under(AnyCandy(ball.Id), ball.Distance - 0.47f, 0.02f)
            .Under(Color.White.WithAlpha(0.75f), Vector2.Distance(ball.Offset, new(-0.15f, 0.17f)) - 0.1f, 0.04f);
    }

    private static Color Pralines(Vector2 at)
    {
        var sweet = Noise.Cells(at * 1.7f + new Vector2(0.5f), 0);
        // With z at 0, the solid brick serves as a flat rounded square. Adding 0.12 to its
        // distance insets the filling and leaves a chocolate rim.
        var edge = Clay.Brick(new(sweet.Offset, 0), Vector3.Zero, new(0.86f, 0.86f, 2), 0.22f);
        var filling = Color.Hex(sweet.Id < 0.35f ? 0xF2A63Bu : sweet.Id < 0.7f ? 0xFF9DB5u : 0xB8E08Au);
        return Color.Hex(0xE8B84A).Under(Chocolate, edge, 0.015f).Under(filling, edge + 0.12f, 0.015f).Under(Card, sweet.Distance - 0.1f, 0.015f);
    }

    private static Color Lollipop(Vector2 at)
    {
        var fromMiddle = new Vector2(at.X, (at.Y - 0.28f) * 1.27f);
        var swirl = Maths.Repeat(MathF.Atan2(fromMiddle.Y, fromMiddle.X) / MathF.Tau + fromMiddle.Length() * 1.3f, 1);
        // Swirl's six colour bands meet under white stripes: at 1/6 the distance is 0.38 - 0.5, so
        // white shows; at 0.25 it is 0.38, so Candy[1] does.
        var sweet = AnyCandy(swirl).Under(Color.White, 0.38f - MathF.Abs(swirl * 6 % 1 - 0.5f), 0.04f);
        // The stick goes below the sweet, whose disc covers its upper end.
        return Color.Hex(0xE5D2FF).Under(Color.White, MathF.Max(MathF.Abs(at.X) - 0.05f, at.Y)).Under(sweet, fromMiddle.Length() - 0.68f);
    }

    private static SceneObject Balloon(int color, float x, float y, float z)
    {
        // The same emitter is a child node's component and ObjectPop's particles. PlayOnEnable is
        // off so that the scraps don't fly as soon as the balloon appears.
        var scraps = Streamers(36, speed: 4, cone: 180);
        scraps.PlayOnEnable = false;
        return Prop(Rubber, "balloon").Dyed(Candy[color]).Placed(x, y, z)
            .Holding(new SceneObject("scraps").Placed(0, 0.45f, 0).With(scraps))
            .With(
                new SphereCollider { Center = new(0, 0.45f, 0), Radius = 0.19f, IsTrigger = true },
                new ObjectPop { clipPop = AudioClip.Load("pop"), particles = scraps, addForce = true, forcePower = 120, forceRadius = 2 },
                new ObjectPin { modifyRotation = true });
    }

    private static Model Rubber() => new(
        new Piece(
            Lathe(Outline.Profile(36,
                (0.17f, 0), (0.172f, 0.03f), (0.2f, 0.016f), (0.25f, 0.075f), (0.36f, 0.165f), (0.49f, 0.2f), (0.61f, 0.15f), (0.67f, 0.06f), (0.68f, 0)), 28)
                .Upright(),
            Finish.Glaze.Plain()),
        new Piece(Sweep(Steps(10, t => new Vector3(0.012f * MathF.Sin(t * MathF.Tau), 0.18f * t, 0)), _ => 0.006f, 6), Finish.Matte.Plain()));
}
