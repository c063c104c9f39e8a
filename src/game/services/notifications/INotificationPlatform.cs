namespace Heliomark.GameServices.LocalNotificationSystem.Internal;

/// <summary>What the package needs of a device.</summary>
internal interface INotificationPlatform
{
    void Initialize();

    void RequestPermission();

    void CreateNotificationChannel();

    void ScheduleNotification(NotificationData data, int seconds);

    void CancelNotification(string identifier);

    void CancelAllNotifications();

    void ClearDeliveredNotifications();

    /// <summary>The callback gets the device's id of the notification, and its state.</summary>
    void SetNotificationReceivedCallback(Action<string, string>? callback);

    /// <summary>Calls back with the device's id when a notification opened the app.</summary>
    void CheckForLaunchNotification(Action<string>? callback);

    /// <summary>"granted" or "denied".</summary>
    string GetPermissionStatus();
}
