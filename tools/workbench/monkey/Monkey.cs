using Vandrelle.Kit;
using Zorvane.ZRPlugins;
using ZRW.Services;

namespace Vandrelle.Workbench;

/// <summary>
/// A restless player. In turns the bot plays properly for a while or takes every reward on offer for a level, then
/// a hand presses, drags and lets go at random, presses back, takes the focus away, minimises and resizes the window,
/// cuts the network, makes the kit misbehave and has it offer ads or none. Now and then it closes the game and starts
/// it again on what it saved.
/// Meanwhile it watches for what no player could get past, and for what no player should ever see.
/// </summary>
internal sealed class Monkey(Play game, int seed)
{
    /// <summary>As long as the bot may play without anything changing before the game counts as stuck.</summary>
    private const float Patience = 120;

    /// <summary>As long as a level may be in play, with nothing over it, before a level that gets no cut counts as stuck.</summary>
    private const float LongestWithoutCut = 300;

    /// <summary>The frames that a turn of taking every reward may well take; it is not begun with fewer left.</summary>
    private const int LongestCollecting = 10_000;

    /// <summary>Of the turns, those after which the game is closed and started again.</summary>
    private const float RestartChance = 0.03f;

    private static readonly Vector2[] WindowSizes = [new(540, 960), new(720, 960), new(1280, 720), new(400, 900), new(0, 0)];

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
            if (!IsStuck && frame < frames && chance.NextSingle() < RestartChance) Restart();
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
        RestoreWindow();
        var until = frame + frames;
        // Counted before each step, so that the frames played are the frames asked for.
        bot.PlayUntil(() =>
        {
            if (frame >= until || IsStuck) return true;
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
        for (var until = frame + frames; frame < until && !IsStuck; frame++)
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

    private void Act()
    {
        var roll = chance.NextSingle();
        if (finger is { } held)
        {
            if (roll < 0.15f) Lift(held);
            else if (roll < 0.75f) Move(Vector2.Clamp(held + Jiggle(), Vector2.Zero, Screen.Size));
            return;
        }

        if (roll < 0.08f) Press(AButton() ?? Anywhere());
        else if (roll < 0.12f) Press(Anywhere());
        else if (roll < 0.125f) Input.PressBack();
        else if (roll < 0.127f) App.SetFocus(!App.HasFocus);
        else if (roll < 0.129f) App.SetBackground(!App.IsInBackground);
        else if (roll < 0.131f) Screen.Resize(WindowSizes[chance.Next(WindowSizes.Length)]);
        else if (roll < 0.133f) Publisher.Kit.Settings.Fault = (KitFault)chance.Next(Enum.GetValues<KitFault>().Length);
        else if (roll < 0.134f) Connectivity.IsOnline = !Connectivity.IsOnline;
        else if (roll < 0.135f) ToggleAnAd();
    }

    /// <summary>A phone has a video, an interstitial, a banner or a campaign ready, or it has none.</summary>
    private void ToggleAnAd()
    {
        var kit = Publisher.Kit.Settings;
        switch (chance.Next(4))
        {
            case 0: kit.RewardedVideos = !kit.RewardedVideos; break;
            case 1: kit.Interstitials = !kit.Interstitials; break;
            case 2: kit.Banners = !kit.Banners; break;
            default: kit.NativeCampaign = !kit.NativeCampaign; break;
        }
    }

    /// <summary>Closes the game as its window would, starts it again, and checks that it took up where it was.</summary>
    private void Restart()
    {
        if (finger is { } point) Lift(point);
        var (before, closedAt) = (Progress(), Signature());
        try
        {
            game.Restart();
        }
        catch (PlayFailure failure)
        {
            Stuck($"the game did not start again: {failure.Message}");
            return;
        }

        Restarts++;
        RestoreWindow();
        var after = Progress();
        if (!after.Keeps(before)) Fault($"closed at {closedAt} with {before}, but started again with {after}");
        (lastSignature, lastChange, wasReady) = ("", game.UtcNow, false);
    }

    private Belongings Progress()
    {
        var model = game.Model;
        int[] owned = [.. model.BladesOwned.Where(blade => blade.State == BladeData.BladeState.UNLOCKED).Select(blade => blade.Def.Id)];
        return new(model.ResCoins.amount, model.Level, model.ResLevelsCompleted.amount, owned);
    }

    private sealed class GivenUp : Exception;

    /// <summary>What a player would miss after starting again: coins, level, levels done and the blades owned.</summary>
    private sealed record Belongings(int Coins, int Level, int Done, int[] Blades)
    {
        /// <summary>A dialog that closes with the game pays what it still owed, so coins and blades may have been added.</summary>
        public bool Keeps(Belongings before) =>
            Coins >= before.Coins && (Level, Done) == (before.Level, before.Done) && before.Blades.All(Blades.Contains);

        public override string ToString() => $"{Coins} coins, level {Level}, {Done} done, blades {string.Join(',', Blades.Order())}";
    }

    private void Press(Vector2 point)
    {
        finger = point;
        Input.Press(point);
    }

    private void Move(Vector2 point)
    {
        finger = point;
        Input.Move(point);
    }

    private void Lift(Vector2 point)
    {
        Input.Release(point);
        finger = null;
    }

    private Vector2 Jiggle() => new Vector2(chance.NextSingle() - 0.5f, chance.NextSingle() - 0.8f) * Screen.Size * 0.1f;

    private Vector2 Anywhere() => new Vector2(chance.NextSingle(), chance.NextSingle()) * Screen.Size;

    /// <summary>The middle of a button that a finger could press now, if there is one.</summary>
    private Vector2? AButton()
    {
        var buttons = Scene.Roots.SelectMany(root => root.GetAllBelow<Button>())
            .Select(button => button.SceneObject).Where(Play.CanTap).ToList();
        return buttons.Count == 0 ? null : ((UiRect)buttons[chance.Next(buttons.Count)]).ScreenCenter;
    }

    private void RestoreWindow()
    {
        App.SetBackground(false);
        App.SetFocus(true);
        if (Screen.WindowSize != WindowSizes[0]) Screen.Resize(WindowSizes[0]);
    }

    private void Watch()
    {
        foreach (var dialog in game.Dialogs) seen.Add(dialog.GetType().Name);
        foreach (var root in Scene.Roots)
        {
            if (root.Get<Overlay>() is not null || root.Get<ZRPRateUsPopup>() is not null || root.Get<NoInternetHUD>() is not null)
                seen.Add(root.Name);
        }

        var errors = game.TakeErrors();
        Errors += errors.Length;
        foreach (var error in errors) Fault($"error at frame {frame}, over {Signature()}: {error}");

        if (game.Model.ResCoins.amount < 0) Fault($"negative coins: {game.Model.ResCoins.amount}");
        if (frame % 60 == 0) FindNotANumber();

        var isReady = game.IsReady && game.Dialogs.Count == 0;
        if (isReady && !wasReady && game.Round.CurrentLevel is { } level) Holdings.Sample(level.Def.Id);
        wasReady = isReady;

        WatchForCuts();
        var signature = Signature();
        if (signature != lastSignature) (lastSignature, lastChange) = (signature, game.UtcNow);
        else if ((game.UtcNow - lastChange).TotalSeconds > Patience) Stuck($"nothing changed for {Patience} s: {signature}");
    }

    /// <summary>
    /// A level whose every stroke is stopped changes enough to look busy, so the time in play without a cut is counted
    /// too: only while the level runs with nothing over it, since a dialog or a pause may stay as long as it likes.
    /// </summary>
    private void WatchForCuts()
    {
        var isInPlay = GameController.Instance?.State == GameController.GameState.RUNNING && !game.Round.IsPaused && game.Dialogs.Count == 0;
        var now = (game.Round.CurrentLevel, game.Round.Cuts.Count);
        if (now != lastCut) (lastCut, secondsWithoutCut) = (now, 0);
        else if (isInPlay && (secondsWithoutCut += Clock.Delta) > LongestWithoutCut)
            Stuck($"level {now.CurrentLevel?.Def.Id} has been in play for {LongestWithoutCut} s without a cut: {Signature()}");
    }

    /// <summary>What a player sees change as the game goes on: the level, its state and cuts, the dialogs, the coins.</summary>
    private string Signature()
    {
        var conductor = GameController.Instance;
        var host = GameController.Game;
        return $"{game.Round.CurrentLevel?.Def.Id} {conductor?.State} {host?.CutState} {game.Round.Cuts.Count} " +
               $"{string.Join('/', game.Dialogs.Select(dialog => dialog.GetType().Name + dialog.State))} " +
               $"{game.Model.ResCoins.amount} {Publisher.Kit.Overlay is not null}";
    }

    private void FindNotANumber()
    {
        foreach (var node in Scene.Roots.SelectMany(root => root.Tree()))
        {
            var position = node.Position;
            if (float.IsFinite(position.X + position.Y + position.Z)) continue;

            Fault($"{node.Name} stands at {position}");
            return;
        }
    }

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
