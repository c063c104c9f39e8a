namespace Vandrelle.Engine;

/// <summary>The way to the notification service that was installed at start-up.</summary>
public static class Notifications
{
    private static INotificationService? service;

    static Notifications() => App.OnShutdown(() => service = null);

    public static bool IsAvailable => service is not null;

    public static INotificationService Service =>
        service ?? throw new InvalidOperationException("No notification service is installed.");

    public static void Install(INotificationService newService) => service = newService;

    /// <summary>Cancels every notification of the app, scheduled or displayed.</summary>
    public static void CancelAll()
    {
        Service.CancelScheduled();
        Service.CancelDisplayed();
    }
}
