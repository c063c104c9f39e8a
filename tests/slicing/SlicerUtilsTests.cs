/*
 * Lifts submeshes out of a mesh of two separate cubes and wraps meshes in scene objects, checking
 * placement, materials and vertex numbering.
 */
namespace Vandrelle.Slicing.Tests;

public class SlicerUtilsTests
{
    private readonly Mesh pair = Solids.ToMesh(Solids.Cube, Solids.Voxels([new(4, 0, 0)]));
    private readonly SceneObject parent = new();
    private readonly Material skin = new(), flesh = new();

    [Fact]
    public void ALiftedSubmeshStaysWhereItWasAndPivotsAboutItsCentre()
    {
        // Only submeshes 0 and 1 exist, so 2 gives null, and Assert.Single below shows that it
        // left no child behind.
        Assert.Null(SlicerUtils.GetSubmesh("fish", parent, pair, skin, 2));
        var piece = SlicerUtils.GetSubmesh("fish", parent, pair, skin, 1);

        Assert.Same(piece, Assert.Single(parent.Children));
        Assert.Equal(new Vector3(4.5f, 0.5f, 0.5f), piece?.LocalPosition);
        // The piece sits at the cube's centre, so the model under it must be shifted back for its
        // faces to keep their coordinates.
        Assert.Equal(Vector3.Zero, piece?.Find("model")?.Position);
        Assert.Equal(pair.Faces(1), piece?.Find("model")?.Get<MeshRenderer>()?.Mesh?.Faces());
    }

    [Fact]
    public void ASliceWearsItsMaterialsAndThenThoseOfItsCaps()
    {
        Assert.Null(SlicerUtils.CreateSceneObject("slice", parent, null, [skin], [flesh], true));
        var slice = SlicerUtils.CreateSceneObject("slice", parent, pair, [skin], [flesh], true);
        Assert.Equal([skin, flesh], slice?.Get<MeshRenderer>()?.Materials ?? []);
    }

    [Fact]
    public void ACopiedSubmeshTakesOnlyItsOwnVertices()
    {
        var copy = SlicerUtils.MeshExtension.GetSubmesh(pair.SetIndices(0, new[] { 7, 3, 7 }), 0);

        Assert.NotNull(copy);
        // Vertices are renumbered in order of first use: 7 becomes 0 and 3 becomes 1.
        Assert.Equal([0, 1, 0], copy.GetIndices(0).ToArray());
        Assert.Equal([pair.Normals[7], pair.Normals[3]], copy.Normals.ToArray());
        Assert.True(copy.Tangents.IsEmpty);
    }
}
