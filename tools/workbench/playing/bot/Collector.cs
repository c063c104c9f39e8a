using ZRW.Services;
using static Vandrelle.Game.Data.BladeData;
using static Vandrelle.Game.Data.MysteryData;
using static Vandrelle.Game.Data.TimedEventManager;

namespace Vandrelle.Workbench;

/// <summary>
/// A player who plays on from level to level and takes every reward on offer: each video, each spin of the wheel,
/// the keys' chests, timed events, floating offers and the prize, each mystery object it may cut, and each blade in the
/// shop once it is affordable.
/// It sees into the game to decide, and acts with taps alone.
/// </summary>
public sealed class Collector(Play game)
{
    private const int FramesBetweenTaps = 20;

    /// <summary>How long one visit to the screens between levels may take, and how often one dialog is tapped at.</summary>
    private const float LongestVisit = 120;
    private const int MostTapsInADialog = 40;

    /// <summary>Spins of the wheel a visit takes, each for a video once the free ones are gone.</summary>
    private const int MostSpinsAVisit = 6;

    /// <summary>A video card runs a few seconds; after this, whatever is showing is not a video.</summary>
    private const float LongestCard = 10;

    private static readonly string[] Takers = ["ButtonSpin", "ButtonClaim", "ButtonFloating", "ButtonCut"];

    private readonly Bot bot = new(game);
    private readonly DialogCloser closer = new();
    private readonly HashSet<string> visited = [];
    private DialogBase? dialog;
    private int taps;
    private int swipes;

    /// <summary>Each blade the player has come to own, with the number of levels completed when it did.</summary>
    public Dictionary<BladeDef, int> Owned { get; } = [];

    /// <summary>Each mystery object whose level the player has won, with the number of levels completed when it did.</summary>
    public Dictionary<LevelDef, int> Reached { get; } = [];

    /// <summary>Each level won, in turn: what it was, and the number of levels completed after it.</summary>
    public List<(LevelDef Level, int Completed)> Won { get; } = [];

    private ControllerModel Model => game.Model;
    private int LevelsCompleted => Model.ResLevelsCompleted.amount;
    private bool HasEverything =>
        Model.BladesOwned.All(blade => blade.State == BladeState.UNLOCKED)
        && Model.MysteryObjects.All(mystery => mystery.State == MysteryState.COMPLETED);

    /// <summary>
    /// Plays until the player owns every blade and has won every mystery object's level, or has completed that many levels.
    /// </summary>
    public bool CollectAll(int mostLevels)
    {
        const int mostTurnsWithoutProgress = 50;
        var (turns, before) = (0, LevelsCompleted);
        while (!HasEverything && LevelsCompleted <= mostLevels)
        {
            Visit();
            if (HasEverything) break;

            // Whatever opens during a level is for this player to take, not for the bot's own closer to dismiss.
            var level = game.Level.Def;
            var end = bot.PlayLevel(breaksOff: () => game.Dialogs.Count > 0 || Publisher.Kit.Overlay is not null);
            if (end == GameBase.GameEnd.WIN) Won.Add((level, LevelsCompleted));
            Note();
            (turns, before) = LevelsCompleted > before ? (0, LevelsCompleted) : (turns + 1, before);
            if (turns > mostTurnsWithoutProgress) throw new PlayFailure($"No level got completed after {before}: {Situation}");
        }

        Visit();
        Note();
        return HasEverything;
    }

    /// <summary>
    /// Takes what the screens offer, until a level is under way again or, between levels, until the next one waits to be
    /// played and nothing is left to take.
    /// </summary>
    private void Visit()
    {
        visited.Clear();
        for (var frames = 0; frames < LongestVisit / Clock.FrameLength; frames++)
        {
            Note();
            var state = game.Conductor.State;
            if (Publisher.Kit.Overlay is not null) WatchCard();
            else if (game.Dialogs.Count > 0 || DialogCloser.IsNeeded) TakeFromDialog(frames);
            else if (state == GameController.GameState.RUNNING) return;
            else if (state == GameController.GameState.READY_TO_START && !TakeFromHud(frames)) return;
            game.Step();
        }

        throw new PlayFailure("The screens between levels never let the next level begin.");
    }

    /// <summary>Lets a video run to its end; anything else that covers the game is closed as a player would.</summary>
    private void WatchCard()
    {
        var started = Clock.RealTime;
        while (Publisher.Kit.Overlay is not null && Clock.RealTime - started < LongestCard) game.Step();
        if (Publisher.Kit.Overlay is not null) Input.PressBack();
    }

