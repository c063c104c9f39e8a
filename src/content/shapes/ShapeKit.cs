namespace Vandrelle.Content.Shapes;

/// <summary>
/// The solids that objects, blades and boards are made from. Long ones lie along x, the way the tray travels; their
/// texture runs with u along the length and v once around.
/// </summary>
public static partial class ShapeKit
{
    /// <summary>
    /// A skin over rings of equally many points. Each end is closed: where its ring has shrunk to a point, by that;
    /// where the last ring is the first again, by the loop; otherwise by a flat lid.
    /// </summary>
    public static Shape Loft(IReadOnlyList<Vector3[]> rings)
    {
        var (sides, lengths) = (rings[0].Length, RunningLengths(rings));
        var (points, uvs, indices) = (new List<Vector3>(), new List<Vector2>(), new List<int>());
        for (var ring = 0; ring < rings.Count; ring++)
        {
            for (var side = 0; side <= sides; side++)
            {
                points.Add(rings[ring][side % sides]);
                uvs.Add(new(lengths[ring] / lengths[^1], (float)side / sides));
                if (ring == 0 || side == 0) continue;
                var (here, behind) = (points.Count - 1, points.Count - sides - 2);
                AddTriangle(behind - 1, behind, here);
                AddTriangle(behind - 1, here, here - 1);
            }
        }

        if (!rings[0].SequenceEqual(rings[^1]))
        {
            foreach (var (a, b, c) in Lid.Triangles(rings[0])) AddTriangle(c, b, a);
            var last = points.Count - sides - 1;
            foreach (var (a, b, c) in Lid.Triangles(rings[^1])) AddTriangle(last + a, last + b, last + c);
        }
        return Outward(points, uvs, indices);

        void AddTriangle(int a, int b, int c)
        {
            if (points[a] != points[b] && points[b] != points[c] && points[c] != points[a]) indices.AddRange(a, b, c);
        }
    }

    /// <summary>Turns a profile of (x, radius) points about the x axis.</summary>
    /// <param name="section">The outline at radius 1, as (z, y) points, for a shape that is not round.</param>
    public static Shape Lathe(IEnumerable<Vector2> profile, int sides = 48, Vector2[]? section = null)
    {
        section ??= Outline.Circle(1, sides);
        return Loft([.. profile.Select(step =>
            Array.ConvertAll(section, point => new Vector3(step.X, point.Y * Snapped(step.Y), point.X * Snapped(step.Y))))]);
    }

