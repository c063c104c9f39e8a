namespace Vandrelle.Content.Tests;

internal static class MeshAssert
{
    /// <summary>In each submesh, every edge is walked as often one way as the other.</summary>
    public static void Closed(Mesh mesh, string name = "The mesh")
    {
        for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            var indices = mesh.GetIndices(submesh);
            var balance = new Dictionary<(Vector3, Vector3), int>();
            for (var i = 0; i < indices.Length; i++)
            {
                var (from, to) = (mesh.Positions[indices[i]], mesh.Positions[indices[i % 3 == 2 ? i - 2 : i + 1]]);
                balance[(from, to)] = balance.GetValueOrDefault((from, to)) + 1;
                balance[(to, from)] = balance.GetValueOrDefault((to, from)) - 1;
            }
            Assert.True(balance.Values.All(count => count == 0), $"{name} is open in submesh {submesh}.");
        }
    }
}
