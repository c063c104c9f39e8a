/*
 * Raises the game's analytics events and reads back what reached the events file, one line for
 * each event with its name and its parameters. The constructor empties the file, the tests raise
 * events through ZRWrapper.Analytics or log straight through ZRPAnalytics, and KitRun.Events
 * returns the lines in the order of writing. Besides the format, the tests hold the rules on
 * repeats, a reserved name, the size of the file and a file that cannot be written.
 */
using Vandrelle.Kit;
using Zorvane.ZRPlugins;
using ZRW.Services;
using static ZRW.Services.IZRWAnalyticsServices;

namespace Vandrelle.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly KitRun run = new KitRun().Ready();
    private readonly IZRWAnalyticsServices events = ZRWrapper.Analytics;

    /// <summary>
    /// The field initializers run before this body, so the kit is ready by now and anything it
    /// logged on the way is removed. The tests then see only their own events.
    /// </summary>
    public AnalyticsTests() => File.Delete(KitRun.Kit.Events.Path);

    public void Dispose() => run.Dispose();

    [Fact]
    public void EveryEventReachesTheFileWithItsKeysInOrder()
    {
        var ad = new AdData("shop_blade", isReady: true, userLevel: 7, lastMissionID: null, "knife", "Cleaver", amount: 2);
        // Raised before any mission has started, so it is written with zeros and a null start
        // type.
        events.OnMissionComplete.Raise();
        events.OnMissionStarted.Raise(new(isMystery: true, level: 3, levelIdx: 4, userLevel: 5, MissionStartedData.TYPE_RETRY));
        // A failure carries no data of its own: it repeats the values of the mission started last.
        // The end of a fortune cookie gets its level, 6, in the same way.
        events.OnMissionFailed.Raise();
        events.OnNotificationsGranted.Raise(8);
        events.OnNotificationsOpened.Raise(9);
        events.OnFortuneStarted.Raise(6);
        events.OnFortuneComplete.Raise();
        events.OnKnifeChosen.Raise(1, 2, 300);
        events.OnMysteryObjectChosen.Raise(3, 4, "cut");
        events.OnMysteryObjectEligible.Raise(5, 6);
        events.OnKnifeShopMenuClicked.Raise();
        events.OnMysteryObjectsMenuClicked.Raise();
        events.OnObjectsMenuClicked.Raise();
        events.OnUnlockKnifeRV.Raise();
        // This one writes nothing: of the 20 events raised here, 19 reach the file.
        events.OnAbDebugToggle.Raise();
        events.OnModeChanged.Raise("zen");
        events.OnSpinWheel.Raise("RV");
        events.OnRVImpression.Raise(ad);
        // The copy changes only two values, so the line shows adReady as 0 and a real
        // lastMissionID in place of null. The watched event below writes the amount where these
        // two write adReady.
        events.OnRVClicked.Raise(ad with { isReady = false, lastMissionID = 3 });
        events.OnRVWatched.Raise(ad);

        const string mission =
            "{'missionType':'bonus','missionID':3,'missionIndex':4,'missionStartedType':'retry','userLevel':5}";
        const string place = "{'location':'shop_blade','userLevel':7,'lastMissionID':";
        const string award = ",'awardType':'knife','awardName':'Cleaver',";
        Assert.Equal(
        [
            "missionCompleted {'missionType':'levels','missionID':0,'missionIndex':0,'missionStartedType':null,'userLevel':0}",
            "missionStarted " + mission,
            "missionFailed " + mission,
            "notificationAccepted {'lastLevelPlayed':8}",
            "gameStartNotification {'lastLevelPlayed':9}",
            "fortuneCookieStarted {'fortuneCookieLevel':6}",
            "fortuneCookieCompleted {'fortuneCookieLevel':6}",
            "knifeChosen {'itemIndex':1,'itemID':2,'purchaseValue':300}",
            "mysteryObjectChosen {'itemIndex':3,'itemID':4,'choiceType':'cut'}",
            "mysteryObjectEligible {'itemIndex':5,'itemID':6}",
            "knifeShopMenuClicked {}",
            "mysteryObjectsMenuClicked {}",
            "objectsMenuClicked {}",
            "unlockKnifeRV {}",
            "modeChanged {'changeTo':'zen'}",
            "spinWheel {'type':'RV'}",
            "rvImpression " + place + "null" + award + "'adReady':1}",
            "rvClicked " + place + "3" + award + "'adReady':0}",
            "rvWatched " + place + "null" + award + "'amount':2}",
        ], KitRun.Events());
    }

    [Fact]
    public void RepeatsOfAKindAreDroppedUntilAnotherEventComesBetween()
    {
        // Wrapping the events as plain actions lets one loop raise them, whatever arguments they
        // take.
        Action start = () => events.OnMissionStarted.Raise(default), shop = events.OnKnifeShopMenuClicked.Raise;
        Action fail = events.OnMissionFailed.Raise, restart = events.OnMissionRestart.Raise;
        // The second start is dropped, but the third is kept because the shop came between. The
        // shop's own repeat is kept as well. A restart is also written as missionFailed, yet
        // counts as another kind than a failure, so only the second restart is dropped. Eight
        // events thus leave six lines.
        foreach (var raise in new[] { start, start, shop, shop, start, fail, restart, restart }) raise();

        Assert.Equal(
            "missionStarted knifeShopMenuClicked knifeShopMenuClicked missionStarted missionFailed missionFailed",
            string.Join(' ', KitRun.Events().Select(line => line.Split(' ')[0])));
    }

    [Fact]
    public void TheReservedNameIsRefusedAndNoParametersAreAnEmptyObject()
    {
        // The reserved name costs a warning and leaves no line, while null parameters are written
        // as {}.
        ZRPAnalytics.LogEvent("ad_impression", null, false, false);
        ZRPAnalytics.LogEvent("bare", null, false, false);
        Assert.Equal(["bare {}"], KitRun.Events());
        Assert.Contains("reserved event name", Assert.Single(run.Warnings));
    }

    [Fact]
    public void TheFileIsBoundedAndKeepsTheLatestEvents()
    {
        // About a million characters are written, each event with its number at the end, so that
        // the last line proves which events were kept.
        for (var i = 0; i < 100; i++) events.OnSpinWheel.Raise(new string('x', 10_000) + i);
        // The sum takes in all files whose names begin with "analytics", and may therefore exceed
        // MostBytes, up to twice that size.
        Assert.InRange(Directory.GetFiles(run.PlayerFolder, "analytics*").Sum(file => new FileInfo(file).Length),
            EventFile.MostBytes * 0.9, EventFile.MostBytes * 2);
        Assert.EndsWith("x99'}", KitRun.Events()[^1]);
    }

    [Fact]
    public void AFileThatCannotBeWrittenCostsOneWarning()
    {
        // A directory in the place of the file makes each write fail. Two failures must bring one
        // warning, or a long game would flood the log.
        Directory.CreateDirectory(KitRun.Kit.Events.Path);
        events.OnSpinWheel.Raise("RV");
        events.OnSpinWheel.Raise("RV");
        Assert.Single(run.Warnings);
    }
}
