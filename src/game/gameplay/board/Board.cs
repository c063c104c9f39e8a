namespace Vandrelle.Game.Gameplay;

/// <summary>The scenery under the tray: a table, a bucket or a conveyor. Its pool must keep no instances.</summary>
public sealed class Board : Poolable
{
    /// <summary>The seconds a slice needs to fall into the bucket.</summary>
    private const float FallTime = 0.7f;

    private readonly HashSet<ConveyorSlice> undecided = [];
    private Conveyor? conveyor;
    private Vector3 bucketPos;

    /// <summary>A catcher that jolts when a slice drops in.</summary>
    public SceneObject? bucket { get; init; }

    /// <summary>The end of a cut neither scores nor ends the level: the conveyor's verdicts do.</summary>
    public bool DelayedScore { get; init; }

    public bool HasConveyor => conveyor is not null;

    public Board Init(BoardDef data)
    {
        conveyor = SceneObject.Get<Conveyor>();
        conveyor?.Init();
        bucketPos = bucket?.LocalPosition ?? default;
        SceneObject.LocalPosition = data.Offset;
        return this;
    }

    public void OnObjectDropped(ObjectSlice sliceObject, ObjectSlice.Slice slice)
    {
        if (conveyor is not null)
        {
            undecided.Add(slice.Bendable.SceneObject.Add(new ConveyorSlice(this, conveyor, sliceObject, slice)));

            // Counted with the level, so that a tray that runs out waits for the belt's verdicts before it loses.
            GameController.Game?.PendingVerdicts += 1;
        }
        if (bucket is null) return;
        bucket.StopTweens();
        bucket.LocalPosition = bucketPos;
        bucket.PunchPosition(new(0, -0.03f, 0), 0.5f, vibrato: 3, elasticity: 1).Delayed(FallTime);
    }

    public void OnGameStart() => conveyor?.OnGameStart();

    public void OnGameStop() => conveyor?.OnGameStop();

    public override void Destroy()
    {
        undecided.Clear();
        conveyor?.Destroy();
        bucket?.StopTweens();
        base.Destroy();
    }

    /// <summary>Closes a slice's case. False when it was closed before, or the level has been cleared since.</summary>
    internal bool Settle(ConveyorSlice judge)
    {
        if (!undecided.Remove(judge)) return false;
        GameController.Game?.PendingVerdicts -= 1;
        return true;
    }
}
