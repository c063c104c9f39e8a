using static Vandrelle.Slicing.VertexData;

namespace Vandrelle.Slicing.Tests;

/// <summary>Holds both slicers against an independent clipper, on awkward solids and planes.</summary>
public sealed class SolidCutTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly Random random = new(7);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(40, 20, 1, 0, 40)]
    [InlineData(40, 20, 1, 500, 20)] // Far from the origin.
    [InlineData(40, 20, 300, 0, 20)] // So large that floats are coarser than the tolerance.
    [InlineData(3000, 3, 1, 0, 10)] // Slivers, and enough of them in the plane to call the workers.
    [InlineData(200, 100, 0.1f, 0, 6)] // So dense that many vertices lie within the tolerance.
    public void AHollowRingIsCutRightByAnyPlane(int along, int around, float scale, float offset, int planes)
    {
        var hollow = Solids.Ring(along, around).Concat(Enumerable.Reverse(Solids.Ring(30, 8, thickness: 0.1f)));
        Vector3[] solid = [.. hollow.Select(corner => corner * scale + new Vector3(offset))];
        for (int i = 0; i < planes; i++)
            AssertCutRight(solid, new SlicePlane(random.GetItems(solid, 1)[0], Vector3.Normalize(RandomVector(-99, 99))));
        AssertCutRight(solid, new SlicePlane(new Vector3(offset) + Vector3.UnitZ * 0.01f * scale, Vector3.UnitZ));
    }

    [Fact]
    public void BlocksAreCutRightThroughCornersAlongEdgesAndOnFaces()
    {
        for (int i = 0; i < 200; i++)
        {
            var solid = Solids.Voxels([.. Enumerable.Range(0, 50).Select(_ => RandomVector(1, 4))]);
            var normal = RandomVector(-1, 1);
            if (normal != Vector3.Zero) AssertCutRight(solid, new SlicePlane(RandomVector(2, 10) / 2, Vector3.Normalize(normal)));
        }
    }

    [Fact]
    public void EveryOneOfManyShellsGetsItsCap()
    {
        var solid = Solids.Voxels([.. Enumerable.Range(0, 100).Select(i => new Vector3(i % 10 * 2, i / 10 * 2, 1))]);
        AssertCutRight(solid, new SlicePlane(new Vector3(0, 0, 1.25f), Vector3.UnitZ));
    }

    [Fact]
    public void ASliceOfARemainderIsClosedAndItsRowsChangeNothingButItsTriangles()
    {
        var up = Vector3.UnitY;
        var whole = Solids.ToMesh(Solids.Ring(40, 20), Solids.Ring(30, 8, thickness: 0.1f));
        var remainder = SlicerJobs.Slice(whole, ALL, Capped(new(new(0.6f, 0, 0), -Vector3.UnitX))).Mesh;
        Assert.NotNull(remainder);
        var plain = Capped(new SlicePlane(new Vector3(0.5f, 0, 0), Vector3.UnitX));
        var rowed = plain with { cuts = 7, planeFrom = new(up, up), planeTo = new(-up, default) };

        var before = SlicerJobs.Slice(remainder, ALL, plain);
        foreach (var after in new[] { SlicerJobs.Slice(remainder, ALL, rowed), Slicer.Slice(remainder, ALL, rowed) })
        {
            Assert.True(before.Mesh is not null && after.Mesh is not null);
            Assert.Equal(before.Volume, after.Volume, 1e-6);
            Assert.Equal(before.Mesh.Faces().Area(), after.Mesh.Faces().Area(), 1e-5);
            Assert.Equal(0, after.Mesh.OpenEdges());
            Assert.All(after.Mesh.Faces(), face => Assert.True(
                MathF.Ceiling(face.Max(p => p.Y) * 4 - 0.001f) - MathF.Floor(face.Min(p => p.Y) * 4 + 0.001f) <= 1));
        }
    }

    private static SlicerOptions Capped(SlicePlane plane) => new() { planeSlice = plane, buildCaps = true };

    private Vector3 RandomVector(int min, int max) =>
        new(random.Next(min, max + 1), random.Next(min, max + 1), random.Next(min, max + 1));

    private static void AssertCutRight(Vector3[] solid, SlicePlane plane)
    {
        var whole = Solids.ToMesh(solid);
        double tolerance = 0.001 * SlicerUtils.GetVolume(whole), sum = 0;
        for (int side = 0; side < 2; side++, plane.FlipNormal())
        {
            var (mesh, volume) = SlicerJobs.Slice(whole, ALL, Capped(plane));
            var twin = Slicer.Slice(whole, ALL, Capped(plane));
            sum += volume;
            Assert.Equal(Geometry.VolumeAbove(solid, plane), volume, tolerance);
            Assert.Equal(volume, twin.Volume, tolerance / 10);
            Assert.Equal(mesh?.TriangleCount, twin.Mesh?.TriangleCount);
            Assert.Equal(0, NativeHeap.LiveJobBytes);
            if (mesh is null) continue;

            Assert.Equal(0, mesh.OpenEdges());
            double facingOut = mesh.Faces(1).Sum(face => (double)Vector3.Dot(Geometry.AreaVector(face), -plane.normal));
            Assert.InRange(mesh.Faces(1).Area(), 0, facingOut * 1.01 + 1e-6);
        }
        Assert.Equal(SlicerUtils.GetVolume(whole), sum, tolerance);
    }
}
