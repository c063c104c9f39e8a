/*
 * Turns signals raised on ZRWrapper.Analytics into named events with keys, and hands them back to
 * the LogEvent of the same service. Initialize makes the subscriptions, so ZRWrapper.Analytics
 * must exist before it runs. What a mission, a fortune cookie or a mystery object started with is
 * kept in static fields, because the signals that end them carry no data. The sending helpers all
 * meet in SendEvent, which drops repeats by kind and fills one shared dictionary.
 */
using static ZRW.Services.IZRWAnalyticsServices;
using Parameter = (string Key, object? Value);

namespace ZRW.Services;

/// <summary>Gives each of the game's analytics events its name and keys, and drops repeats.</summary>
public static class EventsController
{
    /// <summary>
    /// Reused for each event and cleared before it is filled. A receiver must finish with it before
    /// LogEvent returns; one that kept the reference would see the next event's values.
    /// </summary>
    private static readonly OrderedDictionary<string, object?> parameters = [];
    /// <summary>
    /// The kind of the last event sent, which IsRepeat compares with the next one. An ordinary
    /// event sets it back to Default.
    /// </summary>
    private static DeltaEventType lastEventSent = DeltaEventType.Default;
    /// <summary>
    /// Holds the mission from its start signal until the next start. Before the first one it is the
    /// default value, so an ending would be reported with ID 0 and type "levels".
    /// </summary>
    private static MissionStartedData missionData;
    private static int currentFortuneLevel;
    private static int localMysteryItemIndex;
    private static int localMysteryItemID;
    private static string localMysteryChoiceType = "";

    /// <summary>
    /// The state is static and would otherwise outlive a shutdown in the same process. Without this
    /// reset, the first mission or fortune event of the next run could be dropped as a repeat.
    /// </summary>
    static EventsController() => App.OnShutdown(() =>
    {
        (lastEventSent, missionData, currentFortuneLevel, LastVideoSucceeded) = (DeltaEventType.Default, default, 0, false);
        KeepMysteryChoice(0, 0, "");
    });

    /// <summary>
    /// The outcome of the latest rewarded video. It stays false until one succeeds, and also when
    /// ZRWrapper.RewardedAds was null during Initialize.
    /// </summary>
    public static bool LastVideoSucceeded { get; private set; }

    public static void Initialize()
    {
        var events = ZRWrapper.Analytics;
        events.OnNotificationsGranted.Add(level => Send("notificationAccepted", ("lastLevelPlayed", level)));
        events.OnNotificationsOpened.Add(level => Send("gameStartNotification", ("lastLevelPlayed", level)));
        events.OnFortuneStarted.Add(OnFortuneStarted);
        events.OnFortuneComplete.Add(() => SendFortune(DeltaEventType.FortuneCookieCompleted, "fortuneCookieCompleted"));
        events.OnMissionStarted.Add(OnMissionStarted);
        events.OnMissionComplete.Add(() => SendMission(DeltaEventType.MissionCompleted, "missionCompleted", "COMPLETED"));
        events.OnMissionFailed.Add(() => SendMission(DeltaEventType.MissionFailed, "missionFailed", "FAILED"));
        // Shares the name "missionFailed" with a failure but has its own kind, so a restart
        // straight after a failure is still sent.
        events.OnMissionRestart.Add(() => SendMission(DeltaEventType.MissionRestart, "missionFailed", "RESTART"));
        events.OnRVImpression.Add(ad => SendVideo("rvImpression", "IMPRESSION", ad, AdReady(ad)));
        events.OnRVClicked.Add(ad => SendVideo("rvClicked", "CLICKED", ad, AdReady(ad)));
        events.OnRVWatched.Add(ad => SendVideo("rvWatched", "WATCHED", ad, ("amount", ad.amount)));
        events.OnModeChanged.Add(mode => Send("modeChanged", ("changeTo", mode)));
        events.OnKnifeChosen.Add((index, id, price) =>
            Send("knifeChosen", ("itemIndex", index), ("itemID", id), ("purchaseValue", price)));
        events.OnMysteryObjectChosen.Add(OnMysteryObjectChosen);
        events.OnKnifeShopMenuClicked.Add(() => Send("knifeShopMenuClicked"));
        events.OnMysteryObjectsMenuClicked.Add(() => Send("mysteryObjectsMenuClicked"));
        events.OnObjectsMenuClicked.Add(() => Send("objectsMenuClicked"));
        events.OnMysteryObjectEligible.Add((index, id) => Send("mysteryObjectEligible", ("itemIndex", index), ("itemID", id)));
        events.OnUnlockKnifeRV.Add(() => Send("unlockKnifeRV"));
        events.OnSpinWheel.Add(type => Send("spinWheel", ("type", type)));
        ZRWrapper.RewardedAds?.OnRvWatched.Add((success, _) => LastVideoSucceeded = success);
    }

