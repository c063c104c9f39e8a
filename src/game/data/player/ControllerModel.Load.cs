using Newtonsoft.Json;
using static Vandrelle.Game.Data.BladeDef;
using static Vandrelle.Game.Data.SaveData;

namespace Vandrelle.Game.Data;

public sealed partial class ControllerModel
{
    /// <summary>Save texts that could not be read in full are kept under this preference name and a number from 1 up.</summary>
    public const string DamagedSaveKey = "save_damaged_";

    /// <summary>Rebuilds the player from the save and the sheets, which must hold at least one blade.</summary>
    /// <returns>False when there was no readable save, and a new player has been made.</returns>
    public bool Load()
    {
        canSave = false;
        var stored = ReadSave();
        var save = stored ?? new SaveData();

        RestoreCompletedLevels(save);
        RestoreCounters(save);

        // The flags and times follow the counters: nothing that hears the counters change reads a flag or a time, so
        // either order gives the same player.
        RestoreFlagsAndTimes(save);
        GrantFreeSpin();
        popupFortune = CheckFortune();
        RestoreMysteries(save.mystery ?? []);
        RestoreBlades(save.blades ?? []);
        AssignPrizePoints();
        TimedEventManager.EventsCompleted = save.timedEventsCompleted;
        save.timedEvents?.ForEach(RestoreTimedEvent);
        CurrentBlade = FindBlade(save.bladeSelected) ?? BladesOwned[0];
        CurrentBlade.State = BladeData.BladeState.UNLOCKED;

        canSave = true;
        return stored is not null;
    }

    private SaveData? ReadSave()
    {
        var text = Preferences.GetString(SaveKey);
        if (string.IsNullOrEmpty(text)) return null;

        SaveData? save = null;
        try
        {
            save = JsonConvert.DeserializeObject<SaveData>(text);
        }
        catch (Exception error)
        {
            Log("Error parsing save file: " + error.StackTrace);
        }
        // A later version of the game may have written members that this one would drop at its first save.
        if (save?.Validate() != true || save.version > CurrentVersion) KeepDamagedSave(text);
        return save;
    }

    // The next save overwrites the text, and it may be all that is left of months of play.
    private void KeepDamagedSave(string text)
    {
        var key = Enumerable.InfiniteSequence(1, 1).Select(number => DamagedSaveKey + number)
            .First(key => !Preferences.HasKey(key) || Preferences.GetString(key) == text);
        Preferences.SetString(key, text);
        Preferences.Save();
        LogWarning($"The save could not be read in full. Its text is kept as '{key}'.");
    }

    private void RestoreCompletedLevels(SaveData save)
    {
        LevelsCompleted.Clear();
        LevelsCompleted.UnionWith(save.objects ?? []);
        if (save.version == 1) CompleteLevelsOfVersion1(save.level);
        if (save.version != CurrentVersion) Log("Upgrade SaveData if necessary");
    }

    // The first format may hold only how far the player had come. Numbers past the end of the sheet repeat its levels.
    private void CompleteLevelsOfVersion1(int level)
    {
        if (LevelsCompleted.Count == 0 && level >= 2)
        {
            var played = Enumerable.Range(1, Math.Min(level, Levels.Defs.Count)).Select(Levels.GetLevel).OfType<LevelDef>();
            LevelsCompleted.UnionWith(played.Select(def => def.Id));
        }
        Log($"UNLOCK ALL LEVELS UP TO {level}");
    }

    private void RestoreCounters(SaveData save)
    {
        ResUserLevel.SetAmount(save.userLevel);
        ResLevel.SetAmount(save.level);
        ResCoins.SetAmount(save.coins);
        ResFortune.SetAmount(save.fortune);
        ResKeys.SetAmount(save.keys);
        ResLevelsCompleted.SetAmount(save.levelsCompleted);
        ResFreeWheelSpins.SetAmount(save.wheelSpinsFree);
        ResPoints.SetAmount(save.points);
        levelsToSpecialOffer = save.levelsToSpecialOffer;
        levelsToCoinMultiply = save.levelsToCoinMultiply;
        wheelSpins = save.wheelSpins;
        floatingClaimed = save.floatingClaimed;
    }

