namespace Vandrelle.Workbench;

/// <summary>What shows before the game scene does.</summary>
internal static class StartupShots
{
    public static IEnumerable<Shot> All =>
    [
        // Headless, the sheets are read within a few frames, and the game scene's fade then covers the loading screen.
        new(nameof(ControllerInit), game => StartAgain(game, seconds: Clock.FrameLength)),
        new(nameof(DialogABDebug), game =>
        {
            game.Model.Settings.ABTestSelector = true;
            StartAgain(game, seconds: 2);
        })
        { IsDevelopment = true },
    ];

    private static void StartAgain(Play game, float seconds)
    {
        App.Shutdown();
        GameApp.Start(game);
        game.Wait(seconds);
    }
}
