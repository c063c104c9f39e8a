/*
 * Turns the live player into one JSON text in the preferences, and wipes it on request. Save is
 * the way in: it has Capture copy the counters, flags, blades, mysteries and timed events into a
 * new SaveData, then stores the text and flushes it. Load reads the same fields back, so a value
 * added to one needs its counterpart in the other. The canSave flag gates writing: Load raises it
 * as its last step, and Destroy and DeleteSaveFile lower it.
 */
using Newtonsoft.Json;
using static Vandrelle.Game.Data.SaveData;

namespace Vandrelle.Game.Data;

public sealed partial class ControllerModel
{
    /// <summary>The preference under which the player is stored.</summary>
    public const string SaveKey = "save";

    // Until the save has been read, writing would replace the player with a blank one.
    private bool canSave;

    /// <summary>Writes the whole player to storage at once.</summary>
    public void Save()
    {
        if (!canSave) return;
        Log($"SAVE GAME -> level {ResLevel.amount}");
        Preferences.SetString(SaveKey, JsonConvert.SerializeObject(Capture()));
        Preferences.Save();
    }

    /// <summary>Forgets everything about the player and quits.</summary>
    public void DeleteSaveFile()
    {
        // Quitting saves, which would bring the player straight back.
        canSave = false;
        Erase();
        App.Quit();
        Erase();

        static void Erase()
        {
            // This takes the copies kept under DamagedSaveKey as well, since they are preferences
            // too.
            Preferences.DeleteAll();
            Preferences.Save();
        }
    }

    /// <summary>
    /// Fits Save to the counters' signal; being a named method, it can be removed again in Destroy.
    /// </summary>
    private void DoSave(Resource changed) => Save();

    /// <summary>
    /// The version is left to its initializer, CurrentVersion, so an older save is upgraded by its
    /// first rewrite.
    /// </summary>
    private SaveData Capture() => new()
    {
        level = ResLevel.amount,
        coins = ResCoins.amount,
        fortune = ResFortune.amount,
        wheelSpins = wheelSpins,
        wheelSpinsFree = ResFreeWheelSpins.amount,
        points = ResPoints.amount,
        wheelSpinFreeLast = wheelSpinFreeTime.Ticks,
        floatingClaimed = floatingClaimed,
        userLevel = ResUserLevel.amount,
        levelsCompleted = ResLevelsCompleted.amount,
        keys = ResKeys.amount,
        hasSound = Settings.hasSound,
        hasHaptic = Settings.hasHaptic,
        zenMode = Settings.zenMode,
        hasBladeWindowPopuped = hasBladeWindowPopuped,
        hasGrantedNotifications = HasNotifications,
        bladeSelected = currentBlade?.Def.Id ?? -1,
        mystery = MysteryObjects.ConvertAll(mystery => new MysterySave(mystery.Def.Id, mystery.pointsCollected, mystery.State)),
        blades = BladesOwned.ConvertAll(
            blade => new BladeSave(blade.Def.Id, blade.State, blade.UnlockAmount, blade.Cuts, blade.Sharpenings)),
        objects = [.. LevelsCompleted],
        levelsToSpecialOffer = levelsToSpecialOffer,
        levelsToCoinMultiply = levelsToCoinMultiply,
        lastFortune = lastFortuneTime.Ticks,
        timedEventsCompleted = TimedEventManager.EventsCompleted,
        timedEvents = [.. CaptureTimedEvents()],
    };

    private IEnumerable<TimedEventSave> CaptureTimedEvents()
    {
        foreach (var timed in TimedEventManager.Events)
        {
            Log("SAVE EVENT");
            if (timed.Reward is not { } reward)
            {
                LogWarning("Timed Event has no reward. Skipping saving it.");
                continue;
            }
            // Total seconds, because loading uses TimeSpan.FromSeconds: a minute and a half is
            // stored as 90, where Seconds would give 30.
            yield return new TimedEventSave(timed.EventId, timed.EventState,
                timed.Duration.TotalSeconds, timed.TimeElapsed.TotalSeconds, reward.Value, reward.RewardType);
        }
    }
}
