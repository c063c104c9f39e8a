namespace Vandrelle.Game.Gameplay;

/// <summary>The judge of one dropped slice, which scores by resting off the belt and fails by touching it.</summary>
public sealed class ConveyorSlice(Board board, Conveyor conveyor, ObjectSlice objectSlice, ObjectSlice.Slice slice)
    : Component, IContactListener
{
    public const string TAG_CONVEYOR = "Conveyor";
    public const string TAG_PLATE = "Plate";

    private RigidBody? rb;

    /// <summary>The contacts left before the slice counts as resting.</summary>
    private int checkTime = 45;

    /// <summary>The belt has already carried the slice in this physics step.</summary>
    private bool onConveyor;

    void IContactListener.OnContactEnter(Collider other)
    {
        if (other.SceneObject.Tag == TAG_CONVEYOR) Drop();
    }

    // A lasting contact with the belt needs no verdict of its own: its beginning gave one.
    void IContactListener.OnContactStay(Collider other)
    {
        if (onConveyor) return;
        if (other.SceneObject.Tag is TAG_CONVEYOR or TAG_PLATE) Ride();
        if (--checkTime == 0) Score();
    }

    protected override void OnCreate() => rb = SceneObject.Get<RigidBody>();

    protected override void OnPhysicsStep() => onConveyor = false;

    /// <summary>A slice that goes without a verdict must not keep the level waiting for one.</summary>
    protected override void OnDispose() => board.Settle(this);

    private void Ride()
    {
        onConveyor = true;

        // The belt's speed is in its own axes, and a board may lay the belt across the tray.
        var belt = conveyor.tileHolder.DirectionToWorld(conveyor.Speed);
        var along = belt.Normalized();
        rb?.Velocity += belt - along * Vector3.Dot(rb.Velocity, along);
    }

    private void Drop()
    {
        if (!board.Settle(this)) return;
        Announce(new(1, 0, 0, 1), HapticPattern.Failure);
        AskForEnd(GameBase.ForceGameEnd.LOSE);
    }

    private void Score()
    {
        if (!board.Settle(this)) return;
        Announce(new(0, 1, 0, 1), HapticPattern.Success);
        GameController.Model.AddScore(1, true);
        AskForEnd(GameBase.ForceGameEnd.WIN);
    }

    private void Announce(Color flash, HapticPattern pattern)
    {
        slice.Bendable.FlashColor(flash);
        GameController.Instance.HapticManager.PlayEvent(pattern, defauiltToRegularVibrate: true);
    }

    /// <summary>The verdict ends the level outright only for an object that is marked to force that very outcome.</summary>
    private void AskForEnd(GameBase.ForceGameEnd verdict)
    {
        var isForced = objectSlice.Exists() && objectSlice.Data.ForceGameEndOnCutEnd == verdict;
        GameController.Instance.TryGameEnd(isForced ? verdict : GameBase.ForceGameEnd.NONE);
    }
}