    /// <summary>Reports the last mystery choice as played, and forgets it.</summary>
    public static void OnMysteryObjectLevelCompleted()
    {
        // Must come before the reset below, since the event takes its values from the kept fields.
        SendMysteryChoice("mysteryObjectLevelCompleted");
        KeepMysteryChoice(0, 0, "");
    }

    private static void OnFortuneStarted(int level)
    {
        // Stored before sending, because SendFortune reads the field, and the completion signal
        // brings no level of its own.
        currentFortuneLevel = level;
        SendFortune(DeltaEventType.FortuneCookieStarted, "fortuneCookieStarted");
    }

    private static void OnMissionStarted(MissionStartedData mission)
    {
        missionData = mission;
        SendMission(DeltaEventType.MissionStarted, "missionStarted", "STARTED");
    }

    private static void OnMysteryObjectChosen(int index, int id, string choice)
    {
        KeepMysteryChoice(index, id, choice);
        SendMysteryChoice("mysteryObjectChosen");
    }

    private static void KeepMysteryChoice(int index, int id, string choice) =>
        (localMysteryItemIndex, localMysteryItemID, localMysteryChoiceType) = (index, id, choice);

    private static void SendMysteryChoice(string name) =>
        Send(name, ("itemIndex", localMysteryItemIndex), ("itemID", localMysteryItemID), ("choiceType", localMysteryChoiceType));

    private static void SendFortune(DeltaEventType kind, string name) =>
        SendEvent(kind, name, ("fortuneCookieLevel", currentFortuneLevel));

    private static void SendMission(DeltaEventType kind, string name, string header)
    {
        // Deconstructs by position, not by name: id is the record's level and index is its
        // levelIdx. Reordering the record's parameters would silently swap the ints reported here.
        var (isMystery, id, index, userLevel, startedType) = missionData;
        var type = isMystery ? "bonus" : "levels";
        Logger.Info($"MISSION - {header}\n\ttype: {type}\n\tmissionID: {id}\n\tmissionIndex: {index}" +
            $"\n\tmissionStartedType: {startedType}\n\tuserLevel: {userLevel}");
        SendEvent(kind, name, ("missionType", type), ("missionID", id), ("missionIndex", index),
            ("missionStartedType", startedType), ("userLevel", userLevel));
    }

    /// <summary>
    /// Sent as the number 1 or 0, not as a boolean.
    /// </summary>
    private static Parameter AdReady(AdData ad) => ("adReady", ad.isReady ? 1 : 0);

    /// <summary>
    /// The last parameter is the one key that differs between the steps: adReady for an impression
    /// or a click, amount for a watched video.
    /// </summary>
    private static void SendVideo(string name, string header, AdData ad, Parameter last)
    {
        Logger.Info($"RV - {header}: {ad}");
        Send(name, ("location", ad.location), ("userLevel", ad.userLevel), ("lastMissionID", ad.lastMissionID),
            ("awardType", ad.awardType), ("awardName", ad.awardName), last);
    }

    /// <summary>
    /// Default is exempt from the repeat check, so two equal events in a row both go out. Sending
    /// one also ends the run of the kind before it: missionStarted, rvClicked, missionStarted sends
    /// all three.
    /// </summary>
    private static void Send(string name, params ReadOnlySpan<Parameter> values) =>
        SendEvent(DeltaEventType.Default, name, values);

    private static void SendEvent(DeltaEventType kind, string name, params ReadOnlySpan<Parameter> values)
    {
        if (IsRepeat(kind)) return;
        parameters.Clear();
        // Add throws on a key that is already there, so the keys of one event must differ.
        foreach (var (key, value) in values) parameters.Add(key, value);
        ZRWrapper.Analytics.LogEvent(name, parameters);
        // LevelUp leaves the last kind as it was, so a repeat is still recognised across it: with
        // MissionCompleted, LevelUp, MissionCompleted, the third is dropped.
        if (kind != DeltaEventType.LevelUp) lastEventSent = kind;
    }

    /// <summary>
    /// Two cases count as repeats: the same kind twice in a row, unless it is Default, and
    /// MissionAbandoned straight after MissionFailed. The reverse order, a failure after an
    /// abandonment, passes.
    /// </summary>
    private static bool IsRepeat(DeltaEventType kind) =>
        (kind, lastEventSent) is (DeltaEventType.MissionAbandoned, DeltaEventType.MissionFailed)
        || (kind != DeltaEventType.Default && kind == lastEventSent);
}
