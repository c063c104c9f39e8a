namespace ZRW.Services;

/// <summary>The root of the no-internet notice, of which there is at most one.</summary>
public sealed class NoInternetHUD : Component
{
    public const string path = "NoInternetHUD";

    private static SceneObject? notice;

    static NoInternetHUD() => App.OnShutdown(() => notice = null);

    /// <summary>While the notice is up, the back key is its own.</summary>
    public static bool IsUp => notice.Exists();

    public static void Show()
    {
        if (IsUp) return;
        if (Templates.TryLoad(path, out var template)) notice = Scene.Add(template());
        else Logger.Error("NoInternetHUD: no template at " + path);
    }

    public void Hide()
    {
        notice = null;
        SceneObject.Destroy();
    }

    // Late, so that the game still finds the notice up when it offers this frame's key around.
    protected override void OnLateFrame()
    {
        if (Input.BackPressed) Hide();
    }
}
