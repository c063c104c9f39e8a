/*
 * Gives the game static access to a single LocalNotificationManager. Initialize creates the
 * manager, puts it on a kept scene object and starts it. The other calls go through the Manager
 * property, which throws InvalidOperationException until that has succeeded. Shutdown resets both
 * static fields.
 */
using Heliomark.GameServices.LocalNotificationSystem.Internal;

namespace Heliomark.GameServices.LocalNotificationSystem;

/// <summary>The door to the local-notification package.</summary>
public static class LocalNotifications
{
    private static LocalNotificationManager? manager;
    private static bool isInitialized;

    static LocalNotifications() => App.OnShutdown(() => (manager, isInitialized) = (null, false));

    /// <summary>
    /// The flag alone is not enough, since it stays set when the manager's scene object is
    /// destroyed.
    /// </summary>
    public static bool IsInitialized => isInitialized && manager.Exists();

    private static LocalNotificationManager Manager => isInitialized && manager.Exists()
        ? manager
        : throw new InvalidOperationException(
            NotificationLog.Tag + "System is not initialized. Call LocalNotifications.Initialize() first.");

    /// <summary>Starts the package and schedules the automatic notifications; false when that failed.</summary>
    public static bool Initialize()
    {
        if (isInitialized)
        {
            Logger.Warning(NotificationLog.Tag + "System is already initialized.");
            return true;
        }

        try
        {
            // A manager left from a failed attempt is used again, so a retry adds no second scene
            // object.
            if (!manager.Exists()) Scene.Keep(new SceneObject(nameof(LocalNotificationManager)).With(manager = new()));
            manager.Initialize();
            // Set only once the manager has started without an exception; after a failure it stays
            // false, and the next call tries again.
            isInitialized = true;
            Logger.Info(NotificationLog.Tag + "System initialized successfully.");
        }
        catch (Exception error)
        {
            NotificationLog.Error("Failed to initialize: " + error.Message);
        }
        return isInitialized;
    }

    public static void ScheduleNotificationById(string notificationId, int fireInSeconds) =>
        Manager.ScheduleNotificationById(notificationId, fireInSeconds);

    public static void CancelNotification(string identifier) => Manager.CancelNotification(identifier);

    /// <summary>"granted" or "denied".</summary>
    public static string GetPermissionStatus() => Manager.GetPermissionStatus();

    /// <summary>The callback gets a notification's id and its state.</summary>
    public static void SetNotificationReceivedCallback(Action<string, string>? callback) =>
        Manager.SetNotificationReceivedCallback(callback);
}
