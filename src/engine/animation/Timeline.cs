namespace Vandrelle.Engine;

/// <summary>A staged scene: tracks that play side by side.</summary>
public sealed class Timeline(params TimelineTrack[] tracks)
{
    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    /// <summary>Seconds until the last track has ended.</summary>
    public float Duration { get; } = tracks.Select(track => track.End).DefaultIfEmpty().Max();
}

/// <summary>One strand of a <see cref="Timeline"/>.</summary>
public abstract class TimelineTrack(string name)
{
    public string Name => name;

    internal abstract float End { get; }

    /// <summary>Shows the second <paramref name="to"/>, coming from the second <paramref name="from"/>.</summary>
    internal abstract void Advance(TimelinePlayer player, float from, float to);

    internal virtual void Stop(TimelinePlayer player) { }
}

/// <summary>Plays a clip from a given second on. The clip's events are what shows props, starts sounds and the like.</summary>
public sealed class ClipTrack(Clip clip, float start = 0) : TimelineTrack(clip.Name)
{
    internal override float End => start + clip.Length;

    internal override void Advance(TimelinePlayer player, float from, float to)
    {
        if (to < start || from > End) return;
        // The subtraction may round the track's last second to just short of the clip's, and lose the events there.
        var (before, now) = (MathF.Max(from - start, 0), to >= End ? clip.Length : to - start);
        clip.Sample(now);
        if (now > before) clip.RaiseEvents(before, now);
    }
}
