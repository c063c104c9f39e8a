namespace Vandrelle.Engine;

/// <summary>Plays one clip of its own, and any number of one-shots beside it. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; init; }
    public MixerGroup? Group { get; set; }
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch { get; set => field = value > 0 ? MathF.Min(value, 4) : 0; } = 1;

    /// <summary>Its own clip is sounding or waiting for its delay.</summary>
    public bool IsPlaying => voice is { IsOver: false };

    internal float Gain => Mute ? 0 : Volume * (Group?.Gain ?? 1);

    /// <summary>Plays <see cref="Clip"/> from its start, after a delay in real seconds.</summary>
    public void Play(float delay = 0)
    {
        voice?.Stop();
        voice = Clip is not null && IsRunning ? Mixer.Start(new(this, Clip, 1, Loop, delay)) : null;
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not null && IsRunning) Mixer.StartOneShot(this, clip, volume);
    }

    /// <summary>Stops its own clip and its one-shots.</summary>
    public void Stop() => Mixer.StopAll(this);

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();
}
