namespace Vandrelle.Game.Gameplay;

/// <summary>The sounds of a cut: one while the blade sinks, one when it reaches the bottom.</summary>
public sealed record AudioClips(AudioClip? loop, AudioClip? end)
{
    public static AudioClips Silence { get; } = new(null, null);
}
