/*
 * Lists shots of the display during play, each a name with the steps that bring the game to the
 * wanted state. Some shots also set the saved progress, settings or levels they start from. The
 * goal widgets share one base level and go through Goal, which adds the mode and lets the display
 * settle after the cuts. The extension methods return the game, so that waits and actions chain in
 * one expression.
 */
namespace Vandrelle.Workbench;

/// <summary>The heads-up display with all that it can show, each goal widget, and the debug panel.</summary>
internal static class HudShots
{
    /// <summary>
    /// Holds no STYLE, MODE, GOAL or CUT_LIMIT: each goal shot appends its own after a space, as in
    /// "STYLE=honey MODE=SLICE_COUNT GOAL=8".
    /// </summary>
    private const string Lemon = "OBJECT=Lemon TRAY=Block TITLE=goal_zen SIGMA=0.2 MODE_VALUE=THICKNESS THICKNESS=0.06,0.35,0.9";

    public static IEnumerable<Shot> All =>
    [
        new(nameof(GameTutorial), game => game.Wait(2)),
        new(nameof(GameUI), ShowEverything)
        {
            Save = new() { level = 3, levelsCompleted = 30, coins = 12345, keys = 2, wheelSpinsFree = 1 },
            Settings =
            [
                "KEYS_ENABLED=TRUE", "SHARPENING_ENABLED=TRUE", "SHARPENING_UI_BUTTON=TRUE", "TIMED_ENABLED=FALSE",
                "FOMO_LEVELS=0", "UI_OBJECTS_SHOW_LEVEL=0", "UI_OBJECTS_TUTORIAL_LEVELS=3",
            ],
        },
        // The first level that teaches the list, before the wheel has come.
        new($"{nameof(GameUI)}-early", game => game.Wait(1.6f))
        {
            Save = new() { level = 3, levelsCompleted = 2 },
            Settings = ["UI_OBJECTS_SHOW_LEVEL=0", "UI_OBJECTS_TUTORIAL_LEVELS=3", "WHEEL_LEVEL_UNLOCK=5"],
        },
        new(nameof(Message), game => game.Wait(3).Praise().Wait(0.8f)) { Settings = ["CONGRATS_ENABLED=TRUE"] },
        new("ParticleKey", game => game.FindKey().Wait(0.6f)) { Settings = ["KEYS_ENABLED=TRUE", "KEYS_UI_LEVEL=0"] },
        new(nameof(DebugManager), game => game.Wait(1)) { IsDevelopment = true },
        Goal<ProgressZen>("STYLE=default MODE=ZEN", game => game.CutAt(0.4f)),
        // After a cut, as the others, so that the instructions have settled rather than still spelling themselves out.
        Goal<ProgressSubmeshFind>("STYLE=peach MODE=SUBMESH_FIND GOAL=3 MODE_ICON=IconGem", game => game.CutAt(0.2f, 0.4f).Round.AddFind(1)),
        Goal<ProgressSubmeshCutIcon>("STYLE=mint MODE=SLICE_COUNT GOAL=5 MODE_ICON=IconSlice", game => game.CutAt(0.2f, 0.4f)),
        Goal<ProgressSubmeshCut>("STYLE=honey MODE=SLICE_COUNT GOAL=8", game => game.CutAt(0.2f, 0.4f)),
        Goal<ProgressEqual>("STYLE=night MODE=EQUAL_SLICE CUT_LIMIT=4", game => game.CutAt(0.3f, 0.6f)),
        Goal<ProgressWeight>("STYLE=berry MODE=SUM_SLICE GOAL=0.6", game => game.CutAt(0.3f, 0.6f)),
    ];

    /// <summary>
    /// T serves only to name the shot, so a second shot of the same widget would get the same name.
    /// The level text must suit that widget, since nothing here checks that the mode and T belong
    /// together.
    /// </summary>
    private static Shot Goal<T>(string level, Action<Play> advance) => new(typeof(T).Name, game =>
    {
        advance(game);
        game.Wait(0.6f);
    })
    { Levels = [$"{Lemon} {level}"], Settings = ["UI_PROGRESS_LEVEL=0"] };

    private static void ShowEverything(Play game)
    {
        // Takes the first owned blade that has an edge sharpness, and throws if none is owned.
        game.Model.CurrentBlade = game.Model.BladesOwned.First(blade => blade.Def.EdgeSharpness is not null);
        var events = game.Model.TimedEventManager;
        // Two events with different rewards and lengths, 0.1 and 8, are added before the wait, so
        // that the display has time to take up both.
        events.AddEvent("claimable", 0.1f, new() { RewardType = RewardData.Type.COINS, Value = 250 });
        events.AddEvent("running", 8, new() { RewardType = RewardData.Type.LEVEL, Value = 301 });
        game.Wait(1.6f);
    }

    private static Play Praise(this Play game)
    {
        game.Hud.Messages.AddMessage();
        return game;
    }

    private static Play FindKey(this Play game)
    {
        // Waits before adding the key, whereas Praise acts at once and leaves the wait to its
        // caller.
        game.Wait(1).Host.AddKey();
        return game;
    }
}
