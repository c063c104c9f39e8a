using CsCheck;
using static Vandrelle.Slicing.VertexData;

namespace Vandrelle.Slicing.Tests;

/// <summary>Holds both slicers against an independent clipper, on awkward solids and planes.</summary>
public sealed class SolidCutTests : IDisposable
{
    /// <summary>A shell, and one that may hollow it out from inside.</summary>
    private static readonly Gen<(Vector3[] Outside, Vector3[]? Hollow)> Shell = Gen.OneOf(
        Gen.Select(Gen.Int[3, 80], Gen.Int[4, 160], Gen.Float[0, 0.05f], (rings, segments, bumps) => (
            Solids.Sphere(rings, segments).Roughen(bumps),
            (Vector3[]?)Solids.Sphere(segments % 9 + 2, rings % 13 + 3).Place(Matrix4x4.CreateScale(0.3f)))),
        Gen.Select(Gen.Int[3, 60], Gen.Int[3, 30], (along, around) =>
            (Solids.Ring(along, around), (Vector3[]?)Solids.Ring(along, around % 7 + 3, thickness: 0.1f))),
        Gen.Int[0, 2].Array[3].Array[1, 12].Select(cells => (
            Solids.Voxels([.. cells.Select(c => new Vector3(c[0], c[1], c[2]))])
                .Place(Matrix4x4.CreateTranslation(-1.5f, -1.5f, -1.5f) * Matrix4x4.CreateScale(0.6f)),
            (Vector3[]?)null)));

    private static readonly Gen<Matrix4x4> Turn = Gen.Select(Gen.Float[-3, 3], Gen.Float[-3, 3], Gen.Float[-3, 3], Gen.Bool,
        (yaw, pitch, roll, square) => square ? Matrix4x4.Identity : Matrix4x4.CreateFromYawPitchRoll(yaw, pitch, roll));

    /// <summary>Shells side by side, some of them hollow, of any size and anywhere.</summary>
    private static readonly Gen<Vector3[]> Solid = Gen.Select(
        Gen.Select(Shell, Turn, Gen.Bool, Gen.Float[0.3f, 1]).Array[1, 5], Gen.Float[0.5f, 50], Gen.Float[-200, 200],
        (shells, size, offset) => shells.SelectMany((shell, i) =>
        {
            var ((outside, inside), turn, hollow, scale) = shell;
            var placing = turn * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(4 * i, i % 2, 0)
                * Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(offset, 0, offset / 2);
            var skin = outside.Place(placing);
            return hollow && inside is not null ? skin.Concat(inside.Place(placing, inward: true)) : skin;
        }).ToArray());

    private static readonly Gen<Vector3> Direction = Gen.Select(Gen.Float[-1, 1], Gen.Float[-1, 1], Gen.Float[-1, 1],
        (x, y, z) => new Vector3(x, y, z)).Where(n => n.Length() > 0.01f).Select(Vector3.Normalize);

