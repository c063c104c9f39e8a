namespace Heliomark.GameServices.LocalNotificationSystem;

/// <summary>The notifications' texts.</summary>
public sealed class NotificationLocalizationConfig
{
    public List<LocalizationEntry> entries { get; init; } = [];
}

/// <summary>One text in one language, which goes by its English name.</summary>
public sealed record LocalizationEntry(string key, string language, string value);
