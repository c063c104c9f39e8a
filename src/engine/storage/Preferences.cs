/*
 * Holds the preferences in memory, loaded from the host's store on first use, and writes them back
 * as a whole only if something changed. Shutdown saves and then drops them, so a later access
 * loads afresh.
 */
namespace Vandrelle.Engine;

/// <summary>The player's key-value store. Changes are kept by <see cref="Save"/>, and when the app shuts down.</summary>
public static class Preferences
{
    private static Dictionary<string, object>? values;
    private static bool hasChanges;

    static Preferences() => App.OnShutdown(() =>
    {
        // Must come before the values are dropped, or Save would load the old ones again and lose
        // the changes.
        Save();
        values = null;
    });

    private static Dictionary<string, object> Values => values ??= App.Host.Preferences.Load();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) is long number ? (int)number : fallback;

    public static void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Widened because GetInt and the store know whole numbers only as long.
    /// </summary>
    public static void SetInt(string key, int value) => Set(key, (long)value);

    public static void Delete(string key) => hasChanges |= Values.Remove(key);

    public static void DeleteAll()
    {
        Values.Clear();
        hasChanges = true;
    }

    public static void Save()
    {
        if (hasChanges) App.Host.Preferences.Save(Values);
        hasChanges = false;
    }

    private static void Set(string key, object value)
    {
        // Compared before the write below, so setting an equal value causes no save.
        hasChanges |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }
}
