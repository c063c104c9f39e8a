namespace Vandrelle.Engine;

/// <summary>The game's read-only files, by their path inside the asset folder, extension included.</summary>
public static class Assets
{
    public static string Folder => App.IsRunning ? App.Host.AssetFolder : Locate();

    /// <summary>
    /// The folder "assets" beside the program, in a macOS application's Contents/Resources or, in a source tree,
    /// above it.
    /// </summary>
    public static string Locate() => Locate(AppContext.BaseDirectory);

    internal static string Locate(string programFolder)
    {
        var program = new DirectoryInfo(programFolder);
        if (program is { Name: "MacOS", Parent.Name: "Contents" })
        {
            var bundled = Path.Combine(program.Parent.FullName, "Resources", "assets");
            if (Directory.Exists(bundled)) return bundled;
        }
        for (var folder = program; folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "assets"))) return Path.Combine(folder.FullName, "assets");
        return Path.Combine(programFolder, "assets");
    }

    /// <summary>The file's full path; nothing when it is missing, or when the path is rooted or climbs out.</summary>
    public static string? Find(string path)
    {
        if (Path.IsPathRooted(path) || path.Contains('\0') || path.Split('/', '\\').Contains("..")) return null;
        var file = Path.Combine(Folder, path);
        return File.Exists(file) ? file : null;
    }

    public static string? ReadText(string path) => Read(path, File.ReadAllText);

    public static byte[]? ReadBytes(string path) => Read(path, File.ReadAllBytes);

    private static T? Read<T>(string path, Func<string, T> read) where T : class
    {
        try
        {
            return Find(path) is { } file ? read(file) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Logger.Warning($"Cannot read {path}: {error.Message}");
            return null;
        }
    }
}
