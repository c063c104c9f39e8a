namespace Vandrelle.Game.Data;

/// <summary>Remembers the size in pixels that the screen had when it was first asked.</summary>
public sealed class GraphicsLevelManager
{
    private static GraphicsLevelManager? instance;

    private bool isInitialized;

    static GraphicsLevelManager() => App.OnShutdown(() => instance = null);

    public static GraphicsLevelManager Instance { get => instance ??= new(); set => instance = value; }

    public float ScreenWidh { get; private set; }
    public float ScreenHeight { get; private set; }

    public void OnInit()
    {
        if (isInitialized) return;
        (ScreenWidh, ScreenHeight, isInitialized) = (Screen.Width, Screen.Height, true);
    }

    /// <summary>Does nothing: the game has one level of graphics.</summary>
    public void Setup() { }
}
