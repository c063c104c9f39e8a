/*
 * Builds a tray with one sliceable cake that carries seven candles. Cake joins a block, whose cut
 * face is painted by Hearts, to a lofted cap of icing shaped by IcingAt and coloured by Sprinkled.
 * Each candle has its own state machine, which shrinks its flame once the Riding parameter turns
 * true.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Objects.Staging;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>An iced loaf with a rainbow heart inside. Its candles ride on the slices, and go out as they do.</summary>
internal static class PartyCake
{
    private const float Length = 2.5f, Height = 1.1f, Depth = 1.15f, Icing = 0.06f;
    /// <summary>
    /// The Lit state waits for this parameter and ObjectPin is given the same name, so both must
    /// use this one constant.
    /// </summary>
    private const string Riding = "Riding";

    private static readonly Color Pink = Color.Hex(0xFF8FB8), Cream = Color.Hex(0xFFF4DC), Chocolate = Color.Hex(0x7A452B);

    public static SceneObject Build() => Tray(
        Sliceable(Cake, Cutting.Still with { Entry = ObjectEffect.EntryObjectEffectType.SLIDE })
            .Holding(Enumerable.Range(0, 7).Select(i => Candle(Candy[i % Candy.Length])
                .Placed(-0.24f - 0.32f * i, Height + Icing, i % 2 == 0 ? -0.26f : 0.26f))));

    private static Model Cake() => new(
        new Piece(Block(Length, Height, Depth, 0.08f).Moved(-Length / 2, Height / 2, 0), Finish.Crumb.In(Chocolate), Finish.Crumb.Around(Hearts)),
        new Piece(
            Loft(Steps(80, t => IcingAt(-Length * t))).Mapped(point =>
                new(-point.X / Length, 0.5f + (point.Z + MathF.Sign(point.Z) * (Height + Icing - point.Y)) / Length)),
            Finish.Glaze.Showing(Sprinkled, 512),
            Finish.Cream.In(Pink)));

    /// <summary>A cap over the cake that runs down both sides in drips.</summary>
    private static Vector3[] IcingAt(float x)
    {
        // Every section has the same eight corners in the same order, so that Loft can join
        // neighbours. The inner corners lie on the cake's own top and sides, the outer ones beyond
        // them by the icing's thickness.
        var (side, outside, top) = (Depth / 2, Depth / 2 + Icing * 0.7f, Height + Icing);
        var (front, back) = (Drip(0), Drip(5));
        return Array.ConvertAll(
            Outline.Rounded(0.07f,
                (-outside, front), (-outside, top), (outside, top), (outside, back), (side, back), (side, Height), (-side, Height), (-side, front)),
            point => new Vector3(x, point.Y, point.X));

        // The root is |sin(10x)| with its sharp cusps softened by the extra 0.005, so a drip comes
        // about every 0.31 along the cake. The seed varies the drips' length between front and
        // back.
        float Drip(float seed) =>
            Height - 0.18f - MathF.Sqrt(0.505f - 0.5f * MathF.Cos(x * 20)) * (0.16f + 0.13f * Noise.Smooth(new Vector2(x * 4, seed)));
    }

    private static Color Sprinkled(Vector2 uv)
    {
        // One cell Id sets both the sprinkle's angle and its colour. An Id of 0.5 gives 3.5 % 1 =
        // 0.5, which is Candy[3]; below 0.25 it is white.
        var cell = Noise.Cells(uv * 19, 0.6f);
        var along = new Vector3(MathF.Cos(cell.Id * 40), MathF.Sin(cell.Id * 40), 0) * 0.16f;
        return Pink.Under(cell.Id < 0.25f ? Color.White : AnyCandy(cell.Id * 7 % 1), Clay.Limb(new(cell.Offset, 0), -along, along, 0.07f, 0.07f), 0.025f);
    }

    /// <summary>Hearts of coloured sponge, one within the other.</summary>
    private static Color Hearts(Vector2 at)
    {
        var size = new Vector2(at.X, 1.15f * (at.Y + 0.22f) - 0.62f * MathF.Sqrt(MathF.Abs(at.X) + 0.002f) + 0.1f).Length();
        var sponge = Chocolate.Under(Cream, size - 0.72f);
        // Rings go from the widest, 0.66, to the narrowest, 0.135, since each covers the one
        // before; the other way round, the widest would hide the rest.
        for (var ring = 0; ring < Candy.Length; ring++) sponge = sponge.Under(Candy[ring], size - 0.66f + 0.105f * ring);
        return sponge.Shaded(0.97f + 0.06f * Noise.Layered(at * 30));
    }

    private static SceneObject Candle(Color color)
    {
        // The flame is made before the machine because the clip writes its scale: up to 1.3 at 0.3
        // seconds, then to 0 at 0.7.
        var flame = Prop(Flame, "flame").Placed(0, 0.36f, 0);
        var animator = new StateMachine
        {
            States =
            [
                new MachineState("Lit").When(Riding, true, "Out"),
                new MachineState("Out", new Clip("Out", 0.7f).Animate(Curve.Smooth((0, 1), (0.3f, 1.3f), (0.7f, 0)), size => flame.LocalScale = new(size))),
            ],
        };
        return Prop(Wax, "candle").Dyed(color).Holding(flame)
            .With(animator, new ObjectPin { modifyRotation = true, animator = animator, sliceStartParam = Riding });
    }

    /// <summary>
    /// The rod comes first, as Dyed colours only the first piece. The spiral reaches 0.043 from the
    /// axis against the rod's 0.036, so it stands out from the wax.
    /// </summary>
    private static Model Wax() => new(
        new Piece(Rod(0.34f, 0.036f, 0.012f, 16).Upright().Moved(0, 0.17f, 0), Finish.Cream.Plain()),
        new Piece(
            Sweep(Steps(48, t => new Vector3(0.03f * MathF.Cos(t * 19), 0.32f * t, 0.03f * MathF.Sin(t * 19))), _ => 0.013f, 6)
            + Ball(1, 16).Scaled(0.085f, 0.05f, 0.085f),
            Finish.Cream.Plain()));

    private static Model Flame() => new(new Piece(
        Lathe(Outline.Profile(14, (0, 0), (0.015f, 0.03f), (0.05f, 0.042f), (0.1f, 0.024f), (0.15f, 0)), 14).Upright()
            .Painted(point => Color.Lerp(Color.Hex(0xFFF27A), Color.Hex(0xFF8A1F), point.Y / 0.13f)),
        new Material(Shader.Unlit)));
}
