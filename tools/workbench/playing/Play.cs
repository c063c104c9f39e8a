using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using ZRW.Services;

namespace Vandrelle.Workbench;

/// <summary>
/// The real game, played without a window on simulated time. Set it up in an initializer, then <see cref="Start"/> it.
/// Disposing of it fails when the game has logged an error that nobody took.
/// </summary>
public sealed partial class Play : HeadlessHost
{
    private readonly ScratchAssets assets = new();

    public Play() => AssetFolder = assets.Folder;

    /// <summary>The player to begin with; without one, the game starts for the first time.</summary>
    public SaveData? Save { get; init; }

    /// <summary>The id of the level to begin in, of any kind.</summary>
    public int? LevelId { get; init; }

    /// <summary>Changes to the settings sheet, each as "KEY=VALUE".</summary>
    public string[] Settings { get; init; } = [];

    /// <summary>Rows in place of the levels sheet, such as "OBJECT=Lemon MODE=SLICE_COUNT GOAL=3". Ids count from 1.</summary>
    public string[]? Levels { get; init; }

    /// <summary>Rows in place of the mystery sheet, written as for <see cref="Levels"/>. Ids count from 101.</summary>
    public string[]? Mysteries { get; init; }

    /// <summary>Whole texts in place of other sheets, by name.</summary>
    public Dictionary<string, string> Sheets { get; } = [];

    /// <summary>Templates that come before the game's own.</summary>
    public List<PoolDefinition> Pools { get; init; } = [];

    /// <summary>Lets a fortune cookie or the wheel that is due at start-up appear. Off, they cannot surprise a script.</summary>
    public bool AllowsPopups { get; init; }

    /// <summary>How each level played so far has ended.</summary>
    public List<GameBase.GameEnd> Results { get; } = [];

    /// <summary>The player.</summary>
    public ControllerModel Model => Controller.Model;

    /// <summary>The level's cuts, score and pause.</summary>
    public GameModel Round => GameController.Model;

    public LevelData Level => Round.CurrentLevel ?? throw new PlayFailure("No level has loaded.");
    public GameBase Host => GameController.Game ?? throw new PlayFailure("No level is set up.");
    public GameController Conductor => GameController.Instance;
    public GameUI Hud => GameController.UI;

    /// <summary>The player as last written to storage.</summary>
    public SaveData Saved => JsonConvert.DeserializeObject<SaveData>((string)Stored[ControllerModel.SaveKey])!;

    /// <summary>Whether a level waits for its first touch.</summary>
    public bool IsReady => Conductor?.State == GameController.GameState.READY_TO_START;

    private Dictionary<string, object> Stored => ((MemoryPreferenceStore)Preferences).Values;

    public static Play NewPlayer(int coins = 0, params string[] settings) =>
        new Play { Save = coins == 0 ? null : new() { coins = coins }, Settings = settings }.Start();

    public static Play From(SaveData save, params string[] settings) => new Play { Save = save, Settings = settings }.Start();

    public static Play AtLevel(int id, params string[] settings) => new Play { LevelId = id, Settings = settings }.Start();

    /// <summary>Every level of the shipped sheets, as the game reads them.</summary>
    public static List<LevelDef> ShippedLevels()
    {
        using var game = NewPlayer();
        var levels = game.Model.Levels;
        game.TakeErrors();
        return [.. levels.Defs, .. levels.MysteryDefs, .. levels.FortuneDefs, .. levels.RewardDefs];
    }

    /// <summary>Starts the game, and runs it until its first level is ready or a dialog has come first.</summary>
    public Play Start()
    {
        foreach (var (name, text) in Sheets) assets.SetSheet(name, text);
        assets.ChangeSettings(Settings);
        if (Levels is not null) assets.SetLevels("LEVELS", firstId: 1, Levels);
        if (Mysteries is not null) assets.SetLevels("MYSTERY", firstId: 101, Mysteries.Select(row => "TYPE=MYSTERY " + row));
        if (Save is not null) Stored[ControllerModel.SaveKey] = JsonConvert.SerializeObject(Save);

        try
        {
            return Launch(LevelId);
        }
        catch
        {
            // Nobody holds this game yet, and one left running would keep the next from starting.
            Close();
            throw;
        }
    }

    /// <summary>Closes the game as its window would, and starts it again on what it saved.</summary>
    public Play Restart()
    {
        App.Shutdown();
        return Launch(levelId: null);
    }

    public Play Wait(float seconds)
    {
        Run(seconds);
        return this;
    }

    /// <summary>Runs the game until the condition holds, and fails if that takes too long.</summary>
    public Play Until(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        RunUntil(condition, seconds) ? this : throw Failure($"Waited {seconds} s in vain for: {what}");

    public override void Dispose()
    {
        Close();
        if (Errors.Any()) throw new PlayFailure(string.Join('\n', Errors.Distinct().Take(5)));
    }

    private void Close()
    {
        base.Dispose();
        assets.Dispose();
    }

    private PlayFailure Failure(string message) => new(string.Join('\n',
    [
        message,
        $"State: {Conductor?.State}; dialogs: {string.Join(", ", Dialogs)}",
        .. Errors.Concat(Warnings).Distinct().Take(5),
    ]));

    private Play Launch(int? levelId)
    {
        // Without this, a development build would wait for a tester to pick an A/B group.
        if (IsDevelopment) Stored["_abTestSelector"] = 0L;
        GameApp.Start(this);
        Scene.Keep(new SceneObject("Extra pools").With(new PoolerPart { Id = "extra", PoolDefinitions = Pools }));
        Scene.Find<ControllerModel>()!.OnInited.Add(() => PreparePlayer(levelId));
        Until(() => GameController.Instance is not null);

        ZRWrapper.Analytics.OnMissionComplete.Add(() => Results.Add(GameBase.GameEnd.WIN));
        ZRWrapper.Analytics.OnFortuneComplete.Add(() => Results.Add(GameBase.GameEnd.WIN));
        ZRWrapper.Analytics.OnMissionFailed.Add(() => Results.Add(GameBase.GameEnd.LOSE));
        if (levelId is { } id && Round.CurrentLevel?.Def.Id != id) EnterSideLevel(id);
        return Until(() => IsReady || Dialogs.Count > 0 || GameController.Game is null);
    }

    private void PreparePlayer(int? levelId)
    {
        if (!AllowsPopups) (Model.popupFortune, Model.popupWheel) = (false, false);
        if (Model.Levels.Defs.FindIndex(level => level.Id == levelId) is >= 0 and var index) Model.Level = index + 1;
    }

    private void EnterSideLevel(int id)
    {
        var levels = Model.Levels;
        var def = levels.GetMystery(id) ?? levels.GetReward(id) ?? levels.FortuneDefs.Find(level => level.Id == id);
        if (def is null || !Round.SetLevel(new LevelData(LevelData.Unnumbered, def), animate: true, GameLevelData.None))
            throw Failure($"Level {id} does not load.");
    }
}
