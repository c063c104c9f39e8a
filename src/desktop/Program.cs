using Vandrelle.Content;
using Vandrelle.Desktop;

try
{
    SystemHeap.GiveBackLargeBlocks();
    using var folder = new PlayerFolder(PlayerFolder.DefaultLocation);
    var drawings = Pictures.WarmUp(drawsAheadAbove: 256 * 256);
    drawings.Forget();
    Precompiler.WarmUp(typeof(GameWindow).Assembly).Forget();
    using var window = new GameWindow();
    using var host = new DesktopHost(folder, window);
    host.TakeUpWhenReady(drawings);
    Start(host);
    host.Run();
    return 0;
}
catch (Exception failure) when (failure is StartupException or AssetException)
{
    // The log has already shown a damaged file on the terminal.
    if (failure is StartupException) Console.Error.WriteLine(failure.Message);

    // On Linux the game is started from a terminal or a script, which a box would keep waiting.
    if (!OperatingSystem.IsLinux()) Shell.ShowError(failure.Message);
    return 1;
}

// Without its fonts the game cannot even show the loading screen, so the log names the file instead.
static void Start(DesktopHost host)
{
    try
    {
        GameApp.Start(host);
    }
    catch (AssetException damaged)
    {
        Logger.Error(damaged.Message);
        throw;
    }
}
