using System.Globalization;
using Heliomark.GameServices.LocalNotificationSystem;
using Newtonsoft.Json;
using Vandrelle.Kit;

namespace Vandrelle.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    /// <summary>
    /// Serves as both the asset folder and the player folder, so it holds the configs and also what
    /// a run saves, such as notifications.json.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;
    private readonly MemoryPreferenceStore preferences = new();

    public NotificationTests()
    {
        Write("zrpIncludedServices", new { services = new[] { "ZRPAnalytics" } });
        // "work" and "rest" have the same hours and differ only in their days, so a result in one
        // of them shows that the weekday option was applied.
        Write("Notifications/NotificationTimeWindowConfig", new NotificationTimeWindowConfig
        {
            windows =
            [
                new() { name = "evening", startHour = 18, endHour = 21 },
                new() { name = "work", startHour = 9, endHour = 17, weekdayOption = WeekdayOption.Weekdays },
                new() { name = "rest", startHour = 9, endHour = 17, weekdayOption = WeekdayOption.Weekends },
            ],
        });
        // "bye" has no French entry, which lets a French run show the fall back to English.
        Write("Notifications/NotificationLocalizationConfig", new NotificationLocalizationConfig
        {
            entries = [new("hello", "English", "Hello"), new("hello", "French", "Salut"), new("bye", "English", "Bye")],
        });
    }

    private static NotificationCenter Center => Scene.Find<NotificationCenter>()!;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Both notifications want the same window, and a window takes one a day. From Monday the 4th
    /// at 10:00, "a" gets Monday 18:00; "b" then moves to Tuesday, is dropped, or is forced into
    /// Monday as well, depending on the behaviour. A time already inside the window is kept: at
    /// 20:30 the default delay gives 20:31, on both days. The 9th is a Saturday, so "work" waits
    /// for Monday, and an unknown window restricts nothing.
    /// </summary>
    [Theory]
    [InlineData("evening", WindowFullBehavior.TryNextDay, "4 10:00", "Mon 18:00, Tue 18:00")]
    [InlineData("evening", WindowFullBehavior.Cancel, "4 10:00", "Mon 18:00")]
    [InlineData("evening", WindowFullBehavior.ForceToWindow, "4 10:00", "Mon 18:00, Mon 18:00")]
    [InlineData("evening", WindowFullBehavior.Cancel, "4 22:00", "Tue 18:00")]
    [InlineData("evening", WindowFullBehavior.TryNextDay, "4 20:30", "Mon 20:31, Tue 20:31")]
    [InlineData("work", WindowFullBehavior.Cancel, "9 10:00", "Mon 09:00")]
    [InlineData("rest", WindowFullBehavior.TryNextDay, "4 10:00", "Sat 09:00, Sun 09:00")]
    [InlineData("unknown", WindowFullBehavior.Cancel, "4 10:00", "Mon 10:01, Mon 10:01")]
    public void TwoNotificationsAreFittedIntoTheirWindow(string window, WindowFullBehavior whenFull, string now, string expected)
    {
        Configure([.. "ab".Select(id => new NotificationData
        {
            identifier = $"{id}", autoSchedule = true, timeWindowName = window, windowFullBehavior = whenFull,
        })]);
        using var run = Run(now);
        Assert.Equal(expected, FireTimes());

        // Written though the package's debug lines are off.
        string[] refused = expected.Contains(',') ? [] : ["[LocalNotifications] Not scheduled: b (window full, TryNextDay exhausted)"];
        // An expected text without a comma holds a single time, which means that "b" was refused
        // and must have been logged once.
        Assert.Equal(refused, run.Lines.Where(line => line.Contains("Not scheduled")));
    }

    [Fact]
    public void MovingANotificationFreesItsPlaceInTheWindow()
    {
        // "a" schedules itself at the start and takes Monday evening. Moving it a day on gives
        // Tuesday 18:00, and "b", asked for in 60 seconds, can then have Monday 18:00. Had the old
        // place stayed taken, "b" would have been pushed off Monday.
        Configure(
            new NotificationData { identifier = "a", autoSchedule = true, timeWindowName = "evening" },
            new NotificationData { identifier = "b", timeWindowName = "evening" });
        using var run = Run();
        LocalNotifications.ScheduleNotificationById("a", 24 * 3600);
        LocalNotifications.ScheduleNotificationById("b", 60);
        Assert.Equal("Tue 18:00, Mon 18:00", FireTimes());
    }

    [Fact]
    public void ARestartCancelsWhatAnEarlierRunScheduledAndTheLatestThatFellDueMeanwhileOpensTheGame()
    {
        var keep = AppRestartBehavior.DontCancel;
        // The first run starts at 10:00 and the second at 11:00. "older" falls due at 10:10 and
        // "missed" at 10:30, both between the runs, so the later one opens the game. "kept" stays
        // at 12:00, "dropped" is cancelled by the restart, and "auto" is cancelled and scheduled
        // anew, two hours from 11:00.
        Configure(
            new NotificationData { identifier = "auto", titleKey = "auto", autoSchedule = true, fireInSeconds = 7200 },
            new NotificationData { identifier = "dropped", titleKey = "dropped" },
            new NotificationData { identifier = "kept", titleKey = "kept", appRestartBehavior = keep },
            new NotificationData { identifier = "missed", titleKey = "missed", appRestartBehavior = keep },
            new NotificationData { identifier = "older", titleKey = "older", appRestartBehavior = keep });
        int missed;
        // The first run must be disposed before the second starts, since both use the same folder
        // and the scene is global.
        using (Run("4 10:00"))
        {
            LocalNotifications.ScheduleNotificationById("dropped", 7200);
            LocalNotifications.ScheduleNotificationById("kept", 7200);
            LocalNotifications.ScheduleNotificationById("missed", 1800);
            LocalNotifications.ScheduleNotificationById("older", 600);
            // Read now, because after the restart this notification is no longer in the schedule
            // and its id could not be looked up.
            missed = Center.Scheduled.Single(entry => entry.Notification.Title == "missed").Id;
        }

        using var run = Run("4 11:00");
        run.Step(3);
        Assert.Equal(["kept", "auto"], Center.Scheduled.Select(entry => entry.Notification.Title));
        Assert.Equal("Mon 12:00, Mon 13:00", FireTimes());
        Assert.Empty(Center.Displayed);
        string[] opened = [$"{{'eventType':'appOpenedFromNotification','notificationId':'{missed}'}}"];
        Assert.Equal(opened, LaunchEvents());

        // A later look at the launch is reported once more, and only once.
        Scene.Find<LocalNotificationManager>()!.CheckForLaunchNotification();
        Assert.Equal([.. opened, .. opened], LaunchEvents());
    }

    [Fact]
    public void ANotificationIsTranslatedFallsDueAndIsReported()
    {
        Configure(new NotificationData
        {
            identifier = "a",
            titleKey = "hello",
            descriptionKey = "bye",
            autoSchedule = true,
            fireInSeconds = 2,
        });
        using var run = Run();
        // The delay is 2 seconds: after 1.5 nothing may show, and after 2.5 in all it must.
        run.Run(1.5f);
        Assert.Empty(Center.Displayed);
        run.Run(1);

        var (id, _, shown) = Assert.Single(Center.Displayed);
        // The language is fr-CA, which finds the French title; the text has only an English entry
        // and uses that.
        Assert.Equal(("Salut", "Bye"), (shown.Title, shown.Text));
        // The delivery is reported twice with the same data but its keys in a different order, so
        // the two lines are compared separately. Cutting at spaces is enough to isolate the
        // parameters, because the JSON is written without any.
        Assert.Equal(
        [
            "{'eventType':'androidNotificationPermissionRequested'}",
            "{'eventType':'permissionStatus','status':'granted'}",
            "{'eventType':'cancelled','notificationId':'a'}",
            "{'eventType':'cancelled','notificationId':'a'}",
            "{'eventType':'scheduled','notificationId':'a'}",
            $"{{'eventType':'delivered','state':'','notificationId':'{id}'}}",
            $"{{'eventType':'delivered','notificationId':'{id}','state':''}}",
        ], KitRun.Events("notificationEvent ").Select(line => line.Split(' ')[1]));
    }

    [Fact]
    public void DuplicateConfigsAndADamagedScheduleDoNotStopTheStart()
    {
        Configure(new NotificationData { autoSchedule = true });
        Write("Notifications/NotificationConfig/copy", new NotificationConfig());
        // The saved entry has an id but no notification, so the centre meets an incomplete
        // schedule when it loads.
        File.WriteAllText(Path.Combine(folder, "notifications.json"), """{ "Scheduled": [{ "Id": 1 }] }""");
        using var run = Run();

        // TakeErrors hands over the logged errors, and Single makes sure the damaged schedule
        // added none to the one about duplicates.
        Assert.StartsWith("[LocalNotifications] Multiple NotificationConfig files found (2).", Assert.Single(run.TakeErrors()));
        Assert.True(LocalNotifications.IsInitialized);
        Assert.Contains("[LocalNotifications] System initialized successfully.", run.Lines);
        Assert.Empty(Center.Scheduled);
    }

    [Fact]
    public void TheShippedNotificationsHaveTheirTexts()
    {
        // Built without the temporary folder, so this run reads the configs that come with the
        // game.
        using var run = new KitRun { Language = "ja" }.Ready();
        Assert.NotEmpty(Center.Scheduled);
        // An underscore is taken as the mark of a key that found no translation.
        Assert.All(Center.Scheduled, entry => Assert.DoesNotContain('_', entry.Notification.Title + entry.Notification.Text));
    }

    private static IEnumerable<string> LaunchEvents() =>
        KitRun.Events("notificationEvent ").Select(line => line.Split(' ')[1]).Where(line => line.Contains("appOpened"));

    // Rounded, since a delay is cut to whole seconds.
    private static string FireTimes() => string.Join(", ", Center.Scheduled.Select(entry =>
        entry.Notification.FireTime.AddSeconds(1).ToString("ddd HH:mm", CultureInfo.InvariantCulture)));

    /// <summary>Starts on a day of March 2030, whose 4th is a Monday.</summary>
    private KitRun Run(string now = "4 10:00") => new KitRun
    {
        AssetFolder = folder,
        PlayerFolder = folder,
        Preferences = preferences,
        Language = "fr-CA",
        UtcNow = DateTimeOffset.Parse($"2030-03-{now}Z", CultureInfo.InvariantCulture),
    }.Ready();

    /// <summary>
    /// Replaces the whole config, so one call has to name all notifications of the test.
    /// </summary>
    private void Configure(params NotificationData[] notifications) =>
        Write("Notifications/NotificationConfig", new NotificationConfig { notifications = [.. notifications] });

    private void Write(string name, object config)
    {
        // The name may contain slashes, as in "Notifications/NotificationConfig/copy", so the
        // folders in between are created first.
        var file = new FileInfo(Path.Combine(folder, "config", name + ".json"));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, JsonConvert.SerializeObject(config));
    }
}
