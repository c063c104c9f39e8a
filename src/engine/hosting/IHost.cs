namespace Vandrelle.Engine;

/// <summary>
/// What the game runs on: a desktop window, or nothing at all. The host drives <see cref="App"/>, feeds
/// <see cref="Input"/> and <see cref="Screen"/>, and answers these.
/// </summary>
public interface IHost
{
    bool IsDevelopment { get; }
    int Seed { get; }
    TimeProvider Calendar { get; }

    /// <summary>The system's language as a tag such as "de", "pt-BR" or "zh-TW".</summary>
    string Language { get; }

    /// <summary>Where the game's read-only files are.</summary>
    string AssetFolder { get; }

    /// <summary>Where the player's own files are.</summary>
    string PlayerFolder { get; }

    /// <summary>The size of the window at start-up, in pixels; later changes go to <see cref="Screen.Resize"/>.</summary>
    Vector2 WindowSize { get; }

    IPreferenceStore Preferences { get; }
    IHaptics Haptics { get; }

    /// <summary>The system's clipboard, on a host that has one.</summary>
    IClipboard? Clipboard => null;

    void Log(LogEntry entry);

    /// <summary>Shows an http or https address in the browser.</summary>
    void OpenLink(Uri address);

    /// <summary>Called once a frame, after layout, to draw the scene and the canvases.</summary>
    void Draw();
}
