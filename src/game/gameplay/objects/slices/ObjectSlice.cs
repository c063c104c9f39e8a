using static Vandrelle.Game.Data.GameDef;

namespace Vandrelle.Game.Gameplay;

/// <summary>An object whose mesh is really cut: each cut peels off a slice, which bends, is counted and falls.</summary>
public sealed partial class ObjectSlice : ObjectBase
{
    /// <summary>The slices that are still on the object, in the order of their cuts.</summary>
    private readonly List<Slice> slices = [];

    private readonly List<Slice> fallen = [];

    public ObjectSliceData Data { get; init; } = new();

    /// <summary>Is cut along with the model, so that things rest only on what is left.</summary>
    public MeshCollider? cutCollider { get; init; }

    /// <summary>The slice that the blade is peeling off.</summary>
    public Slice? SliceCurrent { get; private set; }

    private static GameModel Model => GameController.Model;
    private GameDef Goal => Game.LevelData.Game;

    public override void Init(GameBase game)
    {
        Init(game, Data);
        if (Data.IsInvisible) Renderer?.Enabled = false;
        (meshSource, colliderCutMeshSource) = (Renderer?.Mesh, cutCollider?.Mesh);
        ForgetRemainders();
        remainderSource = meshSource is null ? null : FirstCut.RehearseOn(meshSource, colliderCutMeshSource, UVMap, Rows(heft: 0.5f));
        foreach (var material in cross.SelectMany(entry => entry.materials)) material.MainTexture?.Preload();
        EntryEffectAdd();
    }

    public override void Destroy()
    {
        Pooler.DestroyPoolable(ref idleEffect);
        Pooler.DestroyPoolable(ref entryEffect);
        DropFinds();
        RestoreMeshes();

        // The fallen slices too: one still falling after a level change could land, and be judged, in the next level.
        foreach (var slice in slices.Concat(fallen).ToArray()) slice.Destroy();
        slices.Clear();
        SliceCurrent = null;
        base.Destroy();
    }

    public override void HintUpdate(bool animate)
    {
        if (Goal.modeValue != SliceValue.Type.THICKNESS) return;
        float? ideal = Goal.mode switch
        {
            GameMode.EQUAL_OBJECT => Maths.Ratio(Model.ObjectSize.thickness, Goal.cutLimit + 1) * (Model.TotalCuts + 1),
            GameMode.EQUAL_SLICE when Model.TotalCuts > 0 => CutPositionLast + Model.Cuts[0].size.thickness,

            // Each slice of the wanted size ends that far past the last cut. Measured from the tip instead, the band would
            // stand on the face just cut after the first slice, and on no part of what is left after the second.
            GameMode.SLICE_TARGET => CutPositionLast + Goal.goalFloat,
            _ => null,
        };
        if (ideal is { } position) HintSet(true, position + Goal.sigma / 2, animate);
    }

    protected override void OnCutStarted(SliceRange range)
    {
        HintHide(false);
        GameController.Instance.HapticManager.PlayEvent(HapticPattern.MediumImpact, defauiltToRegularVibrate: true);
        FinishCutting();
        var remainder = CutRemainder();
        if (Peel(range, out var rows) is not { } slice)
        {
            remainder?.Drop(mesh => mesh?.Destroy());
            return;
        }
        slices.Add(SliceCurrent = slice);
        StartRoutine(DoMeshSwap(cutting = new(remainder, rows, BladePlane(-1))));
    }

    protected override void OnCutMoved(SliceRange range)
    {
        if (SliceCurrent is not { Bendable: var bendable } slice) return;
        var done = Maths.Clamp01(Maths.Ratio(range.top - CutHeight, range.height, fallback: 1));
        bendable.Angle = (Level.BendAngleLerp ? done : 1) * slice.angleMax;
        bendable.Height = slice.radius * Level.BendLimit.GetValue(done);
        bendable.BendPosition = new(CutHeight - SceneObject.LocalPosition.Y - bendable.SceneObject.LocalPosition.Y);
    }

    protected override void OnCutEnded(SliceRange range)
    {
        var (counts, scoresNow) = (Game.CountsCut, !Game.Board.DelayedScore);
        FinishCutting();
        if (counts) RemoveCutSubmeshes();
        if (counts && SliceCurrent is not null && Goal.mode == GameMode.SLICE_COUNT && scoresNow) Model.AddScore(1, true);
        SliceCurrent = null;
        var size = CountSlices(range, counts);
        if (!counts) return;

        Model.AddCut(new(size), true);

        var level = Game.LevelData;
        if (Settings.KeysEnabled && level.KeyPresent && level.KeysCuts == Model.TotalCuts) Game.AddKey();
        if (linkId != "" && Data.RemoveObjectOnRestart)
            GameController.Instance.ObjectModifiers.Add(new(level.level, linkId, ObjectModifier.ObjectAction.REMOVE));
        if (!scoresNow || !GameController.Instance.TryGameEnd(Data.ForceGameEndOnCutEnd)) HintUpdate(true);
    }

    /// <summary>The size of all slices not yet counted. Where the level removes its cuts, they fall.</summary>
    private SliceValue CountSlices(SliceRange range, bool counts)
    {
        var total = new SliceValue();
        for (var i = slices.Count - 1; i >= 0; i--)
        {
            if (slices[i] is not { active: true } slice) continue;
            slice.active = false;
            total = new(total.thickness + slice.thickness, total.volume + slice.volume);
            if (Level.RemoveCuts) Drop(slice, range.height, push: 2 + 2 * Maths.Ratio(i, slices.Count - 1), counts);
        }
        if (Level.RemoveCuts) slices.Clear();
        return total;
    }

    /// <param name="counts">Whether the board may judge it.</param>
    private void Drop(Slice slice, float height, float push, bool counts)
    {
        var node = slice.Bendable.SceneObject;
        if (Data.MoveSliceOutOfTray) node.SetParent(Game.SceneObject, keepWorldPose: true);
        var body = node.Add(new RigidBody { Drag = 2, AngularDrag = 0.5f });
        body.AddImpulse(new(push, 0.2f * push, 0));
        body.AddAngularImpulse(-2 * node.Forward);
        slice.Bendable.Unbend(Data.sliceStraighten);
        if (Data.sliceCollisions)
        {
            var box = new BoxCollider { Center = new(0, height / 2, 0), Size = new(slice.thickness, height, WorldBounds.Size.Z) };
            if (cutCollider is not null) box.Ignore(cutCollider);
            node.Add(box);
        }

        fallen.Add(slice);
        slice.OnDestroyed.Add(() => fallen.Remove(slice));
        slice.Remove(Data.sliceCollisions ? 6 : 2);
        if (counts) Game.Board.OnObjectDropped(this, slice);
    }
}
