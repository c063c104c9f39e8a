namespace Vandrelle.Game.Gameplay;

// The scene's sounds and confetti, which the level, its objects and the dialogs share.
public sealed partial class GameController
{
    /// <summary>The blade's looping sound while it cuts.</summary>
    public required AudioSource AudioSourceLoop { get; init; }

    /// <summary>The blade's one-shot sounds.</summary>
    public required AudioSource AudioSourceFx { get; init; }

    public IReadOnlyList<AudioClips> clips { private get; init; } = [];
    public AudioClip? AudioLevelWin { get; init; }
    public AudioClip? AudioLevelLose { get; init; }
    public AudioClip? AudioKeyFound { get; init; }
    public AudioClip? AudioKeyReceived { get; init; }
    public AudioClip? AudioScore { get; init; }
    public AudioClip? AudioFind { get; init; }

    // How a piece found inside an object flies to the goal widget.
    public required Curve ParticleCurvePosition { get; init; }
    public required Curve ParticleCurveScale { get; init; }

    public required ParticleEmitter confetti { private get; init; }
    public required ParticleEmitter confetti2 { private get; init; }
    public required ParticleEmitter confettiCorners { private get; init; }

    /// <summary>The sounds of a blade that has none of its own.</summary>
    public AudioClips DefaultClips =>
        clips.Count > 0 ? clips[Math.Clamp(Settings.DefaultSounds, 0, clips.Count - 1)] : AudioClips.Silence;

    public void PlayConfetti(bool force = false) => Throw(confetti, force);

    public void PlayConfetti2() => Throw(confetti2, force: false);

    public void PlayConfettiCorner(bool force = false) => Throw(confettiCorners, force);

    private static void Throw(ParticleEmitter emitter, bool force)
    {
        if (force || !emitter.IsPlaying) emitter.Play();
    }
}
