/*
 * Runs the "collect" command: Create declares its options and hands their values to Run, whose
 * result is the exit code. Run starts a seeded game, lets a Collector play it, and then reports
 * from the collector's records (Owned, Reached and Won) set against the lists in the game's model.
 * The reports have to come before the game is disposed, at the end of Run.
 */
using System.CommandLine;

namespace Vandrelle.Workbench;

/// <summary>
/// Has a bot play on from a new save, taking every reward, until it owns every blade and has won every mystery object's level.
/// </summary>
internal static class CollectVerb
{
    public static Command Create()
    {
        var levels = new Option<int>("--levels") { Description = "Gives up after completing this many levels.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Seeds the game and the bot.", DefaultValueFactory = _ => 1 };
        var set = new Option<string[]>("--set") { Description = "Changes a setting, as KEY=VALUE; may be repeated." };
        var command = new Command("collect", "A bot plays on from a new save by touches alone, and takes every reward on offer.") { levels, seed, set };
        command.SetAction(line => Run(line.GetValue(levels), line.GetValue(seed), line.GetValue(set) ?? []));
        return command;
    }

    private static int Run(int mostLevels, int seed, string[] settings)
    {
        using var game = new Play { Seed = seed, AllowsPopups = true, Settings = settings }.Start();
        var (model, collector) = (game.Model, new Collector(game));
        // A PlayFailure ends the playing but not the report, so what was collected up to then is
        // still written. It does not set the exit code by itself; other exceptions pass through.
        try
        {
            collector.CollectAll(mostLevels);
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine($"After {model.ResLevelsCompleted.amount} levels: {failure.Message}");
        }

        foreach (var (blade, level) in collector.Owned.OrderBy(pair => pair.Value))
            JsonLines.Write(new { blade = blade.Model, id = blade.Id, source = blade.Source.ToString(), level });
        // Blades that the collector has no record of come out with their state in place of a
        // level, which tells the two kinds of line apart.
        foreach (var blade in model.BladesOwned.Where(blade => !collector.Owned.ContainsKey(blade.Def)))
            JsonLines.Write(new { blade = blade.Def.Model, id = blade.Def.Id, source = blade.Def.Source.ToString(), state = blade.State.ToString() });
        foreach (var mystery in model.MysteryObjects)
        {
            var (id, name) = (mystery.Def.Id, mystery.Def.Object);
            if (collector.Reached.TryGetValue(mystery.Def, out var level))
                JsonLines.Write(new { mystery = id, @object = name, level });
            else JsonLines.Write(new { mystery = id, @object = name, state = mystery.State.ToString() });
        }

        Console.Error.WriteLine("Won, with the levels completed after each: "
            + string.Join(", ", collector.Won.Select(won => $"{won.Level.Id} {won.Level.Type} {won.Completed}")));
        // Completeness is judged by the collector's records, not by the State of a blade or
        // mystery object. Both must be complete for exit code 0, so a run that stops at the level
        // limit with one blade missing gives 1.
        var ownsAll = model.BladesOwned.All(blade => collector.Owned.ContainsKey(blade.Def));
        var reachedAll = model.MysteryObjects.All(mystery => collector.Reached.ContainsKey(mystery.Def));
        var (levels, coins) = (model.ResLevelsCompleted.amount, model.ResCoins.amount);
        JsonLines.Write(new { levels, coins, spins = model.wheelSpins, ownsAll, reachedAll });
        return ownsAll && reachedAll ? 0 : 1;
    }
}
