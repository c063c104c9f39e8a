namespace Vandrelle.Game.Gameplay;

/// <summary>An endless belt of tiles with a row of plates on it. It runs whether or not a game does.</summary>
public sealed class Conveyor : Component
{
    /// <summary>The strip jumps back by this many tiles, which nobody can see.</summary>
    private const int TilesInLoop = 3;

    /// <summary>Where a plate that has run off the end waits, out of sight, to be fed in again.</summary>
    private const float SpareDistance = 100;

    /// <summary>From the lowest x to the highest.</summary>
    private readonly List<SceneObject> plates = [];

    // Plates come round again rather than being made anew, so that a belt left running makes no garbage.
    private readonly Stack<SceneObject> spares = new(2);

    private float conveyorStart;

    public required Func<SceneObject> tile { get; init; }

    /// <summary>The strip that carries the tiles; its x is where the belt begins.</summary>
    public required SceneObject tileHolder { get; init; }

    public required Func<SceneObject> plate { get; init; }
    public required SceneObject plateHolder { get; init; }
    public Vector3 speed { get; init; } = Vector3.UnitX;
    public float speedFactor { get; init; } = 1;
    public float tileDistance { get; init; } = 0.3f;
    public float plateDistance { get; init; } = 4;
    public float tableLength { get; init; } = 12;

    /// <summary>The belt is full of plates from the start.</summary>
    public bool prepopulatePlates { get; init; }

    /// <summary>The belt's velocity.</summary>
    public Vector3 Speed => speed * speedFactor;

    public void Init()
    {
        conveyorStart = tileHolder.LocalPosition.X;
        plateHolder.LocalPosition = plateHolder.LocalPosition with { X = conveyorStart };
        LayOut(tile, tileHolder, tileDistance);
        if (prepopulatePlates) plates.AddRange(LayOut(plate, plateHolder, plateDistance));
        // A plate is fed in a frame before the oldest runs off the end, so one more than the belt holds goes round.
        Park(Put(plate, plateHolder, Vector3.Zero));
        plates.EnsureCapacity(plates.Count + 1);
    }

    public void OnGameStart() { }

    public void OnGameStop() { }

    public void Destroy() => SceneObject.StopTweens();

    protected override void OnFrame()
    {
        Carry(tileHolder);
        var loop = TilesInLoop * tileDistance;
        if (tileHolder.LocalPosition.X >= conveyorStart + loop) tileHolder.LocalPosition -= new Vector3(loop, 0, 0);

        for (var i = plates.Count - 1; i >= 0; i--)
            if (plates[i].LocalPosition.X > tableLength) DiscardPlate(i);
        FeedPlate();
        foreach (var each in plates) Carry(each);
    }

    private static SceneObject Put(Func<SceneObject> template, SceneObject holder, Vector3 position)
    {
        var copy = template();
        copy.LocalPosition = position;
        return holder.AddChild(copy);
    }

    private List<SceneObject> LayOut(Func<SceneObject> template, SceneObject holder, float spacing)
    {
        var count = spacing > 0 ? Math.Max(0, (int)(tableLength / spacing)) : 0;
        return [.. Enumerable.Range(0, count).Select(i => Put(template, holder, new(spacing * i, 0, 0)))];
    }

    private void Carry(SceneObject node) => node.Position += node.DirectionToWorld(Speed * Clock.Delta);

    private void FeedPlate()
    {
        if (plates is not [{ LocalPosition: var newest }, ..]) plates.Add(NextPlate(Vector3.Zero));
        else if (plateDistance > 0 && newest.X >= plateDistance)
            plates.Insert(0, NextPlate(newest with { X = newest.X - plateDistance }));
    }

    private SceneObject NextPlate(Vector3 position)
    {
        if (!spares.TryPop(out var spare)) return Put(plate, plateHolder, position);
        spare.LocalPosition = position;
        return spare;
    }

    private void DiscardPlate(int index)
    {
        Park(plates[index]);
        plates.RemoveAt(index);
    }

    private void Park(SceneObject spare)
    {
        spare.LocalPosition = new(tableLength + SpareDistance, 0, 0);
        spares.Push(spare);
    }
}
