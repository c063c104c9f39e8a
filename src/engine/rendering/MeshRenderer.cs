namespace Vandrelle.Engine;

/// <summary>Draws a mesh at its node, each submesh with the material of the same index.</summary>
public sealed class MeshRenderer : Component
{
    private static readonly List<MeshRenderer> visible = [];
    private Material[] materials = [];
    private bool ownsMaterials;

    /// <summary>The renderers that are enabled on active nodes.</summary>
    public static IReadOnlyList<MeshRenderer> Visible => visible;

    public Mesh? Mesh { get; set; }
    public bool CastsShadow { get; set; } = true;

    /// <summary>As they were given, and so perhaps shared with other renderers.</summary>
    public Material[] Materials
    {
        get => materials;
        set => (materials, ownsMaterials) = (value, false);
    }

    public Bounds WorldBounds => (Mesh?.Bounds ?? default).Transformed(SceneObject.LocalToWorld);

    /// <summary>Materials that are this renderer's alone: the first call replaces them with copies.</summary>
    public Material[] OwnMaterials()
    {
        if (!ownsMaterials) (materials, ownsMaterials) = (Array.ConvertAll(materials, material => material.Clone()), true);
        return materials;
    }

    protected override void OnEnable() => visible.Add(this);

    protected override void OnDisable() => visible.Remove(this);

    protected override void OnDispose()
    {
        if (ownsMaterials) Array.ForEach(materials, material => material.Destroy());
    }
}
