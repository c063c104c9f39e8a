namespace Vandrelle.Game.Gameplay;

/// <summary>Blasts the loose bodies around it each time it is shown.</summary>
public sealed class Bomb : Component
{
    private const float Lift = 3;

    /// <summary>Put out by the blast: the sparks of a fuse, say.</summary>
    public ParticleEmitter? particles { get; init; }

    public float radius { get; init; } = 5;
    public float power { get; init; } = 10;

    protected override void OnEnable()
    {
        particles?.StopAndClear();
        Physics.Explode(power, SceneObject.Position, radius, Lift);
    }
}
