using Newtonsoft.Json;

namespace Vandrelle.Game.Services;

/// <summary>The services' configuration resources: JSON files in the assets' "config" folder.</summary>
public static class ConfigFile
{
    private const string Folder = "config";
    private const string Extension = ".json";

    /// <summary>Nothing when the file is missing; nothing and an error when it is broken.</summary>
    public static T? Load<T>(string name) where T : class
    {
        try
        {
            return Assets.ReadText($"{Folder}/{name}{Extension}") is { } json ? JsonConvert.DeserializeObject<T>(json) : null;
        }
        catch (JsonException error)
        {
            Logger.Error($"Cannot read the configuration {name}: {error.Message}");
            return null;
        }
    }

    /// <summary>The name of every configuration, such as "Notifications/NotificationConfig", in a fixed order.</summary>
    public static IEnumerable<string> Names()
    {
        var root = Path.Combine(Assets.Folder, Folder);
        if (!Directory.Exists(root)) return [];
        return Directory.EnumerateFiles(root, "*" + Extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file)[..^Extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
