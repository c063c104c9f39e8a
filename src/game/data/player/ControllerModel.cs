using static Vandrelle.Game.Data.BladeData;
using static Vandrelle.Game.Data.BladeDef;
using static Vandrelle.Game.Data.MysteryData;

namespace Vandrelle.Game.Data;

/// <summary>
/// The player, and the designers' tables they play by. Reached through <see cref="Controller.Model"/>;
/// whoever changes it calls <see cref="Save"/> afterwards.
/// </summary>
public sealed partial class ControllerModel : Component
{
    /// <summary>The failed tries of a level after which it may be skipped.</summary>
    public const int SHOW_RETRY_AFTER_FAILS = 1;

    public readonly Signal OnInited = new();
    public readonly Signal OnBladeChange = new();
    public readonly Signal OnMysteryChange = new();
    public readonly Signal OnBladesUpdate = new();

    /// <summary>The player's copy of every blade, unlocked or not: those of the shop first, then by sort order.</summary>
    public readonly List<BladeData> BladesOwned = [];

    public readonly List<MysteryData> MysteryObjects = [];

    /// <summary>The ids of the levels that have been won.</summary>
    public readonly HashSet<int> LevelsCompleted = [];

    public readonly Resource ResLevel = new(Resource.Type.LEVEL, 10);
    public readonly Resource ResUserLevel = new(Resource.Type.USER_LEVEL, 1);
    public readonly Resource ResLevelsCompleted = new(Resource.Type.LEVELS_COMPLETED, 1);
    public readonly Resource ResLevelsCompletedSession = new(Resource.Type.LEVELS_COMPLETED_SESSION);
    public readonly Resource ResFortune = new(Resource.Type.FORTUNE, 1);
    public readonly Resource ResCoins = new(Resource.Type.COIN, 10);
    public readonly Resource ResKeys = new(Resource.Type.KEY);
    public readonly Resource ResFreeWheelSpins = new(Resource.Type.FREE_WHEEL_SPIN);
    public readonly Resource ResPoints = new(Resource.Type.MYSTERY_POINTS);

    public readonly Settings Settings = new();

    /// <summary>A free spin was granted at start-up, and the wheel has yet to say so.</summary>
    public bool popupWheel;

    /// <summary>The blade shop has had its one turn at opening by itself.</summary>
    public bool hasBladeWindowPopuped;

    public int levelsToCoinMultiply;
    public int levelsToSpecialOffer;
    public int wheelSpins;
    public int floatingClaimed;

    /// <summary>When the last free spin was granted, in UTC.</summary>
    public DateTime wheelSpinFreeTime;

    private BladeData? currentBlade;

    public TimedEventManager TimedEventManager => field ??= Attach<TimedEventManager>();
    public Styles Styles => field ??= Attach<Styles>();
    public Levels Levels => field ??= Attach<Levels>();
    public Blades Blades => field ??= Attach<Blades>();
    public Wheels Wheels => field ??= Attach<Wheels>();
    public Translations Translations => field ??= Attach<Translations>();

    /// <summary>The number of the current level, counted from 1. Setting it saves.</summary>
    public int Level
    {
        get => ResLevel.amount;
        set
        {
            ResLevel.SetAmount(Math.Max(value, 1));
            Save();
        }
    }

    /// <summary>The blade in use, of which there always is one once the player is loaded. Setting it does not save.</summary>
    public BladeData CurrentBlade
    {
        get => currentBlade ?? throw new InvalidOperationException("The player has not been loaded yet.");
        set
        {
            currentBlade = value;
            OnBladeChange.Raise();
        }
    }

    /// <summary>The mystery object that points go to. Asking for it starts the next one when none is under way.</summary>
    public MysteryData? CurrentMystery
    {
        get
        {
            var current = MysteryObjects.Find(mystery => mystery.State == MysteryState.DISCOVER)
                ?? MysteryObjects.Find(mystery => mystery.State == MysteryState.HIDDEN);
            current?.State = MysteryState.DISCOVER;
            return current;
        }
    }

    public void DispatchMysteryChange() => OnMysteryChange.Raise();

    /// <summary>Whether the level number, or else the count of completed levels, has reached a threshold.</summary>
    public bool IsLevelAboveThreshold(int threshold, bool useLastLevel) =>
        (useLastLevel ? ResLevel : ResLevelsCompleted).amount >= threshold;

    /// <summary>The blades that a source has yet to hand out.</summary>
    public IEnumerable<BladeData> HiddenBlades(BladeSource source) =>
        BladesOwned.Where(blade => blade.State == BladeState.HIDDEN && blade.Def.Source == source);

    /// <summary>The prize blade that the player's points reach next.</summary>
    public BladeData? GetBladeToUnlock() => HiddenBlades(BladeSource.PRIZE).MinBy(blade => blade.pointsToUnlock);

    /// <summary>The mystery object that this level unlocks for someone who plays the levels in order.</summary>
    public MysteryData? GetMysteryUnlockByLevel(LevelData level)
    {
        if (!Levels.Defs.Contains(level.Def)) return null;
        var sequence = Levels.Sequence(MysteryObjects.Select(mystery => mystery.Def));
        var next = sequence.SkipWhile(def => def != level.Def).ElementAtOrDefault(1);
        return MysteryObjects.Find(mystery => mystery.Def == next);
    }

    /// <summary>For testers: does nothing in a player's build.</summary>
    public void UnlockMysteryObjects()
    {
        if (!Settings.IsDebug) return;
        foreach (var mystery in MysteryObjects.Where(mystery => mystery.State < MysteryState.LOCKED))
            mystery.State = MysteryState.COMPLETED;
        Save();
    }

    /// <summary>For testers: does nothing in a player's build.</summary>
    public void UnlockBlades()
    {
        if (!Settings.IsDebug) return;
        foreach (var blade in BladesOwned) blade.State = BladeState.UNLOCKED;
        Save();
    }

    public void Log(string text) => Logger.Info($"#{nameof(ControllerModel)}# {text}");

    public void LogWarning(string text) => Logger.Warning($"#{nameof(ControllerModel)}# {text}");

    private T Attach<T>() where T : Component, new() => SceneObject.Get<T>() ?? SceneObject.Add(new T());
}
