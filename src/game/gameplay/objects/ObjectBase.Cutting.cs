using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Game.Gameplay;

// From where the blade and the tray want to be, to the state of the cut.
public abstract partial class ObjectBase
{
    /// <summary>A blocked blade enters by crossing a line this far under the object's top.</summary>
    private const float EntryDepth = 0.01f;

    /// <summary>Steps the cut. The object may slow or stop the blade and hold the tray back.</summary>
    /// <param name="isAtBottom">The blade rests on the object as it would on the board.</param>
    public virtual CuttingState OnUpdate(ref Vector2 bladeTarget, ref float trayTarget, out SliceRange range, out bool isAtBottom)
    {
        UpdateSubs();
        if (IsCuttable) LimitAdvance(ref trayTarget);

        var cutNow = IsCuttingAt(bladeTarget, Game.Tray.Position, out var rangeNow);
        var cutTarget = IsCuttingAt(bladeTarget, trayTarget, out var rangeTarget);

        // A held tray never reaches its target. Were that over a gap, the cut would have no bottom and could not end.
        var rangeCut = rangeTarget.empty ? rangeNow : rangeTarget;
        var before = CutState;
        if (before == CuttingState.BLOCKED && !cutTarget) CutState = CuttingState.NONE;
        else if (before == CuttingState.BLOCKED && Enters(rangeNow, bladeTarget.Y)) Enter(rangeCut = rangeNow, Game.Blade.Position.Y);
        else if (before == CuttingState.NONE && cutTarget && cutNow) Enter(rangeCut, bladeTarget.Y);
        else if (before == CuttingState.NONE && cutTarget) CutState = CuttingState.BLOCKED;

        if (before != CuttingState.NONE && CutState >= CuttingState.CUTTING) Sink(ref bladeTarget.Y, rangeCut);
        isAtBottom = !IsCuttable && cutTarget && CutState == CuttingState.CUTTING_ENDED;
        if (isAtBottom) bladeTarget.Y = rangeTarget.top;

        if (CutState != CuttingState.NONE) trayTarget = Game.Tray.Position;
        range = CutState == CuttingState.NONE ? rangeTarget : rangeNow;
        return CutState;
    }

    /// <summary>The host has ended the slice: the blade is clear of every object.</summary>
    public virtual void OnGlobalSliceEnded() => CutState = CuttingState.NONE;

    /// <summary>Whether the point is under the top of the object when that fills these bounds, and the range there.</summary>
    public virtual bool IsCuttingObject(float x, float y, Bounds bounds, out SliceRange range)
    {
        var u = ShareOfWidth(x, bounds);
        range = profile?.At(u) ?? SliceRange.Empty;
        if (range.empty) return false;
        range.patternHit = Pattern?.GetPixel(Maths.RoundToInt(u * Pattern.Width), 1).A > 0.5f;
        return y <= range.top;
    }

    protected virtual bool IsCuttable => data.cutSpeedFactor > 0;

    /// <summary>Outside 0..1 beside the bounds, and everywhere for bounds without width.</summary>
    protected static float ShareOfWidth(float x, Bounds bounds) => Maths.Ratio(x - bounds.Min.X, bounds.Size.X, fallback: -1);

    protected virtual void OnCutStarted(SliceRange range) { }

    protected virtual void OnCutMoved(SliceRange range) { }

    protected virtual void OnCutEnded(SliceRange range) { }

    protected void UpdateSubs()
    {
        foreach (var sub in subs) sub.OnUpdate();
    }

    /// <summary>Keeps the tray from carrying more than the level's thickest slice past the blade.</summary>
    protected virtual void LimitAdvance(ref float trayTarget)
    {
        var (left, right) = (WorldBounds.Min.X + trayTarget, WorldBounds.Max.X + trayTarget);
        var furthest = CutPositionLast + Level.Thickness.Z;
        if (left < 0 && right > 0 && right > furthest) trayTarget = furthest - WorldBounds.Max.X;
    }

    /// <summary>The blade has come through the object's top.</summary>
    protected virtual void Enter(SliceRange range, float height)
    {
        if (IsCuttable) CutStarted(range, height);
        else CutState = CuttingState.CUTTING_ENDED;
    }

    protected void CutStarted(SliceRange range, float height)
    {
        (CutHeight, CutState) = (height, CuttingState.CUTTING_MOVED);
        OnCutStarted(range);
        OnCutStart.Raise(range);
        CutPositionLast = CutPosition;
        if (range.patternHit) Game.TryGameEnd(ForceGameEnd.LOSE);
    }

    /// <summary>The blade has come further down, at this many units a second, which no object has needed yet.</summary>
    protected void CutMoved(SliceRange range, float speed)
    {
        OnCutMoved(range);
        OnCutMove.Raise(range);
    }

    protected void CutEnded(SliceRange range)
    {
        CutState = CuttingState.CUTTING_ENDED;
        OnCutEnded(range);
        OnCutEnd.Raise(range);
    }

    private bool IsCuttingAt(Vector2 blade, float trayPosition, out SliceRange range) =>
        IsCuttingObject(blade.X, blade.Y, WorldBounds.Offset(new(trayPosition, 0, 0)), out range);

    private bool Enters(SliceRange range, float targetHeight) =>
        Game.Blade.Position.Y >= range.top - EntryDepth && targetHeight < range.top - EntryDepth;

    private void Sink(ref float targetHeight, SliceRange range)
    {
        CutState = targetHeight < CutHeight ? CuttingState.CUTTING_MOVED : CuttingState.CUTTING;
        if (CutState == CuttingState.CUTTING_MOVED)
        {
            var height = Game.Blade.Position.Y;
            // A frame of no length has no speed to cap, and dividing by it would make the cut's height no number.
            var speed = Clock.Delta > 0 ? (targetHeight - height) / Clock.Delta * data.cutSpeedFactor : 0;
            if (data.cutSpeedMax > 0) speed = MathF.Max(speed, -data.cutSpeedMax);
            targetHeight = Clock.Delta > 0 ? height + speed * Clock.Delta : height + (targetHeight - height) * data.cutSpeedFactor;
            CutHeight = MathF.Min(CutHeight, targetHeight);
            CutMoved(range, speed);
        }
        if (CutHeight <= range.bottom) CutEnded(range);
    }
}
