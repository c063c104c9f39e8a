namespace Vandrelle.Content.Shapes;

/// <summary>Fills a flat ring of points with triangles that wind as the ring does, by cutting off one ear after another.</summary>
internal static class Lid
{
    public static IEnumerable<(int A, int B, int C)> Triangles(Vector3[] ring)
    {
        var normal = Vector3.Zero;
        for (var i = 1; i < ring.Length - 1; i++) normal += Vector3.Cross(ring[i] - ring[0], ring[i + 1] - ring[0]);
        if (normal == Vector3.Zero) yield break;

        var left = Enumerable.Range(0, ring.Length).ToList();
        for (int at = 0, misses = 0; left.Count > 2; at = (at + 1) % left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

            // A ring that crosses itself can run out of ears; any corner will then do to close it.
            if (!IsEar(a, b, c) && misses++ < left.Count) continue;
            yield return (a, b, c);
            left.RemoveAt(at);
            misses = 0;
        }

        float Turn(int from, int to, int point) => Vector3.Dot(Vector3.Cross(ring[to] - ring[from], ring[point] - ring[from]), normal);

        bool IsEar(int a, int b, int c) => Turn(a, b, c) > 0 && !left.Any(other =>
            other != a && other != b && other != c && Turn(a, b, other) >= 0 && Turn(b, c, other) >= 0 && Turn(c, a, other) >= 0);
    }
}
