/*
 * Translates a notification's title and text keys by searching the entries of the localization
 * config for the key and the device's language. The entries are loaded at the first lookup and
 * kept until shutdown.
 */
namespace Heliomark.GameServices.LocalNotificationSystem;

/// <summary>Finds a notification's text in the device's language.</summary>
public static class LocalizationManager
{
    private const string English = "English";

    private static List<LocalizationEntry>? entries;

    static LocalizationManager() => App.OnShutdown(() => entries = null);

    /// <summary>
    /// Lower-cased and split, "pt-BR" becomes "pt", "br" and gives Portuguese. "zh_TW" gives
    /// ChineseTraditional, whose case must stay above the general "zh" one.
    /// </summary>
    public static string CurrentLanguage => App.Host.Language.ToLowerInvariant().Split('-', '_') switch
    {
        ["en", ..] => English,
        ["fr", ..] => "French",
        ["de", ..] => "German",
        ["it", ..] => "Italian",
        ["ja", ..] => "Japanese",
        ["ko", ..] => "Korean",
        ["pt", ..] => "Portuguese",
        ["ru", ..] => "Russian",
        ["es", ..] => "Spanish",
        ["tr", ..] => "Turkish",
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => "ChineseTraditional",
        ["zh", ..] => "ChineseSimplified",
        _ => "Unknown",
    };

    /// <summary>Falls back to English, and then to the key itself.</summary>
    public static string GetLocalizedString(string key) => Find(key, CurrentLanguage) ?? Find(key, English) ?? key;

    private static string? Find(string key, string language) =>
        (entries ??= LoadEntries()).Find(entry => entry.key == key && entry.language == language)?.value;

    /// <summary>
    /// Takes the first config whose name contains the type's name; the query is lazy, so no further
    /// one is loaded. Without a match the list is empty.
    /// </summary>
    private static List<LocalizationEntry> LoadEntries() => ConfigFile.Names()
        .Where(name => name.Contains(nameof(NotificationLocalizationConfig), StringComparison.Ordinal))
        .Select(ConfigFile.Load<NotificationLocalizationConfig>)
        .FirstOrDefault()?.entries ?? [];
}
