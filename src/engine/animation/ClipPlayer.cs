namespace Vandrelle.Engine;

/// <summary>Plays one of its clips at a time, in game time. Switching it off stops the clip.</summary>
public sealed class ClipPlayer : Component
{
    private readonly ClipState[] states = [];
    private ClipState? playing;

    /// <summary>The first one is the default clip.</summary>
    public IEnumerable<Clip> Clips
    {
        init => states = [.. value.Select(clip => new ClipState(clip))];
    }

    public bool PlayOnEnable { get; init; }
    public float Speed { get; set; } = 1;

    /// <summary>One for each clip, in their order.</summary>
    public IReadOnlyList<ClipState> States => states;

    public Clip? DefaultClip => states.FirstOrDefault()?.Clip;
    public bool IsPlaying => playing is not null;

    /// <summary>Plays the default clip; see <see cref="Play(string)"/>.</summary>
    public void Play() => Play(states.FirstOrDefault());

    /// <summary>Starts the clip on its first pose, in place of any other. One that is already playing carries on.</summary>
    public void Play(string clipName)
    {
        if (Array.Find(states, state => state.Clip.Name == clipName) is { } found) Play(found);
        else Logger.Warning($"{this} has no clip named {clipName}.");
    }

    /// <summary>Leaves the pose as it is.</summary>
    public void Stop() => playing = null;

    public void Rewind()
    {
        foreach (var state in states) state.Time = 0;
    }

    /// <summary>Shows the playing clip's pose now rather than in the next frame.</summary>
    public void Sample() => playing?.Sample();

    protected override void OnEnable()
    {
        if (PlayOnEnable && !IsPlaying) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnFrame()
    {
        playing?.Advance(Clock.Delta * Speed);
        if (playing is { HasEnded: true }) Stop();
    }

    private void Play(ClipState? state)
    {
        if (state is null || (state == playing && !state.HasEnded)) return;
        (playing, state.Time) = (state, 0);
        Sample();
    }
}
