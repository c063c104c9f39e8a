/*
 * Tests whether triangle meshes are closed by balancing their edges: in a closed surface, each
 * walk along a side is met by one the other way. OpenSubmeshes does the counting, and Closed turns
 * its list into an assertion that names the submeshes.
 */
namespace Vandrelle.Content.Tests;

internal static class MeshAssert
{
    public static void Closed(Mesh mesh, string name = "The mesh")
    {
        var open = OpenSubmeshes(mesh);
        Assert.True(open is [], $"{name} is open in submesh {string.Join(", ", open)}.");
    }

    /// <summary>The submeshes in which some edge is not walked as often one way as the other.</summary>
    public static List<int> OpenSubmeshes(Mesh mesh)
    {
        var open = new List<int>();
        for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            var indices = mesh.GetIndices(submesh);
            var balance = new Dictionary<(Vector3, Vector3), int>();
            for (var i = 0; i < indices.Length; i++)
            {
                // The third corner wraps to the first: corners 0, 1, 2 give sides 0-1, 1-2 and
                // 2-0. Keying by position rather than index lets vertices doubled at a seam
                // cancel, provided their positions are exactly equal.
                var (from, to) = (mesh.Positions[indices[i]], mesh.Positions[indices[i % 3 == 2 ? i - 2 : i + 1]]);
                balance[(from, to)] = balance.GetValueOrDefault((from, to)) + 1;
                balance[(to, from)] = balance.GetValueOrDefault((to, from)) - 1;
            }
            if (balance.Values.Any(count => count != 0)) open.Add(submesh);
        }
        return open;
    }
}
