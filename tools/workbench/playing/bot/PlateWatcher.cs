namespace Vandrelle.Workbench;

/// <summary>Watches a conveyor for the moment at which a slice should come loose.</summary>
internal sealed class PlateWatcher(GameBase host, bool aimsBetween)
{
    // How a lone slice is thrown off, and how the air slows it.
    private const float Drag = 2;
    private static readonly Vector3 Throw = new(2, 0.4f, 0);

    private readonly Conveyor conveyor = host.Board.SceneObject.Get<Conveyor>()!;

    /// <summary>Whether a slice that comes loose in so many seconds would meet the middle of a plate.</summary>
    public bool IsInLine(float seconds)
    {
        var speed = conveyor.Speed.Length();
        if (speed == 0 || conveyor.plateHolder.Children is not [var plate, ..]) return true;

        var (landing, flight) = Fall(plate.Position.Y);
        var along = plate.DirectionToWorld(conveyor.Speed / speed);
        foreach (var candidate in conveyor.plateHolder.Children)
        {
            var toGo = Vector3.Dot(landing - candidate.Position, along) - speed * (seconds + flight);
            if (aimsBetween) toGo += conveyor.plateDistance / 2;
            if (toGo <= 0 && toGo > -3 * speed * Clock.FrameLength) return true;
        }

        return false;
    }

    private static (Vector3 Point, float Seconds) Fall(float height)
    {
        var (point, velocity, seconds) = (Vector3.Zero, Throw, 0f);
        for (; point.Y >= MathF.Min(height, 0); seconds += Clock.FrameLength)
        {
            velocity = (velocity - Vector3.UnitY * (9.81f * Clock.FrameLength)) * (1 - Drag * Clock.FrameLength);
            point += velocity * Clock.FrameLength;
        }

        return (point, seconds);
    }
}
