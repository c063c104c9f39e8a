namespace Vandrelle.Game.UI;

/// <summary>Makes a node breathe.</summary>
public sealed class Pulsator : Component
{
    private float time;

    /// <summary>Unless one is given, the component's own node.</summary>
    public SceneObject Target { get => field ?? SceneObject; init; }

    /// <summary>In radians a second.</summary>
    public float Frequency { get; init; } = 4;

    public float Amplitude { get; init; } = 0.015f;

    protected override void OnFrame()
    {
        time = (time + Clock.Delta * Frequency) % MathF.Tau;
        Target.LocalScale = new(1 + Amplitude * MathF.Sin(time));
    }
}
