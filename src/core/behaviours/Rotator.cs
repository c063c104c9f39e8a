namespace Vandrelle.Core;

/// <summary>Spins its node about its own axes, in game time.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a second about x, y and z.</summary>
    public Vector3 AngularSpeed { get; set; }

    protected override void OnFrame() => SceneObject.Rotate(AngularSpeed * Clock.Delta);
}
