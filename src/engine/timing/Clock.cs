namespace Vandrelle.Engine;

/// <summary>Frame time, in seconds, and the host's calendar. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Clock
{
    public const float FrameLength = 1f / 60;

    /// <summary>After a stall the game carries on from where it was instead of leaping ahead.</summary>
    private const float LongestFrame = 0.1f;

    public static float Delta { get; private set; }
    public static float RealDelta { get; private set; }
    public static double Time { get; private set; }
    public static double RealTime { get; private set; }
    public static long Frame { get; private set; }

    /// <summary>How fast game time runs, from the next frame on; 0 stops it.</summary>
    public static float Scale { get; set => field = Math.Max(0, value); } = 1;

    public static DateTime UtcNow => App.Host.Calendar.GetUtcNow().UtcDateTime;
    public static DateTime Now => App.Host.Calendar.GetLocalNow().DateTime;

    internal static void Advance(float seconds)
    {
        RealDelta = Math.Clamp(seconds, 0, LongestFrame);
        Delta = RealDelta * Scale;
        RealTime += RealDelta;
        Time += Delta;
        Frame++;
    }

    internal static void Reset() => (Delta, RealDelta, Time, RealTime, Frame, Scale) = (FrameLength, FrameLength, 0, 0, 0, 1);
}
