namespace Vandrelle.Engine;

/// <summary>Plays a timeline once, in game time, and holds what its camera tracks and shots are bound to.</summary>
public sealed class TimelinePlayer : Component
{
    private readonly Dictionary<CameraTrack, CameraRig> rigs = [];
    private readonly Dictionary<CameraShot, VirtualCamera> cameras = [];
    private Timeline? playing;
    private float time;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public Timeline? Timeline { get; set; }

    public bool IsPlaying => playing is not null;

    public void Bind(CameraTrack track, CameraRig rig) => rigs[track] = rig;

    /// <summary>Has the shot use a camera that its template could not know.</summary>
    public void Bind(CameraShot shot, VirtualCamera camera) => cameras[shot] = camera;

    /// <summary>Starts from the beginning and shows it at once.</summary>
    public void Play()
    {
        Stop();
        (playing, time) = (Timeline, 0);
        Advance(0);
    }

    public void Stop()
    {
        if (playing is not { } timeline) return;
        playing = null;
        foreach (var track in timeline.Tracks) track.Stop(this);
    }

    internal CameraRig? RigOf(CameraTrack track) => rigs.GetValueOrDefault(track);

    internal VirtualCamera? CameraOf(CameraShot shot) => cameras.GetValueOrDefault(shot) ?? shot.Camera;

    protected override void OnFrame() => Advance(Clock.Delta);

    protected override void OnDisable() => Stop();

    private void Advance(float seconds)
    {
        if (playing is not { } timeline) return;
        var (from, to) = (time, time += seconds);
        for (var i = 0; i < timeline.Tracks.Count && playing == timeline; i++) timeline.Tracks[i].Advance(this, from, to);
        if (playing == timeline && time >= timeline.Duration) Stop();
    }
}
