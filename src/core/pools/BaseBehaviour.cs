namespace Vandrelle.Utils;

/// <summary>The base of the game's interface components. Its log lines carry the name of the class.</summary>
/// <remarks>
/// Its rectangle is <see cref="UiComponent.UiRect"/>: on a canvas the node itself is the rectangle, so there is
/// nothing to look up or keep.
/// </remarks>
public class BaseBehaviour : UiComponent
{
    internal static string Tagged(object source, string message) => $"#{source.GetType().Name}# {message}";

    protected virtual void Log(string message) => Logger.Info(Tagged(this, message));
    protected virtual void LogWarning(string message) => Logger.Warning(Tagged(this, message));
}
