namespace Heliomark.GameServices.LocalNotificationSystem;

/// <summary>Which notifications exist.</summary>
public sealed class NotificationConfig
{
    public bool debugLogsEnabled { get; init; }
    public List<NotificationData> notifications { get; init; } = [];
}

public enum NotificationPriority { Low, Medium, High }

/// <summary>What becomes of a notification whose window is full on its day.</summary>
public enum WindowFullBehavior { Cancel, ForceToWindow, TryNextDay }

/// <summary>What becomes of a pending notification when the app starts.</summary>
public enum AppRestartBehavior { Cancel, DontCancel }

/// <summary>One notification as the designers describe it.</summary>
public sealed class NotificationData
{
    public string identifier { get; init; } = "notification_001";
    public string titleKey { get; init; } = "Notification Title";
    public string descriptionKey { get; init; } = "Notification body text";
    public string smallIconName { get; init; } = "";
    public string largeIconName { get; init; } = "";
    public int fireInSeconds { get; set; } = 60;

    /// <summary>Scheduled at every start-up.</summary>
    public bool autoSchedule { get; init; }

    public NotificationPriority priority { get; init; } = NotificationPriority.Medium;

    /// <summary>The delivery window; empty for any time of day.</summary>
    public string timeWindowName { get; init; } = "";

    public WindowFullBehavior windowFullBehavior { get; init; }
    public AppRestartBehavior appRestartBehavior { get; init; }
    public string notes { get; init; } = "";
    public string groupId { get; init; } = "gameplay_progress";
}
