/*
 * Checks how slicing options affect vertex attributes, cap mapping, cleared submeshes and
 * degenerate input. SlicerJobs.Slice runs in each test, and Slicer.Slice must agree with it where
 * both are called. Each case starts its own host, whose log supplies the warnings to compare.
 */
using static Vandrelle.Slicing.VertexData;

namespace Vandrelle.Slicing.Tests;

public sealed class SliceOptionsTests : IDisposable
{
    /// <summary>
    /// Keeps the side the normal points to, so the unit cube is left with z from 0.5 to 1.
    /// </summary>
    private static readonly SlicerOptions Halve = new() { planeSlice = new(new(0, 0, 0.5f), Vector3.UnitZ), buildCaps = true };

    private readonly TestHost host = new TestHost().Start();
    private readonly Mesh cube = Solids.ToMesh(Solids.Cube);

    public void Dispose()
    {
        // The host asserts that no error was logged, so the check for job memory still held is
        // reached only after that passes.
        host.Dispose();
        Assert.Equal(0, NativeHeap.LiveJobBytes);
    }

    [Fact]
    public void NewVerticesInterpolateTheirAttributesAndEveryPositionIsOffset()
    {
        var offset = new Vector3(5, 6, 7);
        var plane = new SlicePlane(new Vector3(0.3f), Vector3.Normalize(new Vector3(1, 2, 3)));
        var mesh = Cut(cube, new SlicerOptions { planeSlice = plane, offsetPivot = offset });

        Assert.Equal(1, mesh.SubmeshCount);
        // The cube has 8 vertices, so an id of 8 or more shows that the cut added some for the
        // loop to check.
        Assert.Contains(mesh.GetIndices(0).ToArray(), id => id >= cube.VertexCount);
        foreach (int id in mesh.GetIndices(0))
        {
            // Solids.ToMesh makes uv, normal and colour linear in the source position, so the
            // offset is taken off before comparing.
            var place = mesh.Positions[id] - offset;
            Assert.True(Vector2.Distance(new(place.X, place.Y), mesh.Uvs[id]) < 1e-5);
            Assert.True(Vector3.Distance(2 * place, mesh.Normals[id]) < 1e-5);
            Assert.True(Vector4.Distance(new(place, 1), ((Color)mesh.Colors[id]).ToVector()) < 0.005);
        }
    }

    // Looking at the cap from outside, u runs along -x and v along y.
    [Theory]
    [InlineData(false, false, 1, 0)]
    [InlineData(true, false, 0, 0)]
    [InlineData(false, true, 0.5f, 0.25f)]
    public void ACapIsMappedOverItsOwnExtentOrTheGlobalOne(bool flip, bool global, float u, float v)
    {
        var map = new UVMap { useGlobal = global, minGlobal = new(-1, -1), maxGlobal = new(1, 3) };
        var mesh = Cut(cube, Halve with { flipCapX = flip, uvMap = map });

        // Along -x this corner ends the cap's own extent, so u = 1; over the global one u = (0 +
        // 1) / 2 and v = (0 + 1) / 4.
        int corner = mesh.GetIndices(1).ToArray().First(id => mesh.Positions[id] == new Vector3(0, 0, 0.5f));
        Assert.Equal((new Vector2(u, v), -Vector3.UnitZ), (mesh.Uvs[corner], mesh.Normals[corner]));
    }

    [Fact]
    public void AClearedSubmeshKeepsItsPlaceButHasNeitherVolumeNorCap()
    {
        var pair = Solids.ToMesh(Solids.Voxels([new(2, 0, 0)]), Solids.Cube);
        HashSet<int> cleared = [0];
        var byJobs = SlicerJobs.Slice(SlicerJobs.BuildData(pair, NONE), Halve, cleared);
        var byTwin = Slicer.Slice(pair, NONE, Halve with { buildCaps = false }, cleared);

        foreach (var (mesh, volume) in new[] { byJobs, byTwin })
        {
            Assert.NotNull(mesh);
            // Two skins, then their caps: half a cube keeps a top of 1 and four sides of 0.5,
            // making 3, and its cap is 1.
            Assert.Equal([0, 3, 0, 1], Enumerable.Range(0, mesh.SubmeshCount).Select(i => Math.Round(mesh.Faces(i).Area(), 4)));
            Assert.Equal(0.5, volume, 1e-6);
            Assert.True(mesh.Uvs.IsEmpty && mesh.Normals.IsEmpty && mesh.Colors.IsEmpty);
        }
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    [InlineData(0.5f, 0)]
    [InlineData(0.5f, float.NaN)]
    [InlineData(float.NaN, 1)]
    public void APlaneThatKeepsNothingGivesNoMeshAndAWarning(float height, float normal)
    {
        // Height 2 misses the cube and height 1 only touches its top face; the other cases have a
        // zero or NaN normal, or a NaN height.
        var options = Halve with { planeSlice = new(new(0, 0, height), new(0, 0, normal)) };
        Assert.Equal((null, 0), SlicerJobs.Slice(cube, ALL, options));
        Assert.Equal((null, 0), Slicer.Slice(cube, ALL, options));
        Assert.Equal(["Not enough triangles: 0", "Not enough triangles: 0"], host.Warnings);
    }

    [Fact]
    public void RubbishGivesASoundMeshOrNone()
    {
        var random = new Random(3);
        float[] numbers = [0, 0, 0.5f, 0.5f, 0.50005f, 1, 1, 2, 2, -1, -1, 0.3f, 1e30f, float.NaN, float.PositiveInfinity];
        var options = Halve with { cuts = 2, planeFrom = new(default, Vector3.UnitY), planeTo = new(Vector3.One, default) };
        Assert.Null(SlicerJobs.Slice(new Mesh(), ALL, options).Mesh);

        for (int i = 0; i < 1000; i++)
        {
            // Takes the first 10 to 15 numbers: 1e30 needs at least 13, NaN 14 and infinity 15, so
            // many soups stay finite.
            var choices = numbers[..random.Next(10, numbers.Length + 1)];
            var soup = Solids.ToMesh([.. random.GetItems(choices, 9 * (i % 40)).Chunk(3).Select(xyz => new Vector3(xyz))]);
            foreach (var mesh in new[] { SlicerJobs.Slice(soup, ALL, options).Mesh, Slicer.Slice(soup, ALL, options).Mesh })
                Assert.True(mesh is null || mesh.Faces().Length > 0);
        }
        // The fixed seed makes the soups repeatable, and at least one of them must fail in its cap
        // with a warning instead of an exception.
        Assert.Contains(host.Warnings, warning => warning.StartsWith("Error in Cap creation: ", StringComparison.Ordinal));
    }

    private static Mesh Cut(Mesh mesh, SlicerOptions options) => Assert.IsType<Mesh>(SlicerJobs.Slice(mesh, ALL, options).Mesh);
}
