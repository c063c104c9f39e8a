namespace Vandrelle.Game.Gameplay;

// The work for the mesh slicer: the slice, the remainder and the collider.
public sealed partial class ObjectSlice
{
    private const VertexData Visible = VertexData.UV | VertexData.NORMALS | VertexData.COLOR;

    private Mesh? meshSource;
    private Mesh? colliderCutMeshSource;

    /// <summary>The remainder: the source's submeshes, then the cut face of each.</summary>
    private Mesh? meshGenerated;

    private Mesh? meshColliderGenerated;

    /// <summary>The source as the slicer reads it, for the remainders: read while the level is set up, freed with the object.</summary>
    private Task<ReadMesh>? remainderSource;

    /// <summary>The remainder being cut on another thread, until the end of the frame shows it.</summary>
    private Alongside<Mesh?>? remainderCutting;

    /// <summary>The blade's plane in the object's space, facing the slice (1) or the remainder (-1).</summary>
    private SlicePlane BladePlane(float facing) => new(
        SceneObject.PointToLocal(new(Game.Blade.Position, 0)), SceneObject.DirectionToLocal(facing * Game.Blade.SceneObject.Right));

    private SlicePlane LevelPlane(float height) =>
        new(SceneObject.PointToLocal(new(0, height, 0)), SceneObject.DirectionToLocal(Vector3.UnitY));

    private Material[] CrossOrSource(float percent, int sliceId) =>
        GetCrossMaterials(percent, sliceId) is { Length: > 0 } materials ? materials : SourceMaterials;

    /// <summary>The part between the last cut and the blade, in rows along which it can bend.</summary>
    private Slice? Peel(SliceRange range)
    {
        if (Renderer is null || (meshGenerated ?? meshSource) is not { } whole) return null;
        var (cut, foot) = (CutPosition, LevelPlane(range.bottom));
        var thickness = cut - CutPositionLast;
        var heft = Maths.InverseLerp(Level.Thickness.X, Level.Thickness.Y, thickness);
        var pivot = new Vector3(thickness / 2 - cut, foot.position.Y, 0);
        var options = new SlicerOptions
        {
            planeSlice = BladePlane(1),
            offsetPivot = -pivot,
            cuts = Rows(heft),
            planeFrom = LevelPlane(range.top),
            planeTo = foot,
            uvMap = UVMap,
            buildCaps = true,
        };
        var (mesh, straight, volume) = WillStraighten
            ? SlicerJobs.SliceWithStraight(whole, Visible, options, submeshesCut)
            : SlicerJobs.Slice(whole, Visible, options, submeshesCut) is var (rowed, size) ? (rowed, null, size) : default;
        if (mesh is null) return null;

        var faces = CrossOrSource(Maths.Clamp01(Maths.Ratio(cut, WorldBounds.Size.X)), sliceId: 0);
        var node = SlicerUtils.CreateSceneObject("slice", SceneObject, mesh, Renderer.Materials, faces, castShadows: true);
        (node.Layer, node.LocalPosition) = (Layer.Slices, pivot);
        var limits = Data.overrideBend ? Data.BendLimits : Level.Bend;
        return new Slice
        {
            Bendable = node.Add(new Bendable()).Init(range.height * Level.BendLimit.Max, 0, straight),
            bendPosition = cut,
            angleMax = float.Lerp(limits.X, limits.Y, heft),
            radius = range.height,
            volume = volume,
            thickness = thickness,
        };
    }

    /// <summary>The slices fall once they are cut, and lie straight from then on.</summary>
    private bool WillStraighten => Level.RemoveCuts && Data.sliceStraighten != ObjectSliceData.SliceStraighten.NONE;

    /// <summary>How many rows a slice bends in, from the thinnest that the level knows (0) to the thickest (1).</summary>
    private int Rows(float heft) =>
        Math.Max(2, Maths.RoundToInt(Settings.CutResolution * float.Lerp(Level.Resolution.X, Level.Resolution.Y, heft)));

    /// <summary>Always from the source, so that the cuts do not pile up triangles.</summary>
    /// <remarks>
    /// It shares nothing with the slice but the plane, and is not shown before the end of the frame, so another thread cuts
    /// it while this one peels the slice and goes on with the frame. Everything it reads of the scene is read here, on the
    /// frame's thread.
    /// </remarks>
    private Alongside<Mesh?>? CutRemainder()
    {
        if (remainderSource is not { } source) return null;
        var options = new SlicerOptions { planeSlice = BladePlane(-1), uvMap = UVMap, flipCapX = true, buildCaps = true };
        HashSet<int> cleared = [.. submeshesCut];
        return new(() => SlicerJobs.Slice(source.GetAwaiter().GetResult(), options, cleared).Mesh);
    }

    private IEnumerator<Wait> DoMeshSwap(Alongside<Mesh?>? remainder)
    {
        remainderCutting?.Drop(mesh => mesh?.Destroy());
        remainderCutting = remainder;
        yield return Wait.EndOfFrame;
        if (remainderCutting != remainder) yield break;

        remainderCutting = null;
        var mesh = remainder?.Take();
        meshGenerated?.Destroy();
        Show(meshGenerated = mesh, CrossOrSource(0, sliceId: 1));

        if (cutCollider is null || colliderCutMeshSource is null) yield break;
        meshColliderGenerated?.Destroy();
        meshColliderGenerated = SlicerJobs.Slice(colliderCutMeshSource, VertexData.NONE, new() { planeSlice = BladePlane(-1) }).Mesh;
        cutCollider.Mesh = meshColliderGenerated;
    }

    private void Show(Mesh? mesh, Material[] faces)
    {
        Renderer?.Mesh = mesh;
        Renderer?.Materials = [.. SourceMaterials, .. faces];
    }

    private void RestoreMeshes()
    {
        ForgetRemainders();
        Show(meshSource, []);
        cutCollider?.Mesh = colliderCutMeshSource;
        meshGenerated?.Destroy();
        meshColliderGenerated?.Destroy();
        (meshGenerated, meshColliderGenerated) = (null, null);
    }

    /// <summary>Drops the remainder being cut, and frees the source's reading once nothing reads it any more.</summary>
    private void ForgetRemainders()
    {
        remainderCutting?.Drop(mesh => mesh?.Destroy());
        remainderCutting = null;
        remainderSource?.ContinueWith(
            read => read.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
        remainderSource = null;
    }
}
