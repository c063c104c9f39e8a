namespace Vandrelle.Game.Gameplay;

/// <summary>The foil blade's roll, which stays on top of the objects and pays foil out as the edge goes down.</summary>
public sealed class BladeAlu : Component
{
    /// <summary>The foil that half a turn pays out, which is also the length that hangs from the roll at rest.</summary>
    private const float FoilLength = 0.42f;

    public required SceneObject roll { get; init; }
    public required SceneObject rollRotator { get; init; }
    public required SceneObject rollBlade { get; init; }

    protected override void OnLateFrame()
    {
        if (GameController.Game?.Tray is not { } tray) return;
        var top = tray.Bounds.Max.Y;
        var paidOut = MathF.Max(top - SceneObject.Position.Y, 0) / FoilLength;
        if (paidOut > 0) roll.Position = new(0, top, 0);
        else roll.LocalPosition = Vector3.Zero;
        rollBlade.LocalScale = new(1, 1 + paidOut, 1);
        rollRotator.LocalRotation = Rotations.Euler(0, 0, paidOut * 180);
    }
}
