namespace Vandrelle.Desktop;

/// <summary>Keeps the loop at 60 frames a second by sleeping, on any display, with or without vertical sync.</summary>
internal sealed class FramePacer(double start)
{
    private const double Period = 1.0 / 60;

    private double due = start;
    private double last = start;

    /// <summary>Seconds to sleep before the next frame. A frame a little late is made up for; a stall is not.</summary>
    public double Rest(double now)
    {
        due = Math.Max(due + Period, now - Period);
        return Math.Max(due - now, 0);
    }

    /// <summary>Seconds since the last frame, without the jitter of waking up, which would show as uneven motion.</summary>
    public float Tick(double now)
    {
        var elapsed = now - last;
        if (Math.Abs(elapsed - Period) < Period / 4) elapsed = Period;
        last += elapsed;
        return (float)Math.Max(elapsed, 0);
    }
}
