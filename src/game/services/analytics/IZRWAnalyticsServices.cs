namespace ZRW.Services;

/// <summary>What the game reports about play. Raise an event here; <see cref="EventsController"/> names and sends it.</summary>
public abstract class IZRWAnalyticsServices : ZRWService
{
    public Signal OnAbDebugToggle { get; } = new();
    public Signal<int> OnNotificationsGranted { get; } = new();
    public Signal<int> OnNotificationsOpened { get; } = new();
    public Signal<int> OnFortuneStarted { get; } = new();
    public Signal OnFortuneComplete { get; } = new();
    public Signal<MissionStartedData> OnMissionStarted { get; } = new();
    public Signal OnMissionComplete { get; } = new();
    public Signal OnMissionFailed { get; } = new();
    public Signal OnMissionRestart { get; } = new();

    /// <summary>The blade's sort index, its id, and the coins paid.</summary>
    public Signal<int, int, int> OnKnifeChosen { get; } = new();

    /// <summary>The object's sort index, its id, and "cut" or "unlock".</summary>
    public Signal<int, int, string> OnMysteryObjectChosen { get; } = new();

    public Signal OnKnifeShopMenuClicked { get; } = new();
    public Signal OnMysteryObjectsMenuClicked { get; } = new();
    public Signal OnObjectsMenuClicked { get; } = new();
    public Signal OnUnlockKnifeRV { get; } = new();

    /// <summary>"zen" or "challenge".</summary>
    public Signal<string> OnModeChanged { get; } = new();

    /// <summary>"return_reward" for a free spin, "RV" for one paid with a video.</summary>
    public Signal<string> OnSpinWheel { get; } = new();

    /// <summary>The object's sort index and its id.</summary>
    public Signal<int, int> OnMysteryObjectEligible { get; } = new();

    public Signal<AdData> OnRVImpression { get; } = new();
    public Signal<AdData> OnRVClicked { get; } = new();
    public Signal<AdData> OnRVWatched { get; } = new();

    public abstract void Initialize();

    public abstract void LogEvent(string eventName, IDictionary<string, object?> parameters);

    public abstract bool IsRemoteConfigReady();

    /// <summary>One step of a rewarded-video offer.</summary>
    public record struct AdData(
        string? location, bool isReady, int userLevel, int? lastMissionID, string? awardType, string? awardName, int amount)
    {
        public override readonly string ToString() =>
            $"[AdData location={location}, isReady={isReady}, userLevel={userLevel}, lastMissionID={lastMissionID}, " +
            $"awardType={awardType}, awardName={awardName}, amount={amount}]";
    }

    /// <summary>The start of a level: <c>level</c> counts levels played, <c>levelIdx</c> the sheet's rows, both from 1.</summary>
    public record struct MissionStartedData(bool isMystery, int level, int levelIdx, int userLevel, string? type)
    {
        public const string TYPE_NEW = "new";
        public const string TYPE_RETRY = "retry";
        public const string TYPE_REPLAY = "replay";
        public const string SKIP = "skip";
        public const string TYPE_MID_LEVEL_RETRY = "midLevelRetry";

        /// <summary>The value for <see cref="AdData.lastMissionID"/>: missing until a mission has started.</summary>
        public readonly int? MissionID => string.IsNullOrEmpty(type) ? null : level;
    }
}
