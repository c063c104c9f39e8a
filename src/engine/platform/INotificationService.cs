namespace Vandrelle.Engine;

/// <summary>The device's service for local notifications.</summary>
public interface INotificationService
{
    /// <summary>Raised on the main thread with the id of a notification that fell due, and the notification.</summary>
    Signal<int, Notification> Received { get; }

    /// <summary>The id of the notification through which the player opened the app, if any.</summary>
    int? LaunchedBy { get; }

    bool HasPermission(string permission);

    void RequestPermission(string permission);

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification, in place of any other with that <paramref name="id"/>, and gives its id.</summary>
    int Send(Notification notification, string channelId, int? id = null);

    void Cancel(int id);

    void CancelScheduled();

    void CancelDisplayed();
}
