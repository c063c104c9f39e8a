namespace Vandrelle.Workbench;

/// <summary>What shows before the game scene does.</summary>
internal static class StartupShots
{
    public static IEnumerable<Shot> All =>
    [
        new(nameof(ControllerInit), game => StartAgain(game, seconds: 0.05f)),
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
