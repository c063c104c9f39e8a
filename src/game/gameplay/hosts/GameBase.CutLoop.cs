namespace Vandrelle.SlicerNew;

// One frame of play: the blade and the tray propose where to go, the objects correct them, and the result is applied.
public abstract partial class GameBase
{
    /// <summary>How near the blade must come to the board, or to its rest, to count as there.</summary>
    protected const float Nearness = 0.001f;

    private bool isAtBottom;

    /// <summary>The highest state that an object reported in the last frame.</summary>
    public CuttingState CutState { get; private set; }

    /// <summary>Whether the tray has carried all but the stub of the object past the blade.</summary>
    protected bool IsTrayDone => -Tray.Position - LevelData.Def.ThicknessEnd < Tray.Bounds.Min.X;

    public void OnUpdate()
    {
        if (tray is null || blade is null || Model.IsPaused) return;

        var frame = new CutFrame { BladeTarget = blade.OnUpdate(CutState), TrayTarget = tray.OnUpdate() };
        AskObjects(ref frame);
        StartOrEndSlice(frame);
        LimitBlade(ref frame);

        (var lastState, CutState) = (CutState, frame.State);
        blade.SetPosition(frame.BladeTarget, CutState, lastState);
        tray.Position = frame.TrayTarget;
        OnMoved(frame);

        var wasAtBottom = isAtBottom;
        isAtBottom = frame.BladeTarget.Y <= Nearness || frame.HitBottom;
        if (isAtBottom) blade.OnBottomReached(hasHitNow: !wasAtBottom);

        CheckEnd(frame);
    }

    protected virtual void ResetCut() => (CutState, isAtBottom) = (CuttingState.NONE, false);

    protected virtual void OnSliceEnd()
    {
        Blade.OnSliceEnd();
        Tray.OnSliceEnd();
    }

    /// <summary>The host's own say in where the blade goes, after the objects have had theirs.</summary>
    protected virtual void LimitBlade(ref CutFrame frame) { }

    protected virtual void OnMoved(in CutFrame frame) { }

    protected abstract void CheckEnd(in CutFrame frame);

    protected static bool IsCutting(CuttingState state) => state >= CuttingState.CUTTING;

    private void AskObjects(ref CutFrame frame)
    {
        var objects = Tray.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (!objects[i].IsActive) continue;

            var state = objects[i].OnUpdate(ref frame.BladeTarget, ref frame.TrayTarget, out var range, out var hitBottom);
            frame.Range.Expand(range);
            frame.HitBottom |= hitBottom;
            frame.HasActiveObject = true;
            if (state > frame.State) frame.State = state;
            if (IsCutting(state)) frame.CutHeight = MathF.Min(frame.CutHeight, objects[i].CutHeight);
            if (!IsLevelRunning) break;
        }
    }

    private void StartOrEndSlice(in CutFrame frame)
    {
        if (frame.State == CuttingState.CUTTING_ENDED && frame.BladeTarget.Y > frame.Range.top) OnSliceEnd();
        if (!IsCutting(frame.State) || CutState > CuttingState.BLOCKED) return;

        Blade.OnSliceStart();
        Tray.OnSliceStart();
    }

    /// <summary>Where the blade and the tray are going in this frame, and what the objects made of it.</summary>
    protected struct CutFrame()
    {
        public Vector2 BladeTarget;
        public float TrayTarget;
        public CuttingState State;
        public SliceRange Range = new(true, -1, -1, false);
        public bool HitBottom;
        public bool HasActiveObject;

        /// <summary>How deep the blade has come in the objects that it is cutting.</summary>
        public float CutHeight = float.MaxValue;
    }
}
