namespace Vandrelle.Game.Gameplay;

/// <summary>While it is shown, its characters hop, each after a random wait.</summary>
public sealed class Jumping : Component
{
    /// <summary>Each character's phase: waiting below 0, in the air from 0 to 1.</summary>
    private float[] times = [];

    public required IReadOnlyList<RigidBody> characters { get; init; }
    public float height { get; init; } = 1;

    /// <summary>A hop lasts one over this many seconds.</summary>
    public float speed { get; init; } = 1;

    protected override void OnEnable()
    {
        foreach (var character in characters) character.IsKinematic = true;
        times = [.. characters.Select(_ => DrawWait())];
    }

    protected override void OnDisable()
    {
        foreach (var character in characters) character.IsKinematic = false;
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < times.Length; i++)
        {
            var (node, phase) = (characters[i].SceneObject, times[i] += Clock.Delta * speed);
            if (phase > 1) times[i] = DrawWait();
            else if (phase >= 0) node.LocalPosition = node.LocalPosition with { Y = MathF.Sin(phase * MathF.PI) * height };
        }
    }

    private static float DrawWait() => Chance.Between(-1, 0);
}
