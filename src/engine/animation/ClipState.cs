namespace Vandrelle.Engine;

/// <summary>How far one player has come in a clip.</summary>
public sealed class ClipState(Clip clip)
{
    public Clip Clip => clip;

    /// <summary>Seconds of playback, which go on growing past the clip's end.</summary>
    public float Time { get; set; }

    /// <summary><see cref="Time"/> in lengths of the clip; a clip of no length counts as one second.</summary>
    public float NormalizedTime
    {
        get => Time / Unit;
        set => Time = value * Unit;
    }

    internal bool HasEnded => !clip.Loops && Time >= clip.Length;

    private float Unit => clip.Length > 0 ? clip.Length : 1;

    internal void Sample() => clip.Sample(Time);

    internal void Advance(float seconds)
    {
        var before = Time;
        Time += MathF.Max(seconds, 0);
        Sample();
        if (Time > before) clip.RaiseEvents(before, Time);
    }
}
