/*
 * Maps t over the whole curve to one stretch between neighbouring points and evaluates that as a
 * cubic Bezier.
 */
namespace Vandrelle.Content.Shapes;

/// <summary>A Catmull-Rom curve through points.</summary>
internal static class Spline
{
    public static Vector3 At(Vector3[] points, float t, bool isClosed)
    {
        // A closed curve has one more stretch, back to the start: with 4 points, t = 0.5 gives 2,
        // not 1.5.
        var place = t * (isClosed ? points.Length : points.Length - 1);
        var (index, share) = ((int)place, place - (int)place);
        if (share == 0) return Point(index);
        var (from, to) = (Point(index), Point(index + 1));
        return Maths.Bezier(from, from + (to - Point(index - 1)) / 6, to - (Point(index + 2) - from) / 6, to, share);

        Vector3 Point(int i) => points[isClosed ? (i + points.Length) % points.Length : Math.Clamp(i, 0, points.Length - 1)];
    }
}
