using System.Diagnostics.CodeAnalysis;

namespace Vandrelle.Slicing;

/// <summary>Measures meshes and turns them into scene objects.</summary>
public static partial class SlicerUtils
{
    /// <summary>The signed volume of all submeshes together.</summary>
    public static float GetVolume(Mesh mesh)
    {
        var positions = mesh.Positions;
        double volume = 0;
        for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            var indices = mesh.GetIndices(submesh);
            for (int i = 0; i + 2 < indices.Length; i += 3)
                volume += Triangle.SignedVolume(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
        }
        return (float)volume;
    }

    /// <summary>An object that shows one submesh where it was, with its pivot at the submesh's centre.</summary>
    public static SceneObject? GetSubmesh(string name, SceneObject parent, Mesh mesh, Material material, int index)
    {
        if (index < 0 || index >= mesh.SubmeshCount) return null;

        int[] indices = [.. mesh.GetIndices(index)];
        var centre = Bounds.Around(Array.ConvertAll(indices, i => mesh.Positions[i])).Center;
        var piece = new SceneObject(name) { LocalPosition = centre };
        var model = piece.AddChild(new SceneObject("model") { LocalPosition = -centre });
        model.Add(new MeshRenderer { Mesh = mesh.ShareVertices().SetIndices(0, indices), Materials = [material] });
        return parent.AddChild(piece);
    }

    /// <summary>An object that shows a sliced mesh: the materials cover its skin, the cross-section ones its caps.</summary>
    [return: NotNullIfNotNull(nameof(mesh))]
    public static SceneObject? CreateSceneObject(string name, SceneObject parent, Mesh? mesh,
        IEnumerable<Material> materials, IEnumerable<Material>? crossSectionMaterials, bool castShadows)
    {
        if (mesh is null) return null;

        var node = new SceneObject(name);
        node.Add(new MeshRenderer
        {
            Mesh = mesh,
            Materials = [.. materials, .. crossSectionMaterials ?? []],
            CastsShadow = castShadows,
        });
        return parent.AddChild(node);
    }
}
