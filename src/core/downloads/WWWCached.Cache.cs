using System.Text;

namespace Vandrelle.Core;

// The copies on disk: one file for each address. A cache that fails is simply a cache that misses.
public sealed partial class WWWCached
{
    private readonly FileInfo file = new(Path.Combine(CacheDirectory, SHA1(url)));

    private static string CacheDirectory => Path.Combine(App.Host.PlayerFolder, "temp", FolderName);

    private string CacheFile => $"cache file '{file.FullName}' ({url})";

    public static void ClearCacheAll() => TryDisk("Error deleting cache folder", () =>
    {
        if (Directory.Exists(CacheDirectory)) Directory.Delete(CacheDirectory, recursive: true);
    });

    /// <summary>True for an expired copy too.</summary>
    public bool HasCache() => File.Exists(file.FullName);

    public void ClearCache()
    {
        if (HasCache()) TryDisk($"Error deleting {CacheFile}:", file.Delete);
    }

    private static string SHA1(string message) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA1.HashData(Encoding.UTF8.GetBytes(message)));

    private static void TryDisk(string failure, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LogWarning($"{failure}\n{error.Message}");
        }
    }

    private string? GetCached()
    {
        string? text = null;
        Log(HasCache() ? "Cache file exist" : "No cache file found");
        if (HasCache()) TryDisk($"Error reading to {CacheFile}:", () => text = IsFresh() ? ReadCache() : null);
        return text;
    }

    // By the time of the last write: not every file system lets a creation time be set.
    private bool IsFresh()
    {
        var written = File.GetLastWriteTimeUtc(file.FullName);
        var age = Clock.UtcNow - written;
        Log($"Cache file create at: {written}. Age: {age.TotalHours} hours");
        if (age > CacheTimeout) Log("Cached file expired");
        return age <= CacheTimeout;
    }

    private string? ReadCache()
    {
        if (File.ReadAllText(file.FullName) is { Length: > 0 } text) return text;
        LogWarning($"Cache file '{file.FullName}' ({url}) is empty");
        return null;
    }

    private void SaveToCache(string data) => TryDisk($"Error saving to {CacheFile}:", () =>
    {
        // An empty copy would only be refused when read back.
        if (data.Length == 0) return;
        Log($"Saving to cache file: {file.FullName}");
        file.Directory?.Create();
        File.WriteAllText(file.FullName, data);
        file.LastWriteTimeUtc = Clock.UtcNow;
    });
}
