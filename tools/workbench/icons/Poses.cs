using Vandrelle.Slicing;

namespace Vandrelle.Workbench;

/// <summary>Makes still lifes of templates. Only what they show is copied, since their behaviours need a game.</summary>
internal static class Poses
{
    private const VertexData Attributes = VertexData.UV | VertexData.NORMALS | VertexData.COLOR;
    private const float SliceThickness = 0.18f;

    /// <summary>The node under which a tray keeps what stands still about its object.</summary>
    private const string SceneryName = "scenery";

    private static readonly Quaternion Leaning = Rotations.Euler(0, 68, 0) * Rotations.Euler(0, 0, 10);

    /// <summary>Uncut, which keeps a mystery object's inside a secret.</summary>
    public static SceneObject Whole(SceneObject tray) => StillLife(tray, Rotations.Euler(0, 36, 0));

    /// <summary>The whole tray, and before it a slice from the middle of its first sliceable object.</summary>
    public static SceneObject CutOpen(SceneObject tray)
    {
        var still = Whole(tray);
        if (tray.GetAllBelow<ObjectSlice>().Find(item => !item.Data.IsInvisible) is not { } first || SliceOf(first) is not { } slice) return still;

        // Over the tail end, where it hides the least of what the object is known by.
        var whole = still.GetAllBelow<MeshRenderer>().Select(part => part.WorldBounds).Aggregate((all, next) => all.Union(next));
        var place = whole.Min + new Vector3(0.3f * whole.Size.X, -0.1f * whole.Size.Y, -0.3f);
        return new SceneObject().Holding(still, new SceneObject { LocalPosition = place, LocalRotation = Leaning }.Holding(slice));
    }

    /// <summary>The blade across the square's diagonal, tip up. One that runs in a frame stands upright, half raised.</summary>
    public static SceneObject Brandished(SceneObject template)
    {
        if (template.Get<Blade>() is not { staticHolder: not null, rotator: { } blade })
            return StillLife(template, Rotations.Euler(12, 0, 0) * Rotations.Euler(0, 0, 42) * Rotations.Euler(0, -80, 0));
        blade.LocalPosition += 1.3f * Vector3.UnitY;
        return StillLife(template, Rotations.Euler(0, 70, 0));
    }

    /// <summary>
    /// What a tray sets about its object to watch the cut, such as a flock or a clock, stands well apart from it and
    /// would shrink the object to a corner of its picture, so it is left out. So is what shows a picture that the game
    /// renders as it plays, such as a fortune's print: in a still life nothing renders it, and it would show black.
    /// </summary>
    private static SceneObject StillLife(SceneObject template, Quaternion pose) => new SceneObject { LocalRotation = pose }.Holding(
        template.GetAllBelow<MeshRenderer>()
            .Where(renderer => renderer is { Enabled: true, Mesh.VertexCount: > 0 } && !IsScenery(renderer.SceneObject)
                && !Array.Exists(renderer.Materials, material => material.MainTexture is RenderTexture))
            .Select(Copy));

    private static bool IsScenery(SceneObject? node) => node is not null && (node.Name == SceneryName || IsScenery(node.Parent));

    private static SceneObject Copy(MeshRenderer original) => new SceneObject
    {
        LocalPosition = original.SceneObject.Position,
        LocalRotation = original.SceneObject.Rotation,
        LocalScale = original.SceneObject.WorldScale,
    }.With(new MeshRenderer { Mesh = original.Mesh, Materials = original.Materials, CastsShadow = original.CastsShadow });

    /// <summary>Its cut face lies on x = 0 and looks along +x.</summary>
    private static SceneObject? SliceOf(ObjectSlice item)
    {
        if (item.ObjectHolder.GetAllBelow<MeshRenderer>() is not [{ Mesh: { Bounds: var bounds } whole } renderer, ..]) return null;
        var (min, max, cut) = (bounds.Min, bounds.Max, bounds.Center.X + 0.03f);
        var uvMap = new UVMap { useGlobal = item.UseGlobalUV, minGlobal = new(min.Z, min.Y), maxGlobal = new(max.Z, max.Y) };
        if (Keep(whole, cut, -1) is not { } back || Keep(back, cut - SliceThickness, 1) is not { } slice) return null;

        Material[] materials = [.. renderer.Materials, .. item.GetCrossMaterials(0.5f, sliceId: 0) ?? renderer.Materials];
        return new SceneObject { LocalPosition = new(-cut, 0, 0) }.With(new MeshRenderer { Mesh = slice, Materials = [.. materials, .. materials] });

        Mesh? Keep(Mesh mesh, float x, float side) => SlicerJobs.Slice(mesh, Attributes,
            new() { planeSlice = new(new(x, 0, 0), side * Vector3.UnitX), uvMap = uvMap, flipCapX = side < 0, buildCaps = true }).Mesh;
    }
}
