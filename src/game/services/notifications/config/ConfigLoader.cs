namespace Heliomark.GameServices.LocalNotificationSystem.Internal;

/// <summary>The package's three configurations, read once when the first is needed. One that is missing is null.</summary>
internal static class ConfigLoader
{
    private static Configs? configs;

    static ConfigLoader() => App.OnShutdown(() => configs = null);

    public static NotificationConfig? NotificationConfig => All.Notifications;
    public static NotificationLocalizationConfig? NotificationLocalizationConfig => All.Texts;
    public static NotificationTimeWindowConfig? NotificationTimeWindowConfig => All.Windows;

    private static Configs All => configs ??= new(
        LoadConfig<NotificationConfig>(nameof(NotificationConfig)),
        LoadConfig<NotificationLocalizationConfig>(nameof(NotificationLocalizationConfig)),
        LoadConfig<NotificationTimeWindowConfig>(nameof(NotificationTimeWindowConfig)));

    /// <summary>The one configuration that has this name or lies in a folder of this name.</summary>
    public static T? LoadConfig<T>(string name) where T : class
    {
        var path = "Notifications/" + name;
        var found = ConfigFile.Names().Where(other => $"{other}/".StartsWith($"{path}/", StringComparison.Ordinal)).ToArray();
        if (found is [var only]) return ConfigFile.Load<T>(only);
        NotificationLog.Error(found is []
            ? $"No {name} found in Resources. Please add config/{path}.json."
            : $"Multiple {name} files found ({found.Length}). Please remove the extra configs and keep only one.");
        return null;
    }

    private sealed record Configs(
        NotificationConfig? Notifications, NotificationLocalizationConfig? Texts, NotificationTimeWindowConfig? Windows);
}
