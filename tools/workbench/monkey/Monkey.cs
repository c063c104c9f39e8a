using Vandrelle.Kit;

namespace Vandrelle.Workbench;

/// <summary>
/// A restless player. In turns the bot plays properly for a while or takes every reward on offer for a level, then
/// a hand presses, drags and lets go at random, presses back, takes the focus away, minimises and resizes the window,
/// cuts the network, makes the kit misbehave and has it offer ads or none. Now and then it closes the game and starts
/// it again on what it saved, and a player who closes or minimises it may stay away for minutes or for days. Meanwhile
/// it watches for what no player could get past, and for what no player should ever see.
/// </summary>
internal sealed partial class Monkey(Play game, int seed)
{
    /// <summary>As long as the bot may play without anything changing before the game counts as stuck.</summary>
    private const float Patience = 120;

    /// <summary>As long as a level may be in play, with nothing over it, before a level that gets no cut counts as stuck.</summary>
    private const float LongestWithoutCut = 300;

    /// <summary>The frames that a turn of taking every reward may well take; it is not begun with fewer left.</summary>
    private const int LongestCollecting = 10_000;

    /// <summary>Of the turns, those after which the game is closed and started again.</summary>
    private const float RestartChance = 0.03f;

    private readonly Play game = game;
    private readonly Random chance = new(seed);
    private readonly Bot bot = new(game);
    private readonly HashSet<string> seen = [];
    private readonly List<string> faults = [];
    private Vector2? finger;
    private string lastSignature = "";
    private DateTimeOffset lastChange;
    private bool wasReady;
    private (LevelData? Level, int Cuts) lastCut;
    private float secondsWithoutCut;
    private int frame;

    /// <summary>The dialogs by class, and the publisher's popups and the kit's cards by the name of their root.</summary>
    public IReadOnlyCollection<string> DialogsSeen => seen;

    public int Restarts { get; private set; }

    /// <summary>What went wrong, at most once for each kind, in the order found.</summary>
    public IReadOnlyList<string> Faults => faults;

    public bool IsStuck { get; private set; }

    public int Errors { get; private set; }

    public LeakWatch Holdings { get; } = new();

    public int Frames => frame;

    public void Run(int frames)
    {
        lastChange = game.UtcNow;
        while (frame < frames && !IsStuck)
        {
            var turn = Math.Min(frames - frame, chance.Next(300, 2400));
            var roll = chance.NextSingle();
            if (roll < 0.1f && frames - frame > LongestCollecting) Collect();
            else if (roll < 0.6f) PlayProperly(turn);
            else Fool(turn);

            // A back key that nothing takes ends the program, and the player starts it again.
            if (!IsStuck && (App.IsQuitting || (frame < frames && chance.NextSingle() < RestartChance))) Restart();
        }

        Settle();
    }

    /// <summary>Only plays properly, level after level, as someone who plays for hours.</summary>
    public void RunLevels(int levels)
    {
        lastChange = game.UtcNow;
        var target = game.Results.Count + levels;
        bot.PlayUntil(() =>
        {
            frame++;
            Watch();
            return game.Results.Count >= target || IsStuck;
        }, seconds: levels * 600);
        if (game.Results.Count < target) Stuck($"{game.Results.Count} of {target} levels were played");
        Settle();
    }

    private void PlayProperly(int frames)
    {
        // The bot's finger is the only one: a hand left down would hold the blade where it was.
        RestoreWindow();
        if (finger is { } point) Lift(point);
        var until = frame + frames;
        // Counted before each step, so that the frames played are the frames asked for.
        bot.PlayUntil(() =>
        {
            if (frame >= until || IsStuck || App.IsQuitting) return true;
            frame++;
            Watch();
            return false;
        }, seconds: frames * Clock.FrameLength + 1);
    }

    /// <summary>Plays a level as a player who takes every video, spin, chest and blade on offer, before and after it.</summary>
    private void Collect()
    {
        // Such a player has a phone that is online and has videos to show, or would not wait for them.
        RestoreWindow();
        (Publisher.Kit.Settings.Fault, Publisher.Kit.Settings.RewardedVideos, Connectivity.IsOnline) = (KitFault.None, true, true);
        if (finger is { } point) Lift(point);
        game.Drawing = () =>
        {
            frame++;
            Watch();

            // The collector would try on for many levels' time; the run ends here, so the frame need not be finished.
            if (IsStuck) throw new GivenUp();
        };
        try
        {
            new Collector(game).CollectAll(game.Model.ResLevelsCompleted.amount);
        }
        catch (PlayFailure failure)
        {
            Stuck($"a player who takes every reward got no further: {failure.Message}");
        }
        catch (GivenUp)
        {
        }
        finally
        {
            game.Drawing = null;
        }
    }

    private void Fool(int frames)
    {
        for (var until = frame + frames; frame < until && !IsStuck && !App.IsQuitting; frame++)
        {
            Act();
            game.Step();
            Watch();
        }
    }

    /// <summary>Puts the hand down and lets the game come to rest, so that a stuck end is told from a busy one.</summary>
    private void Settle()
    {
        if (IsStuck) return;

        RestoreWindow();
        Publisher.Kit.Settings.Fault = KitFault.None;
        Connectivity.IsOnline = true;
        if (finger is { } point) Input.Release(point);
        if (!bot.DismissDialogs())
            Stuck($"no level can be played after the dialogs are closed: {Signature()}, under the finger {PathOf(Canvases.HitTest(Finger.Grip)?.SceneObject)}");
    }

    private static string PathOf(SceneObject? node) => node is null ? "nothing" : $"{PathOf(node.Parent)}/{node.Name}";

    private sealed class GivenUp : Exception;

    private void Stuck(string how)
    {
        IsStuck = true;
        Fault($"stuck at frame {frame}: {how}");
    }

    private void Fault(string what)
    {
        if (faults.Count < 20 && !faults.Contains(what)) faults.Add(what);
    }
}
