/*
 * Turns configured notifications into scheduled ones, behind the static LocalNotifications.
 * Initialize starts the platform, cancels what the config wants cancelled at a restart, and
 * schedules the automatic entries. To schedule one, it cancels the earlier copy, lets
 * WindowPlanner choose a time if the entry names a window, and passes the platform a delay in
 * seconds.
 */
using Heliomark.GameServices.LocalNotificationSystem.Internal;

namespace Heliomark.GameServices.LocalNotificationSystem;

/// <summary>Schedules the configured notifications on the device.</summary>
public sealed class LocalNotificationManager : Component
{
    private readonly WindowPlanner planner = new();
    /// <summary>
    /// Stays null on a device without notification support; calls through it then do nothing.
    /// </summary>
    private INotificationPlatform? platform;

    static LocalNotificationManager() => App.OnShutdown(() => DebugLogsEnabled = false);

    public static bool DebugLogsEnabled { get; private set; }

    public bool hasScheduledNotifications { get; private set; }

    private static List<NotificationData> Configured => ConfigLoader.NotificationConfig?.notifications ?? [];

    public void Initialize()
    {
        // The order matters: cancelling goes through the platform, so that must exist first, and
        // cancelling after scheduling would remove what was just scheduled.
        planner.Clear();
        StartPlatform();
        CancelOnRestart();
        ScheduleFromConfig();
    }

    /// <summary>Schedules the notification in place of any earlier one with its identifier.</summary>
    public void ScheduleNotification(NotificationData data)
    {
        // Frees the entry's own place before planning. In a window with a cap of 1, it would
        // otherwise find the window filled by itself.
        CancelNotification(data.identifier);
        var now = Clock.Now;
        var earliest = now.AddSeconds(data.fireInSeconds);
        var planned = WindowOf(data) is { } window ? planner.GetScheduledFireTimeForWindow(window, data, earliest) : earliest;
        // At 22:00, with a delay of 60 seconds and a daily window from 9 to 21, the planner gives
        // 9:00 tomorrow, which is 39600 seconds. A time already past becomes 0.
        if (planned is { } fireTime) platform?.ScheduleNotification(data, Math.Max(0, (int)(fireTime - now).TotalSeconds));
        else Logger.Info($"{NotificationLog.Tag}Not scheduled: {data.identifier} (window full, TryNextDay exhausted)");
    }

    public void ScheduleNotificationById(string notificationId, int fireInSeconds)
    {
        if (Configured.Find(data => data.identifier == notificationId) is not { } found)
        {
            Logger.Warning($"{NotificationLog.Tag}No notification has the identifier {notificationId}.");
            return;
        }
        // This changes the loaded configuration itself, so the new delay also holds for later
        // scheduling of this entry in the same run.
        found.fireInSeconds = fireInSeconds;
        ScheduleNotification(found);
    }

    public void CancelNotification(string identifier)
    {
        // On every day, not only the day it is moved to: a notification that will not fire there must not fill its window.
        planner.Release(identifier);
        platform?.CancelNotification(identifier);
    }

    public string GetPermissionStatus() => platform?.GetPermissionStatus() ?? "denied";

    /// <summary>
    /// The platform keeps one callback, so one set here replaces the one that StartPlatform
    /// installs.
    /// </summary>
    public void SetNotificationReceivedCallback(Action<string, string>? callback) =>
        platform?.SetNotificationReceivedCallback(callback);

    public void RequestPermission() => platform?.RequestPermission();

    /// <summary>The platform reports the launch to analytics itself; the callback only hears of it.</summary>
    public void CheckForLaunchNotification(Action<string>? callback = null) => platform?.CheckForLaunchNotification(callback);

    public void ClearDeliveredNotifications() => platform?.ClearDeliveredNotifications();

    /// <summary>
    /// An empty name, a missing window configuration and an unknown window name all give null, and
    /// the notification is then scheduled at its plain delay, without a cap.
    /// </summary>
    private static NotificationTimeWindow? WindowOf(NotificationData data) => string.IsNullOrEmpty(data.timeWindowName)
        ? null
        : ConfigLoader.NotificationTimeWindowConfig?.windows.Find(window => window.name == data.timeWindowName);

    private void StartPlatform()
    {
        if (!Notifications.IsAvailable)
        {
            // The exception goes to the logger and is not thrown, so start-up carries on without a
            // platform.
            Logger.Exception(new PlatformNotSupportedException(NotificationLog.Tag +
                "No notification platform found. Ensure you are using a supported platform (Android/iOS)."));
            return;
        }

        platform = new AndroidNotificationPlatform(Notifications.Service);
        platform.Initialize();

        // The manager adds no launch handler that reports to analytics: the platform reports the launch itself, and a
        // second report would count one launch twice.
        SetNotificationReceivedCallback((id, state) =>
            NotificationLog.LogAnalytics("delivered", ("notificationId", id), ("state", state)));
        NotificationLog.LogAnalytics("permissionStatus", ("status", GetPermissionStatus()));
    }

    private void CancelOnRestart()
    {
        // Cancel is the enum's first value, so an entry that doesn't set the behavior is cancelled
        // too. DontCancel only preserves entries that are not automatic, because
        // ScheduleNotification cancels the earlier copy anyway.
        foreach (var data in Configured.Where(data => data.appRestartBehavior == AppRestartBehavior.Cancel))
            CancelNotification(data.identifier);
        NotificationLog.Debug("Cancelled all notifications (per appRestartBehavior)");
        hasScheduledNotifications = false;
    }

    private void ScheduleFromConfig()
    {
        if (ConfigLoader.NotificationConfig is not { } config)
        {
            Logger.Warning(NotificationLog.Tag + "No notification config found. Skipping auto-scheduling.");
            return;
        }

        DebugLogsEnabled = config.debugLogsEnabled;
        var automatic = Configured.FindAll(data => data.autoSchedule);
        automatic.ForEach(ScheduleNotification);
        // Counts the entries marked automatic, whether or not the planner found room for them.
        hasScheduledNotifications = automatic.Count > 0;
        if (hasScheduledNotifications) NotificationLog.Debug($"Auto-scheduled {automatic.Count} notifications from config");
    }
}
