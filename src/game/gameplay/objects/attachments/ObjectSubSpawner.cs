namespace Vandrelle.SlicerNew;

/// <summary>Drops pooled items onto the object while it is being cut.</summary>
public sealed class ObjectSubSpawner : ObjectSubBase
{
    private float time;

    /// <summary>Pool keys, of which one is drawn each time.</summary>
    public required IReadOnlyList<string> spawnItems { get; init; }

    public required SceneObject spawnHolder { get; init; }

    /// <summary>Seconds between attempts.</summary>
    public float interval { get; init; } = 1.5f;

    /// <summary>An attempt is skipped while a marble lies this near.</summary>
    public float clearanceRadius { get; init; } = 0.4f;

    /// <summary>An attempt is skipped once the blade has come this near.</summary>
    public float minBladeDistance { get; init; } = 0.4f;

    public Pooler.PoolableTracker Tracker { get; } = new();

    private bool IsBladeNear => minBladeDistance > 0 && Owner.CutPosition > -SceneObject.LocalPosition.X - minBladeDistance;
    private bool IsCrowded => clearanceRadius > 0 && Physics.OverlapSphere(SceneObject.Position, clearanceRadius, Layer.Marbles).Count > 0;

    public override void OnUpdate()
    {
        if ((time += Clock.Delta) < interval) return;
        time -= interval;
        if (!IsBladeNear && !IsCrowded) Pooler.Spawn<SpawnItem>(spawnItems.GetRandom(), spawnHolder, Tracker.Track);
    }

    public override void Destroy()
    {
        Tracker.Destroy();
        base.Destroy();
    }
}
