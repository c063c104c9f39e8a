namespace Vandrelle.Engine;

/// <summary>A volume control over the sources that play through it, and over the groups below it.</summary>
public sealed class MixerGroup(string name, MixerGroup? parent = null)
{
    public string Name => name;

    /// <summary>A plain factor: 1 leaves the sound as it is.</summary>
    public float Volume { get; set; } = 1;

    internal float Gain => Volume * (parent?.Gain ?? 1);
}
