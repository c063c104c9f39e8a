namespace Vandrelle.Engine;

/// <summary>A message for the device to show at a local time. The icons are names of platform resources.</summary>
public sealed record Notification(string Title, string Text, DateTime FireTime, string SmallIcon = "", string LargeIcon = "")
{
    /// <summary>A text that comes back with the notification when it is received.</summary>
    public string Intent { get; init; } = "";
}

public enum NotificationImportance { None = 0, Low = 2, Default = 3, High = 4 }

/// <summary>A kind of notification that the player can switch off as a whole.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
