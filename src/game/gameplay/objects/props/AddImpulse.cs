namespace Vandrelle.Game.Gameplay;

/// <summary>Kicks the body on its node in its first frame.</summary>
public sealed class AddImpulse : Component
{
    public Vector3 Impulse { get; init; }

    /// <summary>The impulse is given in the body's own axes.</summary>
    public bool Local { get; init; }

    protected override void OnFirstFrame() =>
        SceneObject.Get<RigidBody>()?.AddImpulse(Local ? SceneObject.DirectionToWorld(Impulse) : Impulse);
}
