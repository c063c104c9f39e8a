/*
 * Has the bot play each chosen level to its end, writes one JSON line per level played and returns
 * 1 if any of them failed. Run checks the ids and counts the failures, while Passes starts a fresh
 * game for a level, plays it and compares the ending with the one asked for. A PlayFailure spoils
 * only its own level, and the rest are still played.
 */
using System.CommandLine;
using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Workbench;

/// <summary>Has the bot play the levels of the sheets, each in a game of its own.</summary>
internal static class PlayVerb
{
    /// <summary>How far a person's timing is off.</summary>
    private const float HumanJitter = 0.07f;

    private sealed record Options(bool Lose, int Seed, float Jitter, bool Hold);

    public static Command Create()
    {
        var lose = new Option<bool>("--lose") { Description = "Plays badly, and only the levels that can be lost." };
        var seed = new Option<int>("--seed") { Description = "Seeds the game and the bot.", DefaultValueFactory = _ => 1 };
        var jitter = new Option<bool>("--jitter") { Description = "Makes each stroke early or late by up to 0.07 s." };
        var level = new Option<int[]>("--level") { Description = "Plays only the level with this id; may be repeated." };
        var hold = new Option<bool>("--hold") { Description = "Cuts by holding, where a level allows it, in place of dragging." };
        var command = new Command("play", "A bot plays every level by touches alone.") { lose, seed, jitter, level, hold };
        command.SetAction(line => Run(
            line.GetValue(level) ?? [],
            new(line.GetValue(lose), line.GetValue(seed), line.GetValue(jitter) ? HumanJitter : 0, line.GetValue(hold))));
        return command;
    }

    private static int Run(int[] ids, Options options)
    {
        var levels = Play.ShippedLevels();
        // Ids that no shipped level has; the first is named and nothing is played.
        if (ids.Except(levels.Select(level => level.Id)).ToList() is [var unknown, ..])
            throw new InvalidDataException($"No level has the id {unknown}.");

        // Goes through the levels rather than the ids, so an id given twice is played once. Count
        // calls Passes on each level in turn.
        var failures = levels.Where(level => ids.Length == 0 || ids.Contains(level.Id)).Count(level => !Passes(level, options));
        if (failures > 0) Console.Error.WriteLine($"{failures} of the levels failed.");
        return failures > 0 ? 1 : 0;
    }

    private static bool Passes(LevelDef level, Options options)
    {
        using var game = new Play { LevelId = level.Id, Seed = options.Seed, Settings = [$"HOLD_TO_SLICE={options.Hold}"] };
        // Stays NONE if a PlayFailure cuts the play short, which is then reported as STUCK and
        // fails the level.
        var result = GameEnd.NONE;
        try
        {
            game.Start().DismissDialogs();
            var bot = new Bot(game) { PlaysBadly = options.Lose, Jitter = options.Jitter };
            // A level that cannot be lost passes without being played and without a JSON line. If
            // errors have already come up it goes on, so that they are reported and fail it.
            if (options.Lose && !bot.CanLose && !game.Errors.Any()) return true;

            var ending = bot.PlayLevel();

            // A level whose last dialog leads nowhere is stuck as well.
            if (ending != GameEnd.NONE) game.DismissDialogs();
            // Set only after the last dialogs are gone, so a failure while dismissing them leaves
            // the level STUCK even if it was won.
            result = ending;
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine($"Level {level.Id}: {failure.Message}");
        }

        // Comes before the errors are taken, so that one raised while shutting down counts against
        // the level too.
        App.Shutdown();
        var errors = game.TakeErrors();
        // Prints at most three different messages, but the JSON line counts them all: the same
        // error five times is printed once and counted as 5.
        foreach (var error in errors.Distinct().Take(3)) Console.Error.WriteLine($"Level {level.Id}: {error}");
        JsonLines.Write(new
        {
            id = level.Id,
            type = level.Type.ToString(),
            mode = level.Game.mode.ToString(),
            result = result == GameEnd.NONE ? "STUCK" : result.ToString(),
            errors = errors.Length,
        });
        // The ending must be the one asked for: with --lose a win is a failure, and a single error
        // fails either.
        return errors.Length == 0 && result == (options.Lose ? GameEnd.LOSE : GameEnd.WIN);
    }
}
