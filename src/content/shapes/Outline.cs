namespace Vandrelle.Content.Shapes;

/// <summary>Flat outlines and profiles for <see cref="ShapeKit"/>.</summary>
public static class Outline
{
    /// <summary>The radius at each angle, in radians. It starts at the bottom, which keeps a texture's seam out of sight.</summary>
    public static Vector2[] Polar(int points, Func<float, float> radiusAt) =>
        ShapeKit.Steps(points, t => new Vector2(MathF.Sin(t * MathF.Tau), -MathF.Cos(t * MathF.Tau)) * radiusAt(t * MathF.Tau))[..^1];

    public static Vector2[] Circle(float radius, int points = 48) => Polar(points, _ => radius);

    public static Vector2[] Rectangle(float width, float height, float radius) =>
        Rounded(radius, (-width / 2, -height / 2), (width / 2, -height / 2), (width / 2, height / 2), (-width / 2, height / 2));

    /// <summary>A polygon whose corners are rounded off, starting that far from each.</summary>
    public static Vector2[] Rounded(float radius, params (float X, float Y)[] corners)
    {
        var points = Lifted(corners);
        return [.. points.SelectMany((corner, i) =>
        {
            var (from, to) = (Toward(points[(i + points.Length - 1) % points.Length]), Toward(points[(i + 1) % points.Length]));
            return ShapeKit.Steps(6, t => Maths.Bezier(from, Vector3.Lerp(from, corner, 0.55f), Vector3.Lerp(to, corner, 0.55f), to, t).XY());

            Vector3 Toward(Vector3 other) => Maths.MoveTowards(corner, other, MathF.Min(radius, Vector3.Distance(corner, other) * 0.49f));
        })];
    }

    /// <summary>A smooth closed line through the points.</summary>
    public static Vector2[] Loop(int steps, params (float X, float Y)[] points) => Smooth(steps, points, isClosed: true)[..^1];

    /// <summary>A smooth open line through the points, such as a lathe's profile.</summary>
    public static Vector2[] Profile(int steps, params (float X, float Y)[] points) => Smooth(steps, points, isClosed: false);

    /// <summary>The outline moved inward by a distance that is small against its bends.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        var winding = MathF.Sign(outline.Select((point, i) => point.X * At(i + 1).Y - point.Y * At(i + 1).X).Sum());
        return [.. outline.Select((point, i) =>
        {
            var (arriving, leaving) = ((point - At(i - 1)).Normalized(), (At(i + 1) - point).Normalized());
            var along = (arriving + leaving).Normalized();
            return point + new Vector2(-along.Y, along.X) * winding * distance / MathF.Max(Vector2.Dot(along, leaving), 0.4f);
        })];

        Vector2 At(int i) => outline[(i + outline.Length) % outline.Length];
    }

    private static Vector2[] Smooth(int steps, (float X, float Y)[] points, bool isClosed)
    {
        var lifted = Lifted(points);
        return ShapeKit.Steps(steps, t => Spline.At(lifted, t, isClosed).XY());
    }

    private static Vector3[] Lifted((float X, float Y)[] points) => Array.ConvertAll(points, point => new Vector3(point.X, point.Y, 0));
}