    private void RestoreFlagsAndTimes(SaveData save)
    {
        Settings.hasSound = save.hasSound;
        Settings.hasHaptic = save.hasHaptic;
        Settings.zenMode = save.zenMode;
        hasBladeWindowPopuped = save.hasBladeWindowPopuped;
        HasNotifications = save.hasGrantedNotifications;
        wheelSpinFreeTime = new DateTime(save.wheelSpinFreeLast, DateTimeKind.Utc);
        lastFortuneTime = new DateTime(save.lastFortune, DateTimeKind.Local);
    }

    private void GrantFreeSpin()
    {
        var interval = Settings.WheelFreeInterval;
        if (interval < 1 || (Clock.UtcNow - wheelSpinFreeTime).TotalMinutes < interval || ResFreeWheelSpins.amount != 0) return;

        popupWheel |= Settings.WheelPopupEnabled;
        ResFreeWheelSpins.AddAmount(1);
        wheelSpinFreeTime = Clock.UtcNow;
    }

    // The sheets decide what exists: a row without a saved entry starts fresh, and an entry without a row is dropped.
    private void RestoreMysteries(List<MysterySave> entries)
    {
        MysteryObjects.Clear();
        MysteryObjects.AddRange(
            from def in Levels.MysteryDefs.DistinctBy(def => def.Id)
            let saved = entries.Find(entry => entry.id == def.Id)
            select new MysteryData { Def = def, pointsCollected = saved.pointsCollected, State = saved.state });
    }

    private void RestoreBlades(List<BladeSave> entries)
    {
        BladesOwned.Clear();
        BladesOwned.AddRange(
            from def in Blades.Defs.DistinctBy(def => def.Id)
            orderby def.Source != BladeSource.SHOP, def.SortId
            let saved = entries.Find(entry => entry.id == def.Id)
            select new BladeData
            {
                Def = def,
                State = saved.state,
                UnlockAmount = saved.unlockAmount,
                Cuts = saved.cuts,
                Sharpenings = saved.sharpenings,
            });
        BladesOwned.ForEach(blade => blade.TryToUnlock());
    }

    private void AssignPrizePoints()
    {
        var total = 0;
        foreach (var mystery in MysteryObjects.Select(mystery => mystery.Def))
        {
            var prize = BladesOwned.Find(blade => blade.Def.Model == mystery.BladeId);
            if (prize?.Def.Source != BladeSource.PRIZE) continue;
            total += mystery.BladeUnlock;
            prize.pointsToUnlock = total;
            prize.pointsRequired = mystery.BladeUnlock;
        }
    }

    private void RestoreTimedEvent(TimedEventSave saved)
    {
        var reward = new RewardData
        {
            RewardSource = RewardData.Source.TIMED_EVENT,
            RewardType = saved.rewardType,
            Value = saved.rewardValue,
            BladeData = saved.rewardType == RewardData.Type.BLADE ? FindBlade(saved.rewardValue) : null,
        };
        if (reward is { RewardType: RewardData.Type.BLADE, BladeData: null })
        {
            LogWarning($"No blade found for timed event reward! {saved.rewardValue}");
            return;
        }
        TimedEventManager.LoadEvent(new TimedEventManager.TimedEvent
        {
            EventId = saved.id,
            EventState = saved.state,
            Duration = TimeSpan.FromSeconds(saved.duration),
            TimeElapsed = TimeSpan.FromSeconds(saved.elapsed),
            Reward = reward,
        });
    }

    private BladeData? FindBlade(int id) => BladesOwned.Find(blade => blade.Def.Id == id);
}
