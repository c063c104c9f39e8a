namespace Vandrelle.Core;

public sealed class WWWCachedEvent : Signal<WWWCached>;

/// <summary>
/// Fetches one text: from a fresh copy on disk, else from its address, else from a file among the game's assets.
/// </summary>
/// <param name="embeddedResource">The fallback's path inside the asset folder, extension included.</param>
public sealed partial class WWWCached(string url, bool enableCached, string? embeddedResource, bool enableDownload)
{
    private const string DefaultFolderName = "cached";

    // Lazy, because a release build never downloads. Each request brings its own time-out.
    private static readonly Lazy<HttpClient> client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    private Action? abortRequest;

    static WWWCached() => App.OnShutdown(() => (EnableLogging, FolderName) = (true, DefaultFolderName));

    public static bool EnableLogging { get; set; } = true;

    /// <summary>The cache's folder, for the downloaders made from now on.</summary>
    public static string FolderName { get; set; } = DefaultFolderName;

    /// <summary>Raised by <see cref="Execute"/> while <see cref="Result"/> holds the text.</summary>
    public WWWCachedEvent OnCompleted { get; } = new();

    public TimeSpan CacheTimeout { get; set; } = TimeSpan.FromDays(1);

    /// <summary>In seconds, for the whole request including its body.</summary>
    public int DownloadTimeout { get; set; } = 15;

    public string? Result { get; private set; }

    /// <summary>The text, or nothing when no source has one.</summary>
    public async Task<string?> ExecuteAsync()
    {
        if (enableCached && (Result = GetCached()) is not null)
        {
            Logger.Info("Got cached");
            return Result;
        }

        if (enableDownload && (Result = await Download()) is not null)
        {
            if (enableCached) SaveToCache(Result);
            Logger.Info("Downloaded");
            return Result;
        }

        return embeddedResource is null ? null : LoadEmbedded(embeddedResource);
    }

    /// <summary>Fetches without being awaited, tells <see cref="OnCompleted"/> and ends the downloader.</summary>
    public void Execute() => CompleteAsync().Forget();

    public void Destroy()
    {
        OnCompleted.Clear();
        Result = null;
        abortRequest?.Invoke();
    }

    private async Task CompleteAsync()
    {
        await ExecuteAsync();
        OnCompleted.Raise(this);
        Destroy();
    }

    private async Task<string?> Download()
    {
        Log("Downloading file...");
        using var request = new CancellationTokenSource(TimeSpan.FromSeconds(DownloadTimeout));
        abortRequest = request.Cancel;
        try
        {
            var text = await client.Value.GetStringAsync(url, request.Token);
            if (text.Length == 0) LogWarning("Download contains empty response");
            return text;
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException
            or InvalidOperationException or UriFormatException or NotSupportedException)
        {
            LogWarning($"Error downloading: {error.Message}");
        }
        finally
        {
            abortRequest = null;
        }

        return null;
    }

    private string? LoadEmbedded(string path)
    {
        Log("Using embedded file");
        if (Assets.ReadText(path) is { } text) return Result = text;
        LogWarning("Embedded file cannot be loaded");
        return Result;
    }

    private static void Log(string message)
    {
        if (EnableLogging) Logger.Info($"#WWWCache# {message}");
    }

    private static void LogWarning(string message)
    {
        if (EnableLogging) Logger.Warning($"#WWWCache# {message}");
    }
}
