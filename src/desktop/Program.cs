using Vandrelle.Content;
using Vandrelle.Desktop;

try
{
    using var folder = new PlayerFolder(PlayerFolder.DefaultLocation);
    Pictures.WarmUp().Forget();
    using var window = new GameWindow();
    using var host = new DesktopHost(folder, window);
    GameApp.Start(host);
    host.Run();
    return 0;
}
catch (StartupException failure)
{
    Console.Error.WriteLine(failure.Message);

    // On Linux the game is started from a terminal or a script, which a box would keep waiting.
    if (!OperatingSystem.IsLinux()) Shell.ShowError(failure.Message);
    return 1;
}
