/*
 * Reduces each side of a hull to a few outermost points, from which ContactFinder adds contacts
 * across a whole face besides the nearest point.
 */
namespace Vandrelle.Engine;

/// <summary>One of the six sides of a hull: a ring of its points that turns left about the normal.</summary>
internal sealed record Face(Vector3 Normal, Vector3[] Corners, bool IsFlat)
{
    public const int MostCorners = 8;

    /// <summary>
    /// A sphere's hull has a single point, so it gets no faces and touches only at the nearest
    /// point.
    /// </summary>
    public static IEnumerable<Face> Of(Hull hull) =>
        Enumerable.Range(0, 6).Select(side => Of(hull, side % 3, side < 3 ? 1 : -1)).Where(face => face.Corners.Length > 2);

    public Face Transformed(Vector3 position, Quaternion rotation, float scale) => new(
        Vector3.Transform(Normal, rotation),
        Array.ConvertAll(Corners, corner => (Vector3.Transform(corner, rotation) + position) * scale),
        IsFlat);

    private static Face Of(Hull hull, int axis, int sign)
    {
        var normal = Vector3.Zero.WithElement(axis, sign);
        var across = Vector3.Zero.WithElement((axis + 1) % 3, 1);
        var (along, size) = (Vector3.Cross(normal, across), Vector3.Max(hull.Bounds.Size, new(1e-4f)));
        var corners = new List<Vector3>(MostCorners);
        for (var i = 0; i < MostCorners; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / MostCorners);
            // The half step keeps sin and cos off zero, so a box never ties: its four corners come
            // up twice each, and repeats are dropped.
            var corner = hull.Outermost((4 * normal + cos * across + sin * along) / size);
            if (!corners.Contains(corner)) corners.Add(corner);
        }
        // Measured before scaling to solver units; only a flat face can host contacts.
        return new(normal, [.. corners], corners.TrueForAll(corner => MathF.Abs(corner[axis] - corners[0][axis]) < 1e-3f));
    }
}
