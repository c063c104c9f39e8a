namespace Vandrelle.Game.UI;

/// <summary>One variant of a dialog's backdrop, shown when the settings ask for it.</summary>
public sealed class DialogBackgroundState : Component
{
    public enum State { NONE, DEFAULT, TRANSPARENT, BORDER }

    public required State BackgroundState { get; init; }

    /// <summary>The room that this backdrop takes around the dialog's content.</summary>
    public Margins Margins { get; init; }
}
