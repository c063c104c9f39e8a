namespace Vandrelle.Engine;

public enum ClipWrap { Once, Loop }

/// <summary>A marked moment of a clip; <paramref name="Action"/> runs when playback passes it.</summary>
public sealed record ClipEvent(float Time, string Name, int Value = 0, Action? Action = null);

/// <summary>An animation written in code: what to set at each of its seconds, and what happens at given moments.</summary>
public sealed class Clip(string name, float length)
{
    private readonly List<Action<float>> tracks = [];
    private readonly List<ClipEvent> events = [];

    public string Name => name;
    public float Length => length;
    public ClipWrap Wrap { get; set; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Adds a track that is told the seconds since the clip's start.</summary>
    public Clip Animate(Action<float> showAt)
    {
        tracks.Add(showAt);
        return this;
    }

    /// <summary>Adds a track that is told the value of a curve whose keys are in seconds.</summary>
    public Clip Animate(Curve curve, Action<float> show) => Animate(seconds => show(curve.Evaluate(seconds)));

    public Clip Event(float time, string eventName, int value = 0, Action? action = null)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, new(time, eventName, value, action));
        return this;
    }

    /// <summary>Shows the pose after that much playback, which may span many loops.</summary>
    public void Sample(float elapsed)
    {
        var seconds = Loops ? Maths.Repeat(elapsed, length) : Math.Clamp(elapsed, 0, length);
        foreach (var track in tracks) track(seconds);
    }

    internal bool Loops => Wrap == ClipWrap.Loop && length > 0;

    /// <summary>Runs the events that lie after <paramref name="from"/> and up to <paramref name="to"/>.</summary>
    internal void RaiseEvents(float from, float to)
    {
        // Playback that sets off from the very start includes the events of that instant.
        if (from == 0) from = -float.Epsilon;
        var (firstLap, lastLap) = Loops ? ((int)(from / length), (int)(to / length)) : (0, 0);
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            foreach (var mark in events)
                if (lap * length + mark.Time is var time && time > from && time <= to) mark.Action?.Invoke();
        }
    }
}
