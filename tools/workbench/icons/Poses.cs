using Vandrelle.Slicing;

namespace Vandrelle.Workbench;

/// <summary>Makes still lifes of templates. Only what they show is copied, since their behaviours need a game.</summary>
internal static class Poses
{
    private const VertexData Attributes = VertexData.UV | VertexData.NORMALS | VertexData.COLOR;
    private const float SliceThickness = 0.13f;

    /// <summary>The tray with the front of its first sliceable object cut away, and a slice of that leaning beside it.</summary>
    public static SceneObject CutOpen(SceneObject tray)
    {
        var slice = tray.GetAllBelow<ObjectSlice>().Find(item => !item.Data.IsInvisible) is { } first ? Open(first) : null;
        return StillLife(tray, Rotations.Euler(0, slice is null ? 20 : 48, 0));
    }

    /// <summary>The blade across the square's diagonal, tip up. One that runs in a frame stands upright, half raised.</summary>
    public static SceneObject Brandished(SceneObject template)
    {
        if (template.Get<Blade>() is not { staticHolder: not null, rotator: { } blade })
            return StillLife(template, Rotations.Euler(12, 0, 0) * Rotations.Euler(0, 0, 42) * Rotations.Euler(0, -80, 0));
        blade.LocalPosition += 1.3f * Vector3.UnitY;
        return StillLife(template, Rotations.Euler(0, 70, 0));
    }

    private static SceneObject StillLife(SceneObject template, Quaternion pose) => new SceneObject { LocalRotation = pose }.Holding(
        template.GetAllBelow<MeshRenderer>().Where(renderer => renderer is { Enabled: true, Mesh.VertexCount: > 0 }).Select(Copy));

    private static SceneObject Copy(MeshRenderer original) => new SceneObject
    {
        LocalPosition = original.SceneObject.Position,
        LocalRotation = original.SceneObject.Rotation,
        LocalScale = original.SceneObject.WorldScale,
    }.With(new MeshRenderer { Mesh = original.Mesh, Materials = original.Materials, CastsShadow = original.CastsShadow });

    private static SceneObject? Open(ObjectSlice item)
    {
        if (item.ObjectHolder.GetAllBelow<MeshRenderer>() is not [{ Mesh: { Bounds: var bounds } whole } renderer, ..]) return null;
        var (min, max) = (bounds.Min, bounds.Max);
        var uvMap = new UVMap { useGlobal = item.UseGlobalUV, minGlobal = new(min.Z, min.Y), maxGlobal = new(max.Z, max.Y) };

        // Near the middle, where the inside is at its best, which also shortens a long object to suit the square.
        var cut = min.X + MathF.Min(0.62f * bounds.Size.X, 1.9f);
        Material[] materials = [.. renderer.Materials, .. item.GetCrossMaterials(0.4f, sliceId: 0) ?? renderer.Materials];
        (renderer.Mesh, renderer.Materials) = (Keep(whole, cut, -1), materials);
        var slice = Keep(Keep(whole, cut + SliceThickness, -1), cut, 1);

        var foot = new SceneObject { LocalPosition = new(cut + 0.75f, 0, 0.3f * bounds.Size.Z), LocalRotation = Rotations.Euler(0, 0, -90) };
        return renderer.SceneObject.AddChild(foot).AddChild(new SceneObject { LocalPosition = new(-cut - SliceThickness, -0.5f, 0) })
            .With(new MeshRenderer { Mesh = slice, Materials = [.. materials, .. materials] });

        Mesh? Keep(Mesh? mesh, float x, float side) => mesh is null ? null : SlicerJobs.Slice(mesh, Attributes,
            new() { planeSlice = new(new(x, 0, 0), side * Vector3.UnitX), uvMap = uvMap, flipCapX = side < 0, buildCaps = true }).Mesh;
    }
}
