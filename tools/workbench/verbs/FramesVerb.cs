using System.CommandLine;
using System.Diagnostics;
using Vandrelle.Desktop;
using static Vandrelle.SlicerNew.GameBase;

namespace Vandrelle.Workbench;

/// <summary>What each level costs a frame as the bot plays it, each in a game of its own.</summary>
internal static class FramesVerb
{
    /// <summary>Frames left alone before the idle ones are counted, for the level's entrance to end.</summary>
    private const int SettlingFrames = 120;

    /// <summary>Long enough for what a waiting level does now and then, such as an idle effect or a plate coming round.</summary>
    private const int IdleFrames = 600;

    private static Task warmingUp = Task.CompletedTask;
    private static long started;

    public static Command Create()
    {
        var window = new Option<bool>("--window") { Description = "Draws the frames in a 540x960 window as the program does, and adds fps and memory." };
        var level = new Option<int[]>("--level") { Description = "Measures only the level with this id; may be repeated." };
        var command = new Command("frames", "The cost of each level's frames as the bot plays it.") { window, level };
        command.SetAction(line => Run(line.GetValue(level) ?? [], line.GetValue(window)));
        return command;
    }

    private static int Run(int[] ids, bool window)
    {
        // As the program does when it starts, so that what a level first meets costs what it costs a player. The bot's
        // own code is compiled with it: it runs in the frames that are timed, but no player's game holds it.
        started = Stopwatch.GetTimestamp();
        warmingUp = Precompiler.WarmUp(typeof(FramesVerb).Assembly);
        var levels = Play.ShippedLevels().Where(level => ids.Length == 0 || ids.Contains(level.Id)).ToList();
        if (levels.Count == 0) throw new InvalidDataException("No level has that id.");

        // The software renderer is what the budget is set for, so no multisampling.
        using var viewer = window ? new Viewer(new(540, 960), smooth: false) : null;
        var failures = levels.Count(level => !Measure(level, viewer));
        if (failures > 0) Console.Error.WriteLine($"{failures} of the levels could not be measured.");
        return failures > 0 ? 1 : 0;
    }

    private static bool Measure(LevelDef level, Viewer? viewer)
    {
        using var game = new Play { LevelId = level.Id };
        try
        {
            if (viewer is not null) game.Drawing = viewer.Draw;
            game.Start();
            var bot = new Bot(game);
            if (!bot.DismissDialogs()) throw new PlayFailure("The level never became playable.");

            var idleBytes = IdleBytes(game);
            CatchUpWithTheClock();
            var played = PlayThrough(game, bot);
            var setupMs = SetUp(game, level);
            JsonLines.Write(new
            {
                id = level.Id,
                updateMsP99 = Round(Percentile(played.Frames, 0.99)),
                cutMsMax = Round(played.Cutting.DefaultIfEmpty().Max()),
                setupMs = Round(setupMs),
                idleBytes,
                fps = viewer is null ? (double?)null : Round(played.Frames.Count / played.Seconds),
                rssMb = viewer is null ? (double?)null : Round(played.PeakBytes / 1048576.0),
            });
            return true;
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine($"Level {level.Id}: {failure.Message}");
            return false;
        }
        finally
        {
            game.TakeErrors().Distinct().Take(3).ToList().ForEach(error => Console.Error.WriteLine($"Level {level.Id}: {error}"));
        }
    }

    /// <summary>The bytes that an untouched frame allocates on the thread that runs it, on average.</summary>
    /// <remarks>
    /// Not on every thread: the runtime's own threads allocate now and then even while no frame runs at all, and
    /// textures painted in the background are no frame's garbage.
    /// </remarks>
    private static double IdleBytes(Play game)
    {
        game.Step(SettlingFrames);
        return Round(game.GarbageOver(IdleFrames) / (double)IdleFrames);
    }

    /// <summary>
    /// Lets the warm-up go on for as long as the frames so far would have taken a player, so that the bot plays the first
    /// level no sooner after the start than a player could.
    /// </summary>
    /// <remarks>
    /// Headless, the seconds of a level's entrance and of its idle frames pass in a blink, and the bot would otherwise
    /// meet code that the program compiles long before any player can cut.
    /// </remarks>
    private static void CatchUpWithTheClock()
    {
        var ahead = TimeSpan.FromSeconds(Clock.RealTime) - Stopwatch.GetElapsedTime(started);
        if (ahead > TimeSpan.Zero) warmingUp.Wait(ahead);
    }

    private sealed record Played(List<double> Frames, List<double> Cutting, double Seconds, long PeakBytes);

    private static Played PlayThrough(Play game, Bot bot)
    {
        var played = new Played([], [], 0, 0);
        var peak = 0L;
        game.FrameTimer = ms =>
        {
            played.Frames.Add(ms);
            if (game.Host.CutState >= CuttingState.CUTTING) played.Cutting.Add(ms);
            if (played.Frames.Count % 30 == 0) peak = Math.Max(peak, Process.GetCurrentProcess().WorkingSet64);
        };
        var start = Stopwatch.GetTimestamp();
        var ending = bot.PlayLevel();
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        game.FrameTimer = null;
        if (ending == GameEnd.NONE) throw new PlayFailure("The bot could not end the level.");
        return played with { Seconds = seconds, PeakBytes = peak };
    }

    /// <summary>Sets the level up again, as a replay does, and returns its longest frame until it can be played.</summary>
    private static double SetUp(Play game, LevelDef level)
    {
        new Bot(game).DismissDialogs();
        var longest = 0.0;
        var start = Stopwatch.GetTimestamp();
        if (!game.Round.SetLevel(new LevelData(game.Round.CurrentLevel?.level ?? LevelData.Unnumbered, level), animate: true, GameLevelData.None))
            throw new PlayFailure("The level does not set up again.");
        var call = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        game.FrameTimer = ms => longest = Math.Max(longest, ms);
        game.Until(() => game.IsReady, seconds: 30);
        game.FrameTimer = null;
        return Math.Max(call, longest);
    }

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(share * sorted.Count) - 1)];
    }

    private static double Round(double value) => Math.Round(value, 2);
}
