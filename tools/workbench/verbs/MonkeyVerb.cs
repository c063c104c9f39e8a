using System.CommandLine;

namespace Vandrelle.Workbench;

/// <summary>Lets a restless player loose on the game, from a new player or from one who has come far.</summary>
internal static class MonkeyVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seeds the game and the hand.", DefaultValueFactory = _ => 1 };
        var frames = new Option<int>("--frames") { Description = "How long it plays.", DefaultValueFactory = _ => 100_000 };
        var advanced = new Option<bool>("--advanced") { Description = "Starts from a player far into the game." };
        var levels = new Option<int>("--levels") { Description = "Plays this many levels properly instead, and counts what they leave." };
        var set = new Option<string[]>("--set") { Description = "Changes a setting, as KEY=VALUE; may be repeated." };
        var command = new Command("monkey", "Random touches, back keys, focus changes, resizes, restarts and kit faults.")
        {
            seed, frames, advanced, levels, set,
        };
        command.SetAction(line => Run(
            line.GetValue(seed), line.GetValue(frames), line.GetValue(advanced), line.GetValue(levels), line.GetValue(set) ?? []));
        return command;
    }

    private static int Run(int seed, int frames, bool advanced, int levels, string[] settings)
    {
        using var game = new Play { Seed = seed, Save = advanced ? FarIntoTheGame() : null, AllowsPopups = true, Settings = settings };
        game.Start();
        var monkey = new Monkey(game, seed);
        if (levels > 0) monkey.RunLevels(levels);
        else monkey.Run(frames);

        var leaks = monkey.Holdings.Leaks();
        foreach (var fault in monkey.Faults) Console.Error.WriteLine(fault);
        var isWatched = levels == 0 || monkey.Holdings.LevelsCompared > 0;
        if (!isWatched) Console.Error.WriteLine("no level came round often enough to be compared with itself: play more levels");
        JsonLines.Write(new
        {
            seed,
            save = advanced ? "advanced" : "new",
            frames = monkey.Frames,
            levels = game.Results.Count,
            errors = monkey.Errors,
            stuck = monkey.IsStuck,
            restarts = monkey.Restarts,
            leaks,
            compared = monkey.Holdings.LevelsCompared,
            kept = monkey.Holdings.Kept(),
            dialogs = monkey.DialogsSeen.Order(StringComparer.Ordinal),
        });
        // Random play keeps filling pools as it first buys a blade or opens a dialog, so only a run of whole levels,
        // where each is set up many times over the same way, fails on what it leaves.
        var isSound = monkey.Faults.Count == 0 && isWatched && (levels == 0 || leaks.Count == 0);
        game.TakeErrors();
        return isSound ? 0 : 1;
    }

    /// <summary>A player with coins, keys and spins to spend, a blade half dull, and most levels behind them.</summary>
    private static SaveData FarIntoTheGame() => new()
    {
        level = 24,
        coins = 25_000,
        keys = 2,
        wheelSpins = 3,
        wheelSpinsFree = 1,
        userLevel = 9,
        levelsCompleted = 40,
        levelsToSpecialOffer = 1,
        fortune = 2,
    };
}