    /// <summary>Carries an outline along a path, scaled by the radius given for each share of the way.</summary>
    public static Shape Sweep(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, int sides = 16, Vector2[]? section = null)
    {
        section ??= Outline.Circle(1, sides);
        var (rings, up) = (new List<Vector3[]>(), Vector3.UnitY);
        for (var i = 0; i < path.Count; i++)
        {
            // Each ring takes its up from the one before, so that the tube does not twist.
            var turn = Rotations.Look(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)], up);
            var (centre, radius) = (path[i], Snapped(radiusAt((float)i / (path.Count - 1))));
            up = Vector3.Transform(Vector3.UnitY, turn);
            rings.Add(Array.ConvertAll(section, point => centre + Vector3.Transform(new Vector3(point * radius, 0), turn)));
        }
        return Loft(rings);
    }

    /// <summary>A prism along x, centred on x = 0, over an outline of (z, y) points, with rounded rims.</summary>
    /// <param name="steps">Stretches along the length, for a prism that is to be warped or painted.</param>
    public static Shape Extrude(Vector2[] outline, float length, float bevel = 0.03f, int steps = 1) =>
        Loft([.. BevelProfile(length, bevel, steps).Select(step =>
            Array.ConvertAll(Outline.Inset(outline, step.Y), point => new Vector3(step.X, point.Y, point.X)))]);

    public static Shape Ball(float radius, int sides = 32) => Lathe(
        Steps(sides / 2, t => new Vector2(-MathF.Cos(t * MathF.PI), MathF.Sin(t * MathF.PI)) * radius), sides);

    /// <summary>A cylinder centred on the origin; a bevel as large as the radius makes a capsule.</summary>
    public static Shape Rod(float length, float radius, float bevel = 0.03f, int sides = 32, int steps = 1) => Lathe(
        [new(-length / 2, 0), .. BevelProfile(length, bevel, steps).Select(step => step with { Y = radius - step.Y }), new(length / 2, 0)],
        sides);

    /// <summary>A box with rounded edges, centred on the origin.</summary>
    public static Shape Block(float length, float height, float depth, float radius = 0.04f) =>
        Extrude(Outline.Rectangle(depth, height, radius), length, radius * 0.95f);

    /// <summary>A ring about the x axis.</summary>
    public static Shape Torus(float radius, float thickness, int sides = 48, int tubeSides = 20)
    {
        var tube = Outline.Circle(thickness, tubeSides);
        return Lathe(tube.Append(tube[0]).Select(point => point + new Vector2(0, radius)), sides);
    }

    /// <summary>Up to that many shapes, strewn through an egg of those radii with their middles at least a gap apart.</summary>
    /// <param name="make">Makes each from a value in 0..1 of its own.</param>
    public static Shape Scatter(int count, Vector3 radii, float gap, Func<float, Shape> make)
    {
        var places = new List<Vector3>();
        for (var i = 0; i < count * 40 && places.Count < count; i++)
        {
            var unit = new Vector3(Noise.Hash(i, 1), Noise.Hash(i, 2), Noise.Hash(i, 3)) * 2 - Vector3.One;
            if (unit.Length() <= 1 && places.TrueForAll(other => Vector3.Distance(other, unit * radii) >= gap)) places.Add(unit * radii);
        }
        return Shape.Join(places.Select((place, i) => make(Noise.Hash(i)).Moved(place)));
    }

    /// <summary>A function's values from 0 to 1, both included, in that many steps.</summary>
    public static T[] Steps<T>(int steps, Func<float, T> at) => [.. Enumerable.Range(0, steps + 1).Select(i => at((float)i / steps))];

    /// <summary>A smooth path through the points.</summary>
    public static Vector3[] Through(int steps, params Vector3[] points) => Steps(steps, t => Spline.At(points, t, isClosed: false));

    private static Shape Outward(List<Vector3> points, List<Vector2> uvs, List<int> indices)
    {
        var shape = new Shape([.. points], [.. uvs], [.. Enumerable.Repeat((Color32)Color.White, points.Count)], [.. indices]);
        return shape.Volume < 0 ? shape.InsideOut() : shape;
    }

    /// <summary>A radius meant to be nothing must be exactly that, or the ring does not close to a point.</summary>
    private static float Snapped(float radius) => radius > 1e-4f ? radius : 0;

    /// <summary>(x, inset) points from one rounded rim to the other.</summary>
    private static IEnumerable<Vector2> BevelProfile(float length, float bevel, int steps)
    {
        var straight = length / 2 - bevel;
        var rim = Steps(bevel > 0.1f ? 8 : 4, t => new Vector2(straight + bevel * MathF.Sin(t * MathF.PI / 2), bevel * (1 - MathF.Cos(t * MathF.PI / 2))));
        return rim.Reverse().Select(step => step with { X = -step.X })
            .Concat(Steps(steps, t => new Vector2(float.Lerp(-straight, straight, t), 0))[1..^1])
            .Concat(rim)
            .Distinct();
    }

    private static float[] RunningLengths(IReadOnlyList<Vector3[]> rings)
    {
        var lengths = new float[rings.Count];
        for (var i = 1; i < rings.Count; i++) lengths[i] = lengths[i - 1] + rings[i].Zip(rings[i - 1], Vector3.Distance).Average();
        return lengths;
    }
}
