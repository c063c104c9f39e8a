namespace Vandrelle.Game.Services;

/// <summary>The hook through which an iOS build forwards its log to the system's.</summary>
public static class IosLogger
{
    public static void RegisterLogger() => Logger.Logged.Add(HandleLog);

    // On this platform the host already writes every line.
    private static void HandleLog(LogEntry entry) { }
}
