namespace Vandrelle.Game.Gameplay;

/// <summary>Lets its characters fall each time it is shown.</summary>
public sealed class Dying : Component
{
    public required IReadOnlyList<RigidBody> characters { get; init; }

    protected override void OnEnable()
    {
        foreach (var character in characters) character.IsKinematic = false;
    }
}
