namespace Vandrelle.Engine;

public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, float Seconds, bool TestsDepth = false);

/// <summary>
/// Lines in the world that explain something to a developer. They go to whichever tool listens, never into the
/// game's picture.
/// </summary>
public static class DebugLines
{
    static DebugLines() => App.OnShutdown(Drawn.Clear);

    public static Signal<DebugLine> Drawn { get; } = new();
    public static bool AreWatched => Drawn.Count > 0;

    public static void Draw(DebugLine line) => Drawn.Raise(line);
}
