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

    /// <summary>What the last cut still has on other threads, until the next frame shows it.</summary>
    private Cutting? cutting;

    /// <summary>The blade's plane in the object's space, facing the slice (1) or the remainder (-1).</summary>
    private SlicePlane BladePlane(float facing) => new(
        SceneObject.PointToLocal(new(Game.Blade.Position, 0)), SceneObject.DirectionToLocal(facing * Game.Blade.SceneObject.Right));

    private SlicePlane LevelPlane(float height) =>
        new(SceneObject.PointToLocal(new(0, height, 0)), SceneObject.DirectionToLocal(Vector3.UnitY));

    private Material[] CrossOrSource(float percent, int sliceId) =>
        GetCrossMaterials(percent, sliceId) is { Length: > 0 } materials ? materials : SourceMaterials;

    /// <summary>
    /// The part between the last cut and the blade, drawn straight until its rows, along which it can bend, have been cut
    /// on another thread.
    /// </summary>
    /// <remarks>
    /// The rows are most of the work of a slice, and the slice has not begun to bend in the frame in which it is peeled:
    /// only the next frame, by which the rows are ready, shows them.
    /// </remarks>
    private Slice? Peel(SliceRange range, out SliceRows? rows)
    {
        rows = null;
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
        var (mesh, volume, pending) = SlicerJobs.SliceBeforeRows(whole, Visible, options, submeshesCut);
        if (mesh is null) return null;

        var faces = CrossOrSource(Maths.Clamp01(Maths.Ratio(cut, WorldBounds.Size.X)), sliceId: 0);
        var node = SlicerUtils.CreateSceneObject("slice", SceneObject, mesh, Renderer.Materials, faces, castShadows: true);
        (node.Layer, node.LocalPosition) = (Layer.Slices, pivot);
        var limits = Data.overrideBend ? Data.BendLimits : Level.Bend;
        var slice = new Slice
        {
            Bendable = node.Add(new Bendable()).Init(range.height * Level.BendLimit.Max, 0),
            bendPosition = cut,
            angleMax = float.Lerp(limits.X, limits.Y, heft),
            radius = range.height,
            volume = volume,
            thickness = thickness,
        };
        rows = pending is null ? null : new(slice, pending);
        return slice;
    }

    /// <summary>The slices fall once they are cut, and lie straight from then on.</summary>
    private bool WillStraighten => Level.RemoveCuts && Data.sliceStraighten != ObjectSliceData.SliceStraighten.NONE;

    /// <summary>How many rows a slice bends in, from the thinnest that the level knows (0) to the thickest (1).</summary>
    private int Rows(float heft) =>
        Math.Max(2, Maths.RoundToInt(Settings.CutResolution * float.Lerp(Level.Resolution.X, Level.Resolution.Y, heft)));

    /// <summary>Always from the source, so that the cuts do not pile up triangles.</summary>
    /// <remarks>
    /// It shares nothing with the slice but the plane, and is not shown before the next frame, so another thread cuts it
    /// while this one peels the slice and goes on with the frame. Everything it reads of the scene is read here, on the
    /// frame's thread.
    /// </remarks>
    private Alongside<Mesh?>? CutRemainder()
    {
        if (remainderSource is not { } source) return null;
        var options = new SlicerOptions { planeSlice = BladePlane(-1), uvMap = UVMap, flipCapX = true, buildCaps = true };
        HashSet<int> cleared = [.. submeshesCut];
        return new(() => SlicerJobs.Slice(source.GetAwaiter().GetResult(), options, cleared).Mesh);
    }

    /// <summary>
    /// Shows what the cut makes on other threads in the first frame after its own by which all of it is ready. The frame of
    /// the cut is drawn without it, and the frames wait for none of it.
    /// </summary>
    private IEnumerator<Wait> DoMeshSwap(Cutting cut)
    {
        do yield return Wait.Frame;
        while (cutting == cut && !cut.IsDone);
        if (cutting == cut) FinishCutting();
    }

    /// <summary>Shows what the last cut made, waiting for it if it is not ready: the next cut begins from it, and finds empty it.</summary>
    private void FinishCutting()
    {
        if (cutting is not { } cut) return;
        cutting = null;
        cut.Rows?.Show(WillStraighten);
        var mesh = cut.Remainder?.Take();
        meshGenerated?.Destroy();
        Show(meshGenerated = mesh, CrossOrSource(0, sliceId: 1));

        if (cutCollider is null || colliderCutMeshSource is null) return;
        meshColliderGenerated?.Destroy();
        meshColliderGenerated = SlicerJobs.Slice(colliderCutMeshSource, VertexData.NONE, new() { planeSlice = cut.ColliderPlane }).Mesh;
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
        cutting?.Drop();
        cutting = null;
        remainderSource?.ContinueWith(
            read => read.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
        remainderSource = null;
    }

    /// <summary>The remainder and the slice's rows of one cut, being made on other threads.</summary>
    private sealed class Cutting(Alongside<Mesh?>? remainder, SliceRows? rows, SlicePlane colliderPlane)
    {
        public Alongside<Mesh?>? Remainder => remainder;
        public SliceRows? Rows => rows;

        /// <summary>The blade's plane as the cut began, for the collider.</summary>
        public SlicePlane ColliderPlane => colliderPlane;

        public bool IsDone => (remainder?.IsDone ?? true) && (rows?.IsDone ?? true);

        public void Drop()
        {
            remainder?.Drop(mesh => mesh?.Destroy());
            rows?.Drop();
        }
    }

    /// <summary>A slice's rows, being cut on another thread.</summary>
    private sealed class SliceRows(Slice slice, PendingRows rows)
    {
        private readonly Alongside<Mesh?> cutting = new(rows.Cut);

        public bool IsDone => cutting.IsDone;

        /// <summary>Draws the slice with its rows, keeping the straight mesh if it is to be drawn once the slice is flat.</summary>
        public void Show(bool keepStraight)
        {
            if (cutting.Take() is { } rowed) slice.Bendable.ShowRows(rowed, keepStraight);
        }

        public void Drop()
        {
            cutting.Drop(mesh => mesh?.Destroy());
            rows.Dispose();
        }
    }
}
