/*
 * Builds a tray with a wobbly jelly ramp to slice and a gumball machine that feeds it. Pools
 * describes one kind of gumball for each candy colour, and the spawner at the spout asks for them
 * by the same keys. The ramp falls from High at the machine to Low at x = 0, which is what makes
 * the balls roll toward the cut. Layers paints both the skin and, through Fruity, the inside.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Objects.Staging;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>A ramp of rainbow jelly, and a machine behind it whose gumballs roll down to the cut.</summary>
internal static class GumballSlide
{
    private const float Length = 2.3f, Low = 0.75f, High = 1.15f, BallRadius = 0.11f;

    private static readonly string[] Gumballs = [.. Candy.Select((_, i) => $"Gumball{i}")];

    /// <summary>
    /// Key and colour share an index, so Gumball2 wears Candy[2]. At most four of each colour exist
    /// at once.
    /// </summary>
    public static IEnumerable<PoolDefinition> Pools =>
        Gumballs.Select((key, i) => new PoolDefinition(key, () => Gumball(Candy[i])) { MaxInstanceCount = 4 });

    public static SceneObject Build()
    {
        // Just past the chute, whose mouth is at x = -2.25 while this is at -2.16, and clear of
        // the ramp's top.
        var spout = new SceneObject("spout").Placed(0.14f - Length, High + 0.22f, 0);
        spout.Add(new ObjectSubSpawner { spawnItems = Gumballs, spawnHolder = spout, interval = 1.1f, clearanceRadius = 0.25f });
        var wobbly = Cutting.Settling with { sliceStraighten = ObjectSliceData.SliceStraighten.ELASTIC };
        return Tray(Sliceable(Jelly, new() { Data = wobbly, GlobalUV = true, IsSolid = true, Entry = ObjectEffect.EntryObjectEffectType.SKEW })
            .Holding(spout, Prop(Machine).Placed(-Length - 0.5f, 0, 0)));
    }

    private static SceneObject Gumball(Color color)
    {
        var ball = Prop(Marble).Dyed(color);
        ball.Layer = Layer.Marbles;
        return ball.With(new SpawnItem(), new RigidBody { Mass = 0.2f }, new SphereCollider { Radius = BallRadius });
    }

    private static Model Marble() => new(new Piece(Ball(BallRadius, 20), Finish.Glaze.Plain()));

    private static Model Jelly()
    {
        // Warping scales heights between 0 and 1, so the base stays flat on the board. Mapping
        // comes after it, so that the layers lie level instead of tilting with the slope.
        var ramp = Extrude(Outline.Rectangle(1.1f, 1, 0.26f), Length, 0.16f, steps: 12).Moved(-Length / 2, 0.5f, 0)
            .Warped(point => point with { Y = point.Y * float.Lerp(Low, High, -point.X / Length) })
            .Mapped(point => new(0.5f, point.Y / High));
        // Set jelly is wet and lets the light into it: glossier than fruit, and glowing from within.
        var jelly = Finish.Glaze with { Gloss = 0.95f, Glow = 0.4f };
        return new(new Piece(ramp, jelly.Showing(uv => Layers(uv.Y)), jelly.Showing(Fruity, 512)));
    }

    /// <summary>
    /// The 0.999 keeps the share below 1 even at height 0. A pale line marks every sixth of the
    /// height.
    /// </summary>
    private static Color Layers(float height) =>
        AnyCandy(0.999f - Maths.Clamp01(height) * 0.999f).Under(Color.Hex(0xFFF8F0), 0.44f - MathF.Abs(height * 6 % 1 - 0.5f), 0.015f);

    /// <summary>The layers, with stars of milk jelly set in them.</summary>
    private static Color Fruity(Vector2 uv)
    {
        // Rows match the six layers, and each is shifted half a cell from the one below.
        var star = Noise.Cells(new(uv.X * 5 + (int)(uv.Y * 6) * 0.5f, uv.Y * 6), 0);
        var points = 0.2f + 0.06f * MathF.Cos(5 * MathF.Atan2(star.Offset.X, star.Offset.Y) + 4 * star.Id);
        return Layers(uv.Y).Under(Color.White.WithAlpha(0.85f), star.Distance - points, 0.02f);
    }

    private static Model Machine()
    {
        const float globe = 1.95f;
        var stand = Lathe(Outline.Profile(30, (0, 0), (0.005f, 0.4f), (0.08f, 0.38f), (0.25f, 0.17f), (0.95f, 0.15f), (1.15f, 0.33f), (1.55f, 0.3f), (1.6f, 0)), 32);
        var lid = Ball(1, 20).Scaled(0.2f, 0.08f, 0.2f).Moved(0, globe + 0.45f, 0);
        // The profile returns to its first point to close the pipe's wall. Its bore of 0.12 just
        // admits a ball of 0.11.
        var chute = Lathe([new(0.2f, 0.15f), new(0.55f, 0.15f), new(0.55f, 0.12f), new(0.2f, 0.12f), new(0.2f, 0.15f)], 24).Moved(0, High + 0.24f, 0);
        var stock = Enumerable.Range(0, 26).Select(i =>
        {
            // Heights run from -0.3 to 0.125, within the 0.34 sphere, so the root stays real. With
            // their own radius the balls reach 0.45, inside the glass of 0.47.
            var (height, (sin, cos)) = (-0.3f + 0.017f * i, MathF.SinCos(i * 2.4f));
            var ring = MathF.Sqrt(0.34f * 0.34f - height * height);
            return Ball(BallRadius, 12).Painted(Candy[i % Candy.Length]).Moved(ring * cos, globe + height, ring * sin);
        });
        return new(
            new Piece(stand.Upright() + lid, Finish.Plastic.In(0xF0453A)),
            new Piece(chute, Finish.Steel.In(0xE8EDF2)),
            new Piece(Shape.Join(stock), Finish.Glaze.Plain()),
            new Piece(Ball(0.47f).Moved(0, globe, 0), Finish.Glaze.In(Color.Hex(0xDFF4FF, 0.25f))));
    }
}
