namespace Vandrelle.Game.Gameplay;

/// <summary>An endless belt of tiles with a row of plates on it. It runs whether or not a game does.</summary>
public sealed class Conveyor : Component
{
    /// <summary>The strip jumps back by this many tiles, which nobody can see.</summary>
    private const int TilesInLoop = 3;

    /// <summary>From the lowest x to the highest.</summary>
    private readonly List<SceneObject> plates = [];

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
    }

    public void OnGameStart() { }

    public void OnGameStop() { }

    public void Destroy() => SceneObject.StopTweens();

    protected override void OnFrame()
    {
        Carry(tileHolder);
        var loop = TilesInLoop * tileDistance;
        if (tileHolder.LocalPosition.X >= conveyorStart + loop) tileHolder.LocalPosition -= new Vector3(loop, 0, 0);

        FeedPlate();
        for (var i = plates.Count - 1; i >= 0; i--)
        {
            if (plates[i].LocalPosition.X > tableLength) DiscardPlate(i);
            else Carry(plates[i]);
        }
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
        if (plates is not [{ LocalPosition: var newest }, ..]) plates.Add(Put(plate, plateHolder, Vector3.Zero));
        else if (plateDistance > 0 && newest.X >= plateDistance)
            plates.Insert(0, Put(plate, plateHolder, newest with { X = newest.X - plateDistance }));
    }

    private void DiscardPlate(int index)
    {
        plates[index].Destroy();
        plates.RemoveAt(index);
    }
}
