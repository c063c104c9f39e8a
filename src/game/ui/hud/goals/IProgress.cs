namespace Vandrelle.Game.UI;

/// <summary>Shows how near the player is to the level's goal.</summary>
public interface IProgress : IPoolable
{
    /// <summary>Where found pieces fly, if anywhere.</summary>
    ParticleTarget? ParticleTarget { get; }

    void Hide(float delay);
}
