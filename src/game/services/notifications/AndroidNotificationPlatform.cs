/*
 * Hands notifications to the device and keeps a map from each configured identifier to the number
 * the device gave it, since the device cancels by number and the game by identifier.
 * ScheduleNotification and CancelNotification change the map and save it at once, so a later run
 * can load it and still cancel. Initialize prepares permission and channel, subscribes to
 * arrivals, and reports the launch if a notification caused it.
 */
using Newtonsoft.Json;

namespace Heliomark.GameServices.LocalNotificationSystem.Internal;

/// <summary>Schedules through the device's notification service.</summary>
internal sealed class AndroidNotificationPlatform(INotificationService device) : INotificationPlatform
{
    private const string Permission = "android.permission.POST_NOTIFICATIONS";
    private const string ChannelId = "default_channel";
    private const string IdsKey = "localNotificationIds";

    // Kept in the preferences: the device's schedule outlives the run, so the way to cancel it must too.
    private readonly Dictionary<string, int> deviceIds = LoadIds();
    private Action<string, string>? onReceived;

    public void Initialize()
    {
        // The channel is registered before anything can be sent on it. The launch check gets no
        // callback here, as only its analytics event is wanted at this point.
        RequestPermission();
        CreateNotificationChannel();
        device.Received.Add(OnReceived);
        CheckForLaunchNotification(null);
    }

    public void RequestPermission()
    {
        if (device.HasPermission(Permission)) return;
        device.RequestPermission(Permission);
        NotificationLog.Debug("Android notification permission requested");
        NotificationLog.LogAnalytics("androidNotificationPermissionRequested");
    }

    public void CreateNotificationChannel()
    {
        device.RegisterChannel(new(ChannelId, "Default Channel", "Generic notifications", NotificationImportance.Default));
        NotificationLog.Debug("Android default notification channel registered");
    }

    public void ScheduleNotification(NotificationData data, int seconds)
    {
        var title = LocalizationManager.GetLocalizedString(data.titleKey);
        var text = LocalizationManager.GetLocalizedString(data.descriptionKey);
        var notification = new Notification(title, text, Clock.Now.AddSeconds(seconds), data.smallIconName, data.largeIconName);
        // The new number overwrites an older one under the same identifier, which could then no
        // longer be cancelled, so callers cancel first, as LocalNotificationManager does.
        deviceIds[data.identifier] = device.Send(notification, ChannelId);
        SaveIds();
        NotificationLog.Debug(
            $"Android Scheduled: {data.identifier} - fires in {seconds} seconds | Title: {title} | Text: {text}");
        NotificationLog.Report("scheduled", data.identifier);
    }

    public void CancelNotification(string identifier)
    {
        // An identifier that is not in the map leaves the device and the stored ids alone; the log
        // line and the event are sent either way.
        if (deviceIds.Remove(identifier, out var id))
        {
            device.Cancel(id);
            SaveIds();
        }
        NotificationLog.Debug("Android Cancelled: " + identifier);
        NotificationLog.Report("cancelled", identifier);
    }

    public void CancelAllNotifications()
    {
        device.CancelScheduled();
        deviceIds.Clear();
        SaveIds();
    }

    public void ClearDeliveredNotifications() => device.CancelDisplayed();

    public void SetNotificationReceivedCallback(Action<string, string>? callback) => onReceived = callback;

    public void CheckForLaunchNotification(Action<string>? callback)
    {
        // Null means that no notification opened the app, and then neither the callback nor the
        // event follows. The id is the device's number as text, not the configured identifier.
        if (device.LaunchedBy?.ToString() is not { } id) return;
        callback?.Invoke(id);
        NotificationLog.Report("appOpenedFromNotification", id);
    }

    public string GetPermissionStatus() => device.HasPermission(Permission) ? "granted" : "denied";

    private static Dictionary<string, int> LoadIds()
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, int>>(Preferences.GetString(IdsKey)) ?? [];
        }
        catch (JsonException error)
        {
            // With an empty map the app still starts, but notifications from earlier runs can no
            // longer be cancelled by identifier.
            Logger.Warning($"{NotificationLog.Tag}Cannot read the stored notification ids: {error.Message}");
            return [];
        }
    }

    private void SaveIds()
    {
        Preferences.SetString(IdsKey, JsonConvert.SerializeObject(deviceIds));
        Preferences.Save();
    }

    private void OnReceived(int deviceId, Notification notification)
    {
        var (id, state) = (deviceId.ToString(), notification.Intent);
        NotificationLog.LogAnalytics("delivered", ("state", state), ("notificationId", id));
        onReceived?.Invoke(id, state);
        // A state of "Opened" sends "delivered" and then "opened"; a state other than these two
        // sends only "delivered".
        if (state is "Opened" or "Dismissed") NotificationLog.Report(state.ToLowerInvariant(), id);
    }
}
