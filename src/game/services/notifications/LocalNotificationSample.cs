/*
 * Starts the notification package on the component's first frame and logs the outcome; a false
 * result has to be checked, because Initialize catches start-up exceptions and logs them itself.
 */
namespace Heliomark.GameServices.LocalNotificationSystem;

/// <summary>Shows how a scene without the publisher's wrapper starts the package.</summary>
public sealed class LocalNotificationSample : Component
{
    protected override void OnFirstFrame()
    {
        try
        {
            if (LocalNotifications.Initialize()) Logger.Info("[Sample] Notification system initialized successfully!");
            else Logger.Error("[Sample] Failed to initialize notification system!");
        }
        catch (Exception error)
        {
            Logger.Error("[Sample] Error initializing notification system: " + error.Message);
        }
    }
}
