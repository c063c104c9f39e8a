namespace Vandrelle.Utils;

/// <summary>The base of the game's interface components. Its log lines carry the name of the class.</summary>
public class BaseBehaviour : UiComponent
{
    internal static string Tagged(object source, string message) => $"#{source.GetType().Name}# {message}";

    protected void Log(string message) => Logger.Info(Tagged(this, message));
    protected void LogWarning(string message) => Logger.Warning(Tagged(this, message));
}
