namespace Vandrelle.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log; <paramref name="Error"/> is set when it reports an exception.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Error = null);

/// <summary>The app's log. Lines go to the host and to whoever listens.</summary>
public static class Logger
{
    private static bool isRaising;

    public static Signal<LogEntry> Logged { get; } = new();

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Exception(Exception error) => Write(new(LogLevel.Error, error.ToString(), error));

    /// <summary>Runs a callback whose failure must not take its caller down.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    private static void Write(LogEntry entry)
    {
        lock (Logged)
        {
            if (App.IsRunning) App.Host.Log(entry);
            else if (entry.Level != LogLevel.Info) Console.Error.WriteLine(entry.Message);

            // A listener may write to the log itself without hearing its own line.
            if (isRaising) return;
            isRaising = true;
            try
            {
                Logged.Raise(entry);
            }
            finally
            {
                isRaising = false;
            }
        }
    }
}
