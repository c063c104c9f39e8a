namespace Vandrelle.Game.Data;

/// <summary>The saved form of the player. The names and the order of the fields are the file format.</summary>
public sealed class SaveData
{
    public const int CurrentVersion = 2;

    /// <summary>About thirty years: longer than any countdown, and far from overflowing a time span.</summary>
    private const double MaxSeconds = 1e9;

    public record struct MysterySave(int id, int pointsCollected, MysteryData.MysteryState state);

    public record struct BladeSave(int id, BladeData.BladeState state, int unlockAmount, int cuts, int sharpenings);

    /// <summary>The duration and the time elapsed are in seconds.</summary>
    public record struct TimedEventSave(
        string? id, TimedEventManager.State state, double duration, double elapsed, int rewardValue, RewardData.Type rewardType);

    public int version = CurrentVersion;
    public int level = 1;
    public int coins;
    public int fortune = 1;
    public int wheelSpins;
    public int wheelSpinsFree;
    public int points;

    /// <summary>In ticks, UTC.</summary>
    public long wheelSpinFreeLast;

    public int floatingClaimed;
    public int userLevel = 1;
    public int levelsCompleted;
    public int keys;
    public bool hasSound = true;
    public bool hasHaptic = true;
    public bool zenMode;
    public bool hasBladeWindowPopuped;
    public bool hasGrantedNotifications;
    public int bladeSelected;
    public List<MysterySave>? mystery;
    public List<BladeSave>? blades;

    /// <summary>The ids of the completed levels.</summary>
    public List<int>? objects;

    public int levelsToSpecialOffer;
    public int levelsToCoinMultiply;

    /// <summary>In ticks, local time.</summary>
    public long lastFortune;

    public int timedEventsCompleted;
    public List<TimedEventSave>? timedEvents;

    /// <summary>Drops the times and entries that the game cannot hold, and keeps the rest.</summary>
    /// <returns>True when there was nothing to drop.</returns>
    public bool Validate() =>
        KeepTicks(ref wheelSpinFreeLast)
        & KeepTicks(ref lastFortune)
        & Keep(mystery, saved => Enum.IsDefined(saved.state))
        & Keep(blades, saved => Enum.IsDefined(saved.state))
        & Keep(timedEvents, IsSound);

    private static bool IsSound(TimedEventSave saved) =>
        Enum.IsDefined(saved.state) && Enum.IsDefined(saved.rewardType)
        && Math.Abs(saved.duration) <= MaxSeconds && Math.Abs(saved.elapsed) <= MaxSeconds;

    private static bool Keep<T>(List<T>? entries, Predicate<T> isSound) =>
        entries?.RemoveAll(entry => !isSound(entry)) is null or 0;

    private static bool KeepTicks(ref long ticks)
    {
        if (ticks >= 0 && ticks <= DateTime.MaxValue.Ticks) return true;
        ticks = 0;
        return false;
    }
}
