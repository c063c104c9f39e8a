using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Game.Gameplay;

/// <summary>
/// Something that cannot be cut: while the blade is in its trigger the tray stands, and its collider on
/// <see cref="Layer.ObjectBlocker"/> holds the blade up.
/// </summary>
public sealed class ObjectBlocker : ObjectBase, IContactListener
{
    private const float LiftStep = 0.002f;

    private RigidBody? rb;
    private ObjectSlice.Slice? slice;
    private bool triggerHit;

    public ObjectData Data { get; init; } = new();

    /// <summary>The blocker falls, and later goes, with the slice of this object that it sits on.</summary>
    public ObjectSlice? linkedObjectSlice { get; init; }

    public StateMachine? animator { get; init; }

    /// <summary>The animator's switch that is turned on when the blocker falls.</summary>
    public string sliceStartParam { get; init; } = "";

    public override void Init(GameBase game)
    {
        (SceneObject.Active, triggerHit, rb) = (true, false, SceneObject.Get<RigidBody>());
        SetFalling(false);
        linkedObjectSlice?.OnCutStart.Add(OnLinkedCutStart);
        linkedObjectSlice?.OnCutEnd.Add(OnLinkedCutEnd);
        Init(game, Data);
    }

    public override void Destroy()
    {
        if (!IsInPlay) return;
        slice?.OnDestroyed.Remove(OnSliceDestroyed);

        // Gone with its slice, it has no say in the cut any more, so the host need not ask it.
        (slice, triggerHit, IsActive) = (null, false, false);
        Unlink();
        base.Destroy();
    }

    public override CuttingState OnUpdate(ref Vector2 bladeTarget, ref float trayTarget, out SliceRange range, out bool isAtBottom)
    {
        (range, isAtBottom) = (SliceRange.Empty, false);
        UpdateSubs();
        if (!triggerHit) return CutState = CuttingState.NONE;

        trayTarget = Game.Tray.Position;
        var lifts = (int)MathF.Ceiling(MathF.Abs(Game.Blade.Position.Y - bladeTarget.Y) * 2 / LiftStep);
        for (; lifts > 0 && Covers(bladeTarget); lifts--) bladeTarget.Y += LiftStep;
        return CutState = CuttingState.BLOCKED;
    }

    // A blocker's cut never starts: its own step above takes the place of the one that would start it.
    protected override void OnCutStarted(SliceRange range)
    {
        HintHide(false);
        GameController.Instance.HapticManager.PlayEvent(HapticPattern.MediumImpact, defauiltToRegularVibrate: true);
    }

    // Only the blade counts: the board under a fallen blocker would otherwise hold the tray.
    void IContactListener.OnTriggerEnter(Collider other) => triggerHit |= other.IsBlade();

    void IContactListener.OnTriggerStay(Collider other) => triggerHit |= other.IsBlade();

    void IContactListener.OnTriggerExit(Collider other) => triggerHit &= !other.IsBlade();

    private static bool Covers(Vector2 point)
    {
        var from = new Vector3(point, -1);
        if (DebugLines.AreWatched) DebugLines.Draw(new(from, from + 2 * Vector3.UnitZ, Color.White, 0));
        return Physics.Raycast(new(from, Vector3.UnitZ), 2, Layer.ObjectBlocker) is not null;
    }

    private void OnLinkedCutStart(SliceRange range) => slice = linkedObjectSlice?.SliceCurrent;

    private void OnLinkedCutEnd(SliceRange range)
    {
        if (linkedObjectSlice is not { } linked || slice is null) return;
        if (linked.CutPosition <= -linked.SceneObject.PointToLocal(SceneObject.Position).X) return;
        Unlink();
        slice.OnDestroyed.Add(OnSliceDestroyed);
        SetFalling(true);
    }

    private void OnSliceDestroyed()
    {
        Destroy();
        SceneObject.Active = false;
    }

    private void SetFalling(bool isFalling)
    {
        rb?.IsKinematic = !isFalling;
        animator?.SetBool(sliceStartParam, isFalling);
    }

    private void Unlink()
    {
        linkedObjectSlice?.OnCutStart.Remove(OnLinkedCutStart);
        linkedObjectSlice?.OnCutEnd.Remove(OnLinkedCutEnd);
    }
}