    private readonly TestHost host = new TestHost().Start();
    private readonly Random random = new(7);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(40, 20, 1, 0, 40)]
    [InlineData(40, 20, 1, 500, 20)] // Far from the origin.
    [InlineData(40, 20, 300, 0, 20)] // So large that floats are coarser than the tolerance.
    [InlineData(3000, 3, 1, 0, 10)] // Slivers, and enough of them in the plane to call the workers.
    [InlineData(200, 100, 0.1f, 0, 6)] // So dense that many vertices lie within the tolerance.
    [InlineData(800, 200, 1, 0, 2)] // Hundreds of thousands of faces.
    public void AHollowRingIsCutRightByAnyPlane(int along, int around, float scale, float offset, int planes)
    {
        var hollow = Solids.Ring(along, around).Concat(Enumerable.Reverse(Solids.Ring(30, 8, thickness: 0.1f)));
        Vector3[] solid = [.. hollow.Select(corner => corner * scale + new Vector3(offset))];
        for (int i = 0; i < planes; i++)
            AssertCutRight(solid, new SlicePlane(random.GetItems(solid, 1)[0], Vector3.Normalize(RandomVector(-99, 99))));
        AssertCutRight(solid, new SlicePlane(new Vector3(offset) + Vector3.UnitZ * 0.01f * scale, Vector3.UnitZ));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("30op_42dL6m1")] // Voxels whose outlines touch at corners, chained against the cap along whole sides.
    public void AnySolidIsCutRightByAnyPlane(string? seed)
    {
        var cases = Gen.Select(Solid, Gen.Int[0, 4], Gen.Float[0, 1], Direction, Gen.Bool, Gen.Int[0, 5]);
        cases.Sample((solid, kind, pick, direction, welded, needles) =>
        {
            var plane = Plane(solid, kind, pick, direction);

            // Where a face of no area lies in the plane, nothing tells whether it is the skin of one side or the other.
            var needled = solid.WithNeedles(needles * 7);
            if (!needled.Chunk(3).Any(face => face.All(corner => plane.SideOf(corner) == SideOfPlane.ON))) solid = needled;
            AssertCutRight(solid, plane, welded);
        }, seed: seed, iter: seed is null ? 300 : 1, threads: 1);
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
    public void AWedgeThinnerThanTheToleranceIsCutRightAcrossANeedle()
    {
        // The plane all but runs along a face, and the needle's middle puts a third corner of the cap's outline in line with
        // two others: some orders of filling it give a face across the three, some do not.
        var placing = Matrix4x4.CreateScale(19.601322f) * Matrix4x4.CreateTranslation(157.59802f, -29.401983f, 83.69934f);
        var cube = Solids.Cube.Place(placing).WithNeedles(7);
        var plane = new SlicePlane(new Vector3(157.59802f, -9.800661f, 83.69934f), Vector3.Normalize(new Vector3(1, 6.6e-6f, 0)));
        Assert.DoesNotContain(cube.Chunk(3), face => face.All(corner => plane.SideOf(corner) == SideOfPlane.ON));
        AssertCutRight(cube, plane, welded: false);
    }

    [Fact]
    public void EveryOneOfManyShellsGetsItsCap()
    {
        var solid = Solids.Voxels([.. Enumerable.Range(0, 100).Select(i => new Vector3(i % 10 * 2, i / 10 * 2, 1))]);
        AssertCutRight(solid, new SlicePlane(new Vector3(0, 0, 1.25f), Vector3.UnitZ));
    }

    [Fact]
    public void AMeshReadOnceIsCutAsTheMeshItselfIsAndGivesItsMemoryBack()
    {
        var whole = Solids.ToMesh(Solids.Ring(40, 20), Solids.Ring(30, 8, thickness: 0.1f));
        var before = NativeHeap.LivePersistentBytes;
        var read = new ReadMesh(whole, ALL);
        Assert.True(NativeHeap.LivePersistentBytes > before);

        HashSet<int> cleared = [1];
        foreach (var (x, clear) in new[] { (0.6f, null), (-0.2f, cleared), (5f, null) })
        {
            var plane = Capped(new(new(x, 0, 0), -Vector3.UnitX));
            var (mesh, volume) = SlicerJobs.Slice(whole, ALL, plane, clear);
            var (again, volumeAgain) = SlicerJobs.Slice(read, plane, clear);
            Assert.Equal(volume, volumeAgain);
            Assert.Equal(mesh?.SubmeshCount, again?.SubmeshCount);
            for (int i = 0; i < mesh?.SubmeshCount; i++)
                Assert.Equal(mesh.GetIndices(i).ToArray(), again!.GetIndices(i).ToArray());
            Assert.Equal(mesh?.Positions.ToArray(), again?.Positions.ToArray());
            Assert.Equal(mesh?.Uvs.ToArray(), again?.Uvs.ToArray());
        }

        read.Dispose();
        Assert.Equal(before, NativeHeap.LivePersistentBytes);
        Assert.Throws<ObjectDisposedException>(() => SlicerJobs.Slice(read, Capped(new(default, Vector3.UnitX))));
    }

    [Fact]
    public void RowsOfAnySliceKeepItsSurfaceAndVolumeAndEachFaceStaysInOneRow()
    {
        var cases = Gen.Select(Solid, Gen.Float[0, 1], Direction, Gen.Int[1, 60]);
        cases.Sample((solid, pick, direction, rows) =>
        {
            var (whole, bounds) = (Solids.ToMesh(solid), Bounds.Around(solid));
            var plain = Capped(new SlicePlane(Vector3.Lerp(bounds.Min, bounds.Max, pick), direction));
            var up = Vector3.UnitY;
            var rowed = plain with { cuts = rows, planeFrom = new(bounds.Max, up), planeTo = new(bounds.Min, up) };

            var (before, volume) = SlicerJobs.Slice(whole, ALL, plain);
            var (after, volumeAfter) = SlicerJobs.Slice(whole, ALL, rowed);
            if (before is null) return;
            Assert.NotNull(after);
            Assert.Equal(volume, volumeAfter, Math.Max(1e-4, Math.Abs(volume) * 1e-5));
            Assert.Equal(before.Faces().Area(), after.Faces().Area(), after.Faces().Area() * 1e-4);
            Assert.Equal(Slicer.Slice(whole, ALL, rowed).Mesh?.TriangleCount, after.TriangleCount);
            var height = (bounds.Max.Y - bounds.Min.Y) / (rows + 1);
            Assert.All(after.Faces(), face => Assert.True(
                face.Max(p => p.Y) - face.Min(p => p.Y) <= height * 1.001f + 1e-3f, $"a face over {height} high"));
        }, iter: 100, threads: 1);
    }

    [Fact]
    public async Task ASliceBeforeItsRowsIsTheCutWithoutThemAndItsRowsMakeTheRowedCutOnAnotherThread()
    {
        var up = Vector3.UnitY;
        var whole = Solids.ToMesh(Solids.Ring(40, 20), Solids.Ring(30, 8, thickness: 0.1f));
        var plain = Capped(new SlicePlane(new Vector3(0.5f, 0, 0), Vector3.UnitX));
        var rowed = plain with { cuts = 7, planeFrom = new(up, up), planeTo = new(-up, default) };

        var before = SlicerJobs.Slice(whole, ALL, plain).Mesh;
        var expected = SlicerJobs.Slice(whole, ALL, rowed);
        var (straight, volume, rows) = SlicerJobs.SliceBeforeRows(whole, ALL, rowed);
        Assert.True(before is not null && expected.Mesh is not null && straight is not null && rows is not null);
        Assert.Equal(expected.Volume, volume, 1e-6);
        Assert.Equal(before.SubmeshCount, straight.SubmeshCount);
        for (int i = 0; i < before.SubmeshCount; i++)
            Assert.Equal(before.GetIndices(i).ToArray(), straight.GetIndices(i).ToArray());
        Assert.Equal(before.Positions.ToArray(), straight.Positions.ToArray());

        var withRows = await Task.Run(rows.Cut);
        Assert.NotNull(withRows);
        Assert.Equal(expected.Mesh.TriangleCount, withRows.TriangleCount);
        Assert.Equal(before.Faces().Area(), withRows.Faces().Area(), 1e-5);
        Assert.Equal(0, withRows.OpenEdges());
        Assert.Throws<ObjectDisposedException>(() => rows.Cut());

        // A slice holds only the vertices that its triangles use, not every id that the whole had.
        foreach (var mesh in new[] { straight, withRows })
        {
            var used = Enumerable.Range(0, mesh.SubmeshCount).SelectMany(i => mesh.GetIndices(i).ToArray()).Distinct().Count();
            Assert.Equal(mesh.VertexCount, used);
        }

        // Rows given up free what they hold, and with none asked for there are none to cut.
        SlicerJobs.SliceBeforeRows(whole, ALL, rowed).Rows?.Dispose();
        Assert.Null(SlicerJobs.SliceBeforeRows(whole, ALL, plain).Rows);
        Assert.Equal(0, NativeHeap.LiveJobBytes);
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

            // The skin's uv and normal grow linearly with the position, so every new corner must still show where it lies.
            var skin = after.Mesh.GetIndices(0).ToArray().Concat(after.Mesh.GetIndices(1).ToArray()).Distinct();
            var mesh = after.Mesh;
            Assert.All(skin, id => Assert.True(
                Vector2.Distance(mesh.Uvs[id], new(mesh.Positions[id].X, mesh.Positions[id].Y)) < 1e-4f
                && Vector3.Distance(mesh.Normals[id], 2 * mesh.Positions[id]) < 1e-4f, $"{id} at {mesh.Positions[id]}"));
        }
    }

    /// <summary>A plane anywhere, through a vertex, square to an axis through a vertex, on a face or along an edge.</summary>
    private static SlicePlane Plane(Vector3[] solid, int kind, float pick, Vector3 direction)
    {
        var bounds = Bounds.Around(solid);
        var corner = solid[(int)(pick * (solid.Length - 1))];
        var face = solid.Chunk(3).ElementAt((int)(pick * (solid.Length / 3 - 1)));
        var faceNormal = Vector3.Cross(face[1] - face[0], face[2] - face[0]);
        return kind switch
        {
            0 => new(Vector3.Lerp(bounds.Min, bounds.Max, pick), direction),
            1 => new(corner, direction),
            2 => new(corner, Vector3.Zero.WithElement((int)(pick * 1e4f) % 3, 1)),
            3 => new(face[0], Vector3.Normalize(faceNormal)),
            _ => new(face[0], Vector3.Normalize(Vector3.Cross(face[1] - face[0], direction + faceNormal))),
        };
    }

    private static SlicerOptions Capped(SlicePlane plane) => new() { planeSlice = plane, buildCaps = true };

    private Vector3 RandomVector(int min, int max) =>
        new(random.Next(min, max + 1), random.Next(min, max + 1), random.Next(min, max + 1));

    private void AssertCutRight(Vector3[] solid, SlicePlane plane, bool welded = true)
    {
        var whole = welded ? Solids.ToMesh(solid) : Solids.ToSoup(solid);
        double tolerance = 0.001 * SlicerUtils.GetVolume(whole), sum = 0;
        for (int side = 0; side < 2; side++, plane = new(plane.position, -plane.normal))
        {
            var (mesh, volume) = SlicerJobs.Slice(whole, ALL, Capped(plane));
            var twin = Slicer.Slice(whole, ALL, Capped(plane));
            sum += volume;
            Assert.Equal(Geometry.VolumeAbove(solid, plane), volume, tolerance);
            Assert.Equal(volume, twin.Volume, tolerance / 10);
            Assert.Equal(mesh?.GetIndices(0).Length, twin.Mesh?.GetIndices(0).Length);

            // The caps may fill the same outline with different faces, where its points were found in another order. Those
            // points lie anywhere within the tolerance of the plane, so a face across three that are in line as the plane
            // sees them, which one order makes and the other need not, stands on edge: it has an area but covers nothing.
            // The caps must cover the same, not have the same area.
            double covered = mesh?.Faces(1).Facing(-plane.normal) ?? 0;
            Assert.Equal(covered, twin.Mesh?.Faces(1).Facing(-plane.normal) ?? 0, 1e-6 * (1 + covered));
            Assert.Equal(0, NativeHeap.LiveJobBytes);
            if (mesh is null) continue;

            Assert.Equal(0, mesh.OpenEdges());
            foreach (var cap in new[] { mesh.Faces(1), twin.Mesh!.Faces(1) })
            {
                // None is turned over, and none stands out of the plane further than corners within the tolerance let it.
                double standing = cap.Sum(face => 2 * SlicePlane.Tolerance * face.LongestSide());
                Assert.InRange(cap.Area(), 0, cap.Facing(-plane.normal) * 1.01 + 1e-6 + standing);
            }
        }
        Assert.Equal(SlicerUtils.GetVolume(whole), sum, tolerance);
        Assert.DoesNotContain(host.Warnings, warning => !warning.StartsWith("Not enough triangles", StringComparison.Ordinal));
        host.Entries.Clear();
    }
}