    private void TakeFromDialog(int frames)
    {
        var top = game.Dialogs is [.., { State: DialogState.OPEN } open] ? open : null;
        if (top != dialog) (dialog, taps, swipes) = (top, 0, 0);

        // Its buttons are gone until the next wheel stands; leaving now would pass up the spins still on offer.
        if (top is WheelDialog { spinning: true }) return;
        if (top is null || frames % FramesBetweenTaps != 0)
        {
            if (top is null) closer.Act();
            return;
        }

        var reward = taps < (top is WheelDialog ? MostSpinsAVisit : MostTapsInADialog) ? RewardIn(top) : null;
        if (reward is not null)
        {
            taps++;
            Tap(reward);
        }
        else if (top is DialogBlades shop && WantedBlade is { } wanted && swipes < 2 * Model.BladesOwned.Count)
        {
            swipes++;
            Swipe(shop, wanted);
        }
        else
        {
            // The closer only acts on every so many of its calls.
            for (var i = 0; i < FramesBetweenTaps; i++) closer.Act();
        }
    }

    /// <summary>What in the dialog hands something out: a blade to buy, a chest while keys last, a spin, a video.</summary>
    private SceneObject? RewardIn(DialogBase top)
    {
        var below = top.SceneObject.Tree().Where(Play.CanTap).ToList();
        if (top is DialogBlades)
            return below.FirstOrDefault(node => node.Get<DialogBladeItem>() is { Data: { } blade } && blade == WantedBlade);
        if (top is DialogKeys { totalKeys: > 0 })
            return below.FirstOrDefault(node => node.Get<KeysBox>() is { IsOpened: false });
        if (top is LevelLostDialog) return null;

        return below.FirstOrDefault(node => Takers.Contains(node.Name))
            ?? below.FirstOrDefault(node => node.Get<ButtonBaseRV>() is not null);
    }

    /// <summary>The next blade that coins buy or videos unlock in the shop.</summary>
    private BladeData? WantedBlade => Model.BladesOwned.FirstOrDefault(blade =>
        blade is { State: BladeState.LOCKED_RV } || (blade is { State: BladeState.LOCKED, Def.Price: > 0 } && blade.Def.Price <= Model.ResCoins.amount));

    /// <summary>Opens, from the HUD, the next offer that waits there; false when none does.</summary>
    private bool TakeFromHud(int frames)
    {
        // A reward level from the HUD would take the place of the prize level that waits, and pass it up.
        if (game.Level.Def.Type != LevelDef.LevelType.DEFAULT) return false;
        if (frames % FramesBetweenTaps != 0) return true;

        var hud = game.Hud;
        var offers = new List<(string Name, SceneObject? Node, bool IsDue)>
        {
            ("floating", Find("ButtonFloating"), true),
            ("timed", hud.TimedEventButtons.Find(button => button.TimedEvent?.EventState == State.ENDED)?.SceneObject, true),
            ("prize", hud.ButtonPrize?.SceneObject, true),
            ("keys", hud.ButtonKeys?.SceneObject, Model.ResKeys.amount >= Model.Settings.KeysCount),
            ("wheel", hud.ButtonWheel.SceneObject, true),
            ("shop", hud.ButtonBlades.SceneObject, WantedBlade is not null),
        };

        foreach (var (name, node, isDue) in offers)
        {
            if (!isDue || node is null || !Play.CanTap(node) || !visited.Add(name)) continue;
            Tap(node);
            return true;
        }

        return false;
    }

    private string Situation =>
        $"state {game.Conductor.State}, paused {game.Round.IsPaused}, level {game.Round.CurrentLevel?.Def.Id}, dialogs {game.Dialogs.Count}";

    private static SceneObject? Find(string name) =>
        Scene.Roots.SelectMany(root => root.Tree()).FirstOrDefault(node => node.Name == name && Play.CanTap(node));

    /// <summary>Drags the shop's pages towards the wanted blade's tile.</summary>
    private void Swipe(DialogBlades shop, BladeData wanted)
    {
        var tiles = shop.SceneObject.Tree().Select(node => node.Get<DialogBladeItem>()).OfType<DialogBladeItem>().ToList();
        var tile = tiles.Find(item => item.Data == wanted);
        var goesLeft = tile is null || ((UiRect)tile.SceneObject).ScreenCenter.X > Screen.Width / 2;
        var (from, to) = (Screen.Size * new Vector2(goesLeft ? 0.8f : 0.2f, 0.5f), Screen.Size * new Vector2(goesLeft ? 0.2f : 0.8f, 0.5f));
        Input.Press(from);
        for (var step = 1; step <= 10; step++)
        {
            game.Step();
            Input.Move(Vector2.Lerp(from, to, step / 10f));
        }

        game.Step();
        Input.Release(to);
        game.Wait(1);
    }

    private static void Tap(SceneObject node)
    {
        var point = ((UiRect)node).ScreenCenter;
        Input.Press(point);
        Input.Release(point);
    }

    private void Note()
    {
        foreach (var blade in Model.BladesOwned.Where(blade => blade.State == BladeState.UNLOCKED))
            Owned.TryAdd(blade.Def, LevelsCompleted);
        foreach (var mystery in Model.MysteryObjects.Where(mystery => mystery.State == MysteryState.COMPLETED))
            Reached.TryAdd(mystery.Def, LevelsCompleted);
    }
}
