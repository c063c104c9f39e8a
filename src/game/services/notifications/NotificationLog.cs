/*
 * Writes the package's log lines under one tag and sends its analytics, all as "notificationEvent"
 * with the kind in "eventType". Debug lines appear only while the manager's debug flag is on;
 * errors and analytics don't depend on it.
 */
using Zorvane.ZRPlugins;

namespace Heliomark.GameServices.LocalNotificationSystem.Internal;

/// <summary>The package's log lines and analytics events.</summary>
internal static class NotificationLog
{
    public const string Tag = "[LocalNotifications] ";

    public static void Debug(string message)
    {
        if (LocalNotificationManager.DebugLogsEnabled) Logger.Info(Tag + message);
    }

    public static void Error(string message) => Logger.Error(Tag + message);

    public static void LogAnalytics(string type, params ReadOnlySpan<(string Key, string Value)> extras)
    {
        var parameters = new OrderedDictionary<string, object?> { ["eventType"] = type };
        // Extras are set by key, so one named "eventType" would replace the type.
        foreach (var (key, value) in extras) parameters[key] = value;
        ZRPAnalytics.LogEvent("notificationEvent", parameters, timed: false, isInternal: false);
        Debug($"eventType={type}. EventParams: {string.Join(", ", parameters.Select(pair => $"{pair.Key}: {pair.Value}"))}");
    }

    public static void Report(string type, string notificationId) => LogAnalytics(type, ("notificationId", notificationId));
}
