namespace Vandrelle.Engine;

/// <summary>
/// Bends the meshes on and below its node by its modifiers, late in each frame. The renderers show copies meanwhile, so
/// a shared mesh is never touched. Normals stay as they are: the bends are brief and slight.
/// </summary>
public sealed class MeshDeformer : Component
{
    private readonly List<MeshModifier> modifiers = [];
    private readonly List<(MeshRenderer Renderer, Mesh Source, Mesh Copy)> parts = [];
    private bool isBent;

    /// <summary>On a node, the copies are made here, while the level is set up, rather than in the frame of the first bend.</summary>
    public void Add(MeshModifier modifier)
    {
        modifiers.Add(modifier);
        if (parts.Count == 0 && IsOnNode) CopyMeshes();
    }

    /// <summary>Brings the meshes up to date now.</summary>
    public void Apply()
    {
        var bends = modifiers.Exists(static modifier => modifier.Factor != 0);
        if (!bends && !isBent) return;
        isBent = bends;
        Prepare();
        foreach (var (renderer, source, copy) in parts)
        {
            source.Positions.CopyTo(copy.Positions);
            foreach (var modifier in modifiers) Bend(copy.Positions, renderer.SceneObject, modifier);
            copy.MarkChanged();
        }
    }

    /// <summary>Gives the renderers their copies now, so that the first bend, which may come much later, makes no garbage.</summary>
    public void Prepare()
    {
        if (parts.Count == 0) CopyMeshes();
    }

    /// <summary>Drops the modifiers and gives the renderers their own meshes back.</summary>
    public void Restore()
    {
        foreach (var (renderer, source, copy) in parts)
        {
            if (renderer.Mesh == copy) renderer.Mesh = source;
            copy.Destroy();
        }
        parts.Clear();
        modifiers.Clear();
        isBent = false;
    }

    protected override void OnLateFrame() => Apply();

    protected override void OnDispose() => Restore();

    private void CopyMeshes()
    {
        foreach (var renderer in SceneObject.GetAllBelow<MeshRenderer>())
            if (renderer.Mesh is { } source) parts.Add((renderer, source, renderer.Mesh = source.Clone()));
    }

    private static void Bend(Span<Vector3> points, SceneObject owner, MeshModifier modifier)
    {
        var toModifier = owner.LocalToWorld * modifier.SceneObject.WorldToLocal;
        if (modifier.Factor == 0 || !Matrix4x4.Invert(toModifier, out var back)) return;
        foreach (ref var point in points) point = Vector3.Transform(modifier.Bend(Vector3.Transform(point, toModifier)), back);
    }
}
