namespace Vandrelle.Engine;

/// <summary>A stretch of a <see cref="CameraTrack"/> seen through one camera.</summary>
public sealed class CameraShot(string name, float start, float duration)
{
    public string Name => name;
    public float Start => start;
    public float End => start + duration;

    /// <summary>None for a shot that <see cref="TimelinePlayer.Bind(CameraShot, VirtualCamera)"/> fills in.</summary>
    public VirtualCamera? Camera { get; init; }
}

/// <summary>Directs a <see cref="CameraRig"/> through shots in order of time. Where two overlap, the view glides over.</summary>
public sealed class CameraTrack(params CameraShot[] shots) : TimelineTrack(TrackName)
{
    public const string TrackName = "Camera";

    public IReadOnlyList<CameraShot> Shots => shots;

    internal override float End => shots.Select(shot => shot.End).DefaultIfEmpty().Max();

    internal override void Advance(TimelinePlayer player, float from, float to)
    {
        var (earlier, shot) = ShotsAt(to);
        if (shot is null || player.CameraOf(shot) is not { } camera)
        {
            Stop(player);
            return;
        }
        var weight = earlier is null ? 1 : Maths.SmoothStep(shot.Start, earlier.End, to);
        player.RigOf(this)?.Direct(earlier is null ? null : player.CameraOf(earlier), camera, weight);
    }

    internal override void Stop(TimelinePlayer player) => player.RigOf(this)?.Release();

    private (CameraShot? Earlier, CameraShot? Latest) ShotsAt(float time)
    {
        (CameraShot? earlier, CameraShot? latest) = (null, null);
        foreach (var shot in shots)
            if (shot.Start <= time && time < shot.End) (earlier, latest) = (latest, shot);
        return (earlier, latest);
    }
}
