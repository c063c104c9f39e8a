using static Vandrelle.Content.Objects.Brush;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Leaves and stalks. They grow up the y axis; <see cref="Shape.Upright"/> turns them to the far end of a lying fruit.</summary>
internal static class Greenery
{
    /// <summary>The turn from one seed or scale to the next, in degrees, at which they never line up.</summary>
    public const float GoldenAngle = 137.508f;

    private static readonly Vector2[] Blade = Outline.Loop(8, (-1, 0.22f), (0, -0.1f), (1, 0.22f), (0, 0.06f));

    /// <summary>A pointed leaf whose midrib runs through (outward, up) points.</summary>
    /// <param name="widest">The share of the way at which it is widest.</param>
    public static Shape Leaf(float halfWidth, float widest, params (float Out, float Up)[] midrib)
    {
        var skew = MathF.Log(0.5f) / MathF.Log(widest);
        return Sweep(Path(10, midrib), t => halfWidth * MathF.Sin(MathF.PI * MathF.Pow(t, skew)), section: Blade);
    }

    public static Shape Stalk(float footRadius, float topRadius, params (float Out, float Up)[] line) =>
        Sweep(Path(10, line), t => float.Lerp(topRadius, footRadius, (1 - t) * (1 - t)), sides: 10);

    /// <summary>Shapes set evenly round the y axis, each made from a value in 0..1 of its own.</summary>
    public static Shape Rosette(int count, Func<float, Shape> make) => Shape.Join(
        Enumerable.Range(0, count).Select(i => make(Noise.Hash(i, count)).Turned(0, 360f * i / count + 17 * count, 0)));

    /// <summary>For a <see cref="Leaf"/>: from its foot to its tip, with a midrib and veins.</summary>
    public static Material Foliage(int foot = 0x2F8F2C, int tip = 0x6CC83C, uint vein = 0xB6E678) => Finish.Cream.Showing(uv =>
    {
        var across = MathF.Abs(MathF.Cos(uv.Y * MathF.Tau));
        var sideVein = Band(Maths.Repeat(uv.X * 7 - across, 1), 0.5f, 0.12f);
        return Ramp(uv.X, (0, foot), (1, tip)).Tinted(vein, 0.7f * Band(across, 0, 0.22f) + 0.25f * sideVein);
    }, 128);

    private static Vector3[] Path(int steps, (float Out, float Up)[] points) =>
        Array.ConvertAll(Outline.Profile(steps, points), point => new Vector3(0, point.Y, point.X));
}
