namespace Vandrelle.Game.Gameplay;

/// <summary>The scene's sounds that can be asked for by name.</summary>
public sealed class GameAudioManager : Component
{
    public IReadOnlyList<AudioClip?> Clips { get; init; } = [];

    // The list needs no setting up or taking down.
    public void Init() { }
    public void Destroy() { }

    public AudioClip? GetClip(string name) => Clips.FirstOrDefault(clip => clip?.Name == name);
}
