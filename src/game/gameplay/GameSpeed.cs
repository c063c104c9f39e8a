namespace Vandrelle.Game.Gameplay;

/// <summary>Sets the time scale: stopped during an ad, else slow while anything asks for that, else normal.</summary>
public static class GameSpeed
{
    // Each find in flight holds the slow motion until it lands: with one scale for all, the first to land would end
    // the slow motion of the others still flying.
    private static readonly HashSet<object> slowedBy = [];

    /// <summary>While time is stopped, the scale to go on with.</summary>
    // Kept here and not by the ad that stops the clock: a slow motion that ends under the ad changes it, where a scale
    // the ad had remembered would bring the game back in slow motion with nothing left to end it.
    private static float? afterStop;

    static GameSpeed() => App.OnShutdown(() =>
    {
        slowedBy.Clear();
        afterStop = null;
    });

    public static void BeginSlowMotion(object owner, float scale)
    {
        slowedBy.Add(owner);
        RunAt(scale);
    }

    public static void EndSlowMotion(object owner)
    {
        if (slowedBy.Remove(owner) && slowedBy.Count == 0) RunAt(1);
    }

    public static void Stop() => (afterStop, Clock.Scale) = (afterStop ?? Clock.Scale, 0);

    public static void Resume() => (Clock.Scale, afterStop) = (afterStop ?? Clock.Scale, null);

    private static void RunAt(float scale)
    {
        if (afterStop is null) Clock.Scale = scale;
        else afterStop = scale;
    }
}
