/*
 * Lists the screens shown after a level is won or lost, each as a shot that pairs a dialog or
 * banner with the call that fills it. The helpers below change the game's model and hand back the
 * object that Init takes. As arguments are evaluated before the call, the model is already
 * prepared when Init runs. Shots that name Settled wait longer than those that give a shorter time
 * of their own.
 */
namespace Vandrelle.Workbench;

/// <summary>The screens that follow a level.</summary>
internal static class EndingShots
{
    /// <summary>Long enough for the strip to fill, the prize to show and the way out to fade in.</summary>
    private const float Settled = 6;

    public static IEnumerable<Shot> All =>
    [
        Shot.Of<LevelCompleted>((banner, game) => banner.Init(game.Level), seconds: 1.5f),
        Shot.Of<DialogLevelWinMystery>((dialog, game) => dialog.Init(game.Level, Mystery(game, 0.5f), false), Settled),
        Shot.Of<DialogLevelWinMystery>((dialog, game) => dialog.Init(game.Level, Mystery(game, 1), false), Settled)
            with { Name = "DialogLevelWinMystery-complete" },
        Shot.Of<DialogLevelWinBlade>((dialog, game) => dialog.Init(game.Level, EarnedBlade(game), false), seconds: 3.6f),
        Shot.Of<DialogLevelFailed>((dialog, game) => dialog.Init(Lost(game), 0, _ => { })),
        Shot.Of<DialogThanks>((dialog, _) => dialog.Init(), seconds: 1),
        Shot.Of<DialogBeat>((dialog, game) => dialog.Init(game.Level, 15), seconds: 1),
        Shot.Of<DialogMysteryUnlocked>((banner, game) => banner.Init(game.Level)),
        Shot.Of<DialogNotifications>((notice, game) => notice.Init(game.Level, 3)),

        Shot.Of<DialogLevelCompleted>((dialog, game) =>
            dialog.Init(game.Level, Mystery(game, 0.3f, bladeAt: 0.7f), HiddenBlade(game), false, true, default, true), Settled),
        Shot.Of<DialogLevelSuccess>((dialog, game) => dialog.Init(game.Level, EarnedBlade(game), false, true, default, true), Settled),
        Shot.Of<DialogLevelSuccessV2>((dialog, game) =>
            dialog.Init(game.Level, Mystery(game, 0.7f, bladeAt: 0.7f), HiddenBlade(game), false, false, true), Settled),
        Shot.Of<DialogLevelSuccessMysteryV2>((dialog, game) => dialog.Init(game.Level, Mystery(game, 0.4f), false, false, true), Settled),
        Shot.Of<DialogLevelSuccessBladeV2>((dialog, game) => dialog.Init(game.Level, EarnedBlade(game), false, false, true), Settled),
        Shot.Of<DialogLevelFailedV2>((dialog, game) => dialog.Init(Lost(game), 0, _ => { })),
        Shot.Of<DialogFortuneNotificationV2>((notice, game) => notice.Init(game.Level, 3)),
    ];

    /// <summary>The first mystery object, that share of the way to being full.</summary>
    private static MysteryData Mystery(Play game, float share, float bladeAt = 0)
    {
        // Share and bladeAt are both fractions of this one scale: a share of 0.3 with bladeAt 0.7
        // gives 3 points collected, the blade due at 7 and the object full at 10. Tenths therefore
        // come out as whole points.
        const int points = 10;
        // The thresholds are overwritten in the definition itself, so that the share holds
        // whatever the level data asked for. With bladeAt left out, BladeUnlock becomes 0.
        var mystery = game.Model.MysteryObjects[0];
        (mystery.Def.MysteryUnlock, mystery.Def.BladeUnlock) = (points, Maths.RoundToInt(bladeAt * points));
        mystery.pointsCollected = Maths.RoundToInt(share * points);
        return mystery;
    }

    /// <summary>
    /// Stops the shot with a PlayFailure when the model has no blade left to unlock, rather than
    /// passing null to a dialog.
    /// </summary>
    private static BladeData HiddenBlade(Play game) => game.Model.GetBladeToUnlock() ?? throw new PlayFailure("No blade is a prize.");

    private static BladeData EarnedBlade(Play game)
    {
        var blade = HiddenBlade(game);
        // The balance is set to exactly the blade's price, so the blade must be looked up first.
        game.Model.ResPoints.SetAmount(blade.pointsToUnlock);
        return blade;
    }

    private static LevelData Lost(Play game)
    {
        // The failure is recorded before the level is returned, so the count is 1 by the time the
        // dialog's Init runs.
        game.Round.LevelFailedCount = 1;
        return game.Level;
    }
}
